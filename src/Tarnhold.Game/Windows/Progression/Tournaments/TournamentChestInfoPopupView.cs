/*
 * Looks up the popup's labels, chest picture and reward rows by path in Awake, ties two buttons to
 * one close event while enabled, and fills the contents for a chest kind in InitWindow. The paths
 * must match the objects that TournamentResultTemplates.ChestInfoPopup builds. The view does not
 * close itself: it raises OnClickCloseButton and leaves the closing to the listener.
 */
using Tarnhold.Engine.UI;
using Tarnhold.Game.Meta;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Progression.Chests;

namespace Tarnhold.Game.Windows.Progression.Tournaments;

/// <summary>The view of <see cref="TournamentChestInfoPopupVM"/>: what a tournament chest may hold.</summary>
public class TournamentChestInfoPopupView : ViewBase
{
    /// <summary>
    /// Entry i holds the row at Frame/Rows/Row i, or null when that object or its component is
    /// missing.
    /// </summary>
    public readonly ChestContentRow?[] rewardItems = new ChestContentRow?[ChestInfoView.Rows];
    public Label? chestName, backgroundChestName;
    public ChestViewComponent? chestImage;
    public Button? closeButton, blurButton;

    public event Action? OnClickCloseButton;

    protected override void Awake()
    {
        for (int i = 0; i < rewardItems.Length; i++)
            rewardItems[i] = GameObject.Find("Frame/Rows/Row" + i)?.GetComponent<ChestContentRow>();
        chestName = ChestTemplates.Text(this, "Frame/ChestName");
        backgroundChestName = ChestTemplates.Text(this, "Frame/ChestNameBack");
        chestImage = GameObject.Find("Frame/Chest")?.GetComponent<ChestViewComponent>();
        closeButton = GameObject.Find("Frame/CloseButton")?.GetComponent<Button>();
        blurButton = GameObject.Find("Veil")?.GetComponent<Button>();
    }

    protected override void OnEnable()
    {
        ViewsHelper.AddButtonEvent(closeButton, () => OnClickCloseButton?.Invoke(), ESoundType.BackButton, true);
        // A tap on the veil raises the same event as the close button.
        ViewsHelper.AddButtonEvent(blurButton, () => OnClickCloseButton?.Invoke(), ESoundType.BackButton, true);
    }

    protected override void OnDisable()
    {
        ViewsHelper.RemoveButtonEvent(closeButton, true);
        ViewsHelper.RemoveButtonEvent(blurButton, true);
    }

    public void InitWindow(EChestType chestType)
    {
        // The check relies on the enum's order from Wood to Amethyst, and throws before anything
        // on screen has changed.
        if (chestType < EChestType.Wood || chestType > EChestType.Amethyst)
            throw new ArgumentOutOfRangeException(nameof(chestType), chestType, "No such chest kind.");
        ChestInfoView.FillContents(this, rewardItems, chestImage, chestName, backgroundChestName, chestType, true);
    }
}
