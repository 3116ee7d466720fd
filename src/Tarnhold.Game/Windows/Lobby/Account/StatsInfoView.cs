using Tarnhold.Engine.Localization;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Home;

namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>The view of <see cref="StatsInfoVM"/>: back, and reset with its grey twin, each showing the price.</summary>
public class StatsInfoView : ViewBase
{
    public Button? backButton;
    public Button? resetButton;
    public Button? resetDisabledButton;
    public Label? resetCost;
    public Label? resetCostDisabled;

    public event Action? OnClickResetButton;
    public event Action? OnClickBackButton;

    /// <summary>The reset button with gold at or above the price, its twin below it; both show the price.</summary>
    public void InitResetButton(int price, int gold)
    {
        resetButton?.GameObject.SetActive(gold >= price);
        resetDisabledButton?.GameObject.SetActive(gold < price);
        if (resetCost != null)
            resetCost.Text = LobbyNumbers.Gold(price);
        if (resetCostDisabled != null)
            resetCostDisabled.Text = LobbyNumbers.Gold(price);
    }

    protected override void OnEnable()
    {
        ViewsHelper.AddButtonEvent(backButton, () => OnClickBackButton?.Invoke(), ESoundType.BackButton, true);
        ViewsHelper.AddButtonEvent(resetButton, () => OnClickResetButton?.Invoke(), ESoundType.Button, true);
        ViewsHelper.AddDisableButtonEvent(resetDisabledButton, StringTables.For(Context).Get(LobbyView.HintTable, "TryUpgradeForGold"), ESoundType.Button, true);
    }

    protected override void OnDisable()
    {
        ViewsHelper.RemoveButtonEvent(backButton, needDoKill: true);
        ViewsHelper.RemoveButtonEvent(resetButton, needDoKill: true);
        ViewsHelper.RemoveButtonEvent(resetDisabledButton, needDoKill: true);
    }
}
