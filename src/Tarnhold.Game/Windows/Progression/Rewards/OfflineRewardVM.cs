using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Rewards;

/// <summary>
/// The offline gold window of the chain after sign-in: the amount and one take button, which
/// claims the gold with the server's token. A claim the server turns down is shown to the player,
/// who then goes on with the daily-reward check as after a good claim.
/// </summary>
public class OfflineRewardVM : ViewModelBase<OfflineRewardView>
{
    public OfflineRewardVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    public string rewardToken = string.Empty;
    public int rewardMoney;

    public void SetReward(int reward, string token)
    {
        rewardToken = token;
        rewardMoney = reward;
        view?.SetRewardMoney(reward);
    }

    protected override void OnEngage()
    {
        if (view == null)
            return;
        view.OnClickTakeReward += GetReward;
        view.OnClickContinue += GoOn;
    }

    protected override void OnDisengage()
    {
        if (view == null)
            return;
        view.OnClickTakeReward -= GetReward;
        view.OnClickContinue -= GoOn;
    }

    /// <summary>The take button: the pick-up event, then the claim (never doubled).</summary>
    public void GetReward()
    {
        if (gameCore == null)
            return;
        AppAnalytics.PickUpAfkGold(rewardMoney, gameCore.GetPlayerRating(), gameCore.GetPlayerDeviceID());
        gameCore.ApplyReward(rewardToken, false);
    }

    /// <summary>The claim was turned down: the window says so and waits for the player to go on.</summary>
    public void ShowClaimFailed() => view?.ShowError(true);

    private void GoOn() => gameCore?.CheckDayReward();
}
