/*
 * Finds the labels and buttons of two columns by path and passes button clicks on as events. Awake
 * fills the fields first, OnEnable then hooks the buttons and OnDisable unhooks them, so clicks
 * reach subscribers only between those two. SetLocalData and SetCloudData share one writer that
 * takes ready-made text, so number and date formats are decided by the caller.
 */
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>The view of <see cref="SaveDataSelectorPopupVM"/>: a device column and a cloud column.</summary>
public class SaveDataSelectorPopupView : ViewBase
{
    /// <summary>
    /// The column paths end in a slash because part names are appended directly: this one plus Gold
    /// gives Frame/Local/Gold.
    /// </summary>
    public const string LocalColumn = "Frame/Local/";
    public const string CloudColumn = "Frame/Cloud/";
    public const string BackButtonPart = "Frame/BackButton";
    public const string AgreementButtonPart = "Frame/AgreementButton";

    public Label? lDateValue, lGoldValue, lSpentTalents, lFreeTalents;
    public Button? localButton;
    public Label? cDateValue, cGoldValue, cSpentTalents, cFreeTalents;
    public Button? cloudButton;
    public Button? backButton;
    public Button? agreementButton;

    public event Action? OnClickLocalData;
    public event Action? OnClickCloudData;
    public event Action? OnClickAgreementButton;
    public event Action? OnClickBackButton;

    protected override void Awake()
    {
        // A field that is already assigned is kept, and a path that is not found leaves the field
        // null. Both columns use the same part names, so they must be laid out alike.
        lDateValue ??= L(LocalColumn + "Date");
        lGoldValue ??= L(LocalColumn + "Gold");
        lSpentTalents ??= L(LocalColumn + "SpentTalents");
        lFreeTalents ??= L(LocalColumn + "FreeTalents");
        localButton ??= GameObject.Find(LocalColumn + "ChooseButton")?.GetComponent<Button>();
        cDateValue ??= L(CloudColumn + "Date");
        cGoldValue ??= L(CloudColumn + "Gold");
        cSpentTalents ??= L(CloudColumn + "SpentTalents");
        cFreeTalents ??= L(CloudColumn + "FreeTalents");
        cloudButton ??= GameObject.Find(CloudColumn + "ChooseButton")?.GetComponent<Button>();
        backButton ??= GameObject.Find(BackButtonPart)?.GetComponent<Button>();
        agreementButton ??= GameObject.Find(AgreementButtonPart)?.GetComponent<Button>();
    }

    /// <summary>
    /// Labels and texts are passed by position and share their types, so a swapped pair would
    /// compile and show a value in the wrong cell.
    /// </summary>
    public void SetLocalData(string date, string gold, string spent, string free) => Set(lDateValue, lGoldValue, lSpentTalents, lFreeTalents, date, gold, spent, free);

    public void SetCloudData(string date, string gold, string spent, string free) => Set(cDateValue, cGoldValue, cSpentTalents, cFreeTalents, date, gold, spent, free);

    protected override void OnEnable()
    {
        // The lambda reads the event at the moment of the click, so handlers subscribed after the
        // view is enabled are still called, and a click with no subscriber does nothing.
        ViewsHelper.AddButtonEvent(localButton, () => OnClickLocalData?.Invoke(), ESoundType.Button, true);
        ViewsHelper.AddButtonEvent(cloudButton, () => OnClickCloudData?.Invoke(), ESoundType.Button, true);
        ViewsHelper.AddButtonEvent(agreementButton, () => OnClickAgreementButton?.Invoke(), ESoundType.Button, true);
        ViewsHelper.AddButtonEvent(backButton, () => OnClickBackButton?.Invoke(), ESoundType.BackButton, true);
    }

    protected override void OnDisable()
    {
        // Removal goes by button, since the lambdas added in OnEnable are not kept anywhere.
        ViewsHelper.RemoveButtonEvent(localButton, true);
        ViewsHelper.RemoveButtonEvent(cloudButton, true);
        ViewsHelper.RemoveButtonEvent(agreementButton, true);
        ViewsHelper.RemoveButtonEvent(backButton, true);
    }

    private Label? L(string path) => GameObject.Find(path)?.GetComponent<Label>();

    /// <summary>
    /// A missing label is skipped on its own, so the other cells are still filled.
    /// </summary>
    private static void Set(Label? d, Label? g, Label? s, Label? f, string date, string gold, string spent, string free)
    {
        if (d != null) d.Text = date;
        if (g != null) g.Text = gold;
        if (s != null) s.Text = spent;
        if (f != null) f.Text = free;
    }
}
