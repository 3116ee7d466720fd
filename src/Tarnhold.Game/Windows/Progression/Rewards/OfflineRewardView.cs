using System.Globalization;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Rewards;

/// <summary>
/// The view of <see cref="OfflineRewardVM"/>: the gold earned while away and its take button.
/// When a claim fails the error shows in place of the take button, with a button that goes on.
/// </summary>
public class OfflineRewardView : ViewBase
{
    public const string RewardMoneyCountPart = "Frame/RewardMoneyCount";
    public const string TakeButtonPart = "Frame/TakeButton";
    public const string ErrorTextPart = "Frame/ErrorText";
    public const string ContinueButtonPart = "Frame/ContinueButton";

    public Label? RewardMoneyCount;
    public Button? TakeButton;
    public Label? ErrorText;
    public Button? ContinueButton;

    public event Action? OnClickTakeReward;
    public event Action? OnClickContinue;

    protected override void Awake()
    {
        RewardMoneyCount ??= GameObject.Find(RewardMoneyCountPart)?.GetComponent<Label>();
        TakeButton ??= GameObject.Find(TakeButtonPart)?.GetComponent<Button>();
        ErrorText ??= GameObject.Find(ErrorTextPart)?.GetComponent<Label>();
        ContinueButton ??= GameObject.Find(ContinueButtonPart)?.GetComponent<Button>();
    }

    /// <summary>The amount in decimal, without group separators; a new amount also clears a shown error.</summary>
    public void SetRewardMoney(int amount)
    {
        if (RewardMoneyCount != null)
            RewardMoneyCount.Text = amount.ToString(CultureInfo.InvariantCulture);
        ShowError(false);
    }

    /// <summary>Shows or hides the failed-claim text; while it shows, the take button gives way to the go-on button.</summary>
    public void ShowError(bool shown)
    {
        ErrorText?.GameObject.SetActive(shown);
        ContinueButton?.GameObject.SetActive(shown);
        TakeButton?.GameObject.SetActive(!shown);
    }

    protected override void OnEnable()
    {
        ViewsHelper.AddButtonEvent(TakeButton, () => OnClickTakeReward?.Invoke(), ESoundType.Button, true);
        ViewsHelper.AddButtonEvent(ContinueButton, () => OnClickContinue?.Invoke(), ESoundType.Button, true);
    }

    protected override void OnDisable()
    {
        ViewsHelper.RemoveButtonEvent(TakeButton, true);
        ViewsHelper.RemoveButtonEvent(ContinueButton, true);
    }
}
