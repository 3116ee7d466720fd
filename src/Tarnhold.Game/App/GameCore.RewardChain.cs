using Tarnhold.Engine.Logging;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Daily;
using Tarnhold.Game.Meta.Records.Progression;
using Tarnhold.Game.Windows.Progression.Chests;
using Tarnhold.Game.Windows.Progression.Rewards;

namespace Tarnhold.Game.App;

/// <summary>
/// The chain after sign-in: offline gold when some waits, the seven-day reward when today's can
/// be taken, then the lobby with a profile refresh; and the rewards of the seven-day event and of
/// the win series. A claim the server turns down is shown in its window, which then lets the
/// player go on the way the chain would have gone.
/// </summary>
public partial class GameCore
{
    /// <summary>The offline gold on offer and its token, while the offline-gold window shows it.</summary>
    public (int Reward, string Token)? OfferedAfkReward { get; private set; }

    /// <summary>The seven-day event last shown.</summary>
    public CheckDayRewardResponse.Dummy? OfferedDayReward { get; private set; }

    public void GetAFKReward() => metaClient?.GetAFKReward(GetAFKRewardCallback, onNoAFKRewardCallback);

    public void GetAFKRewardCallback(int reward, string token)
    {
        if (reward <= 0)
        {
            CheckDayReward();
            return;
        }
        OfferedAfkReward = (reward, token);
        windowsState?.SetWindow<OfflineRewardVM>();
        windowsState?.GetWindow<OfflineRewardVM>()?.SetReward(reward, token);
    }

    public void onNoAFKRewardCallback() => CheckDayReward();

    /// <summary>The offline-gold window's take: the token is claimed, never doubled.</summary>
    public void ApplyReward(string rewardToken, bool doubled) =>
        metaClient?.ApplyAFKReward(ApplyRewardFailed, rewardToken, doubled);

    public void ApplyRewardCallback()
    {
        OfferedAfkReward = null;
        CheckDayReward();
    }

    // The claim was turned down: the offline-gold window says so and goes on from its own button;
    // without the window on screen the chain goes on at once.
    private void ApplyRewardFailed()
    {
        OfferedAfkReward = null;
        var window = windowsState?.GetWindow<OfflineRewardVM>();
        if (window != null && window.IsEngaged)
            window.ShowClaimFailed();
        else
            CheckDayReward();
    }

    public void CheckDayReward() => metaClient?.CheckDayReward(GetDayRewardCallback, onNoDayRewardCallback);

    public void GetDayRewardCallback(CheckDayRewardResponse.Dummy result)
    {
        if (result.accessed_reward)
            ShowDayReward(result);
        else
            Forget(OpenLobby(true), "GameCore.OpenLobby");
    }

    public void onNoDayRewardCallback() => Forget(OpenLobby(true), "GameCore.OpenLobby");

    /// <summary>The card description's way back to the seven-day window: the event is asked for again.</summary>
    public void GetDayReward() => metaClient?.CheckDayReward(ShowDayReward, null);

    public void ShowDayReward(CheckDayRewardResponse.Dummy result)
    {
        OfferedDayReward = result;
        windowsState?.SetWindow<DayRewardVM>();
        windowsState?.GetWindow<DayRewardVM>()?.InitWindow(result, false);
    }

    public void TakeSevenDayReward()
    {
        AppAnalytics.SendEvent("main_menu");
        metaClient?.TakeDayReward(TakeTodayRewardCallback, TakeSevenDayRewardFailed);
    }

    // Today's reward was not granted: the seven-day window says so and its exit leads to the
    // lobby; without the window on screen the lobby opens at once.
    private void TakeSevenDayRewardFailed()
    {
        var window = windowsState?.GetWindow<DayRewardVM>();
        if (window != null && window.IsEngaged)
            window.ShowTakeFailed();
        else
            onNoDayRewardCallback();
    }

    public void ExitSevenDayReward() => Forget(OpenLobby(true), "GameCore.OpenLobby");

    /// <summary>The win series' reward, from the lobby or the battle result.</summary>
    public virtual void GetSerialReward() => metaClient?.GetSerialReward(TakeTodayRewardCallback, onNoDayRewardCallback);

    /// <summary>
    /// Shows granted rewards: a first reward that is a chest opens the chest window, anything
    /// else the reward reveal; both return to the lobby. An empty list has nothing to show and
    /// goes to the lobby. Failures inside are reported and the current window stays.
    /// </summary>
    public void TakeTodayRewardCallback(RewardData[] rewards)
    {
        try
        {
            if (rewards.Length == 0)
            {
                ReturnToLobby();
                return;
            }
            int gold = metaPlayer?.GoldValue ?? 0;
            if (rewards[0].type == "Chest")
            {
                windowsState?.SetWindow<ChestVM>();
                windowsState?.GetWindow<ChestVM>()?.InitWindow(gold, MetaEnum.ParseName(rewards[0].chest.chestType, EChestType.None), EWindow.Daily, null);
                return;
            }
            windowsState?.SetWindow<RewardVM>();
            windowsState?.GetWindow<RewardVM>()?.InitWindow(gold, rewards, EWindow.Daily);
        }
        catch (Exception e)
        {
            Context.Log.Exception("GameCore.TakeTodayRewardCallback", e);
            AppAnalytics.ReportError(AnalyticsErrorCodes.TakeTodayRewardCallback, e);
        }
    }
}
