using Tarnhold.Engine.Logging;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Daily;
using Tarnhold.Game.Meta.Records.Progression;
using Tarnhold.Game.Windows.Progression.Chests;
using Tarnhold.Game.Windows.Progression.Rewards;

namespace Tarnhold.Game.App.Flows;

/// <summary>
/// The chain after sign-in: offline gold when some waits, the seven-day reward when today's can
/// be taken, then the lobby with a profile refresh; and the rewards of the seven-day event and of
/// the win series. A claim the server turns down is shown in its window, which then lets the
/// player go on the way the chain would have gone.
/// </summary>
internal sealed class RewardChain
{
    private readonly GameCore _core;

    public RewardChain(GameCore core) => _core = core;

    /// <summary>The offline gold on offer and its token, while the offline-gold window shows it.</summary>
    public (int Reward, string Token)? OfferedAfkReward { get; private set; }

    /// <summary>The seven-day event last shown.</summary>
    public CheckDayRewardResponse.Dummy? OfferedDayReward { get; private set; }

    public void GetAFKReward() => _core.metaClient?.GetAFKReward(AfkRewardOffered, CheckDayReward);

    /// <summary>Offline gold on offer opens its window; none goes straight to the seven-day check.</summary>
    public void AfkRewardOffered(int reward, string token)
    {
        if (reward <= 0)
        {
            CheckDayReward();
            return;
        }
        OfferedAfkReward = (reward, token);
        _core.windowsState?.SetWindow<OfflineRewardVM>();
        _core.windowsState?.GetWindow<OfflineRewardVM>()?.SetReward(reward, token);
    }

    /// <summary>The offline-gold window's take: the token is claimed, never doubled.</summary>
    public void ApplyReward(string rewardToken, bool doubled) =>
        _core.metaClient?.ApplyAFKReward(ApplyRewardFailed, rewardToken, doubled);

    public void RewardApplied()
    {
        OfferedAfkReward = null;
        CheckDayReward();
    }

    public void CheckDayReward() => _core.metaClient?.CheckDayReward(DayRewardChecked, NoDayReward);

    public void DayRewardChecked(CheckDayRewardResponse.Dummy result)
    {
        if (result.accessed_reward)
            ShowDayReward(result);
        else
            NoDayReward();
    }

    public void NoDayReward() => _core.Forget(_core.OpenLobby(true), "GameCore.OpenLobby");

    /// <summary>The card description's way back to the seven-day window: the event is asked for again.</summary>
    public void GetDayReward() => _core.metaClient?.CheckDayReward(ShowDayReward, null);

    public void ShowDayReward(CheckDayRewardResponse.Dummy result)
    {
        OfferedDayReward = result;
        _core.windowsState?.SetWindow<DayRewardVM>();
        _core.windowsState?.GetWindow<DayRewardVM>()?.InitWindow(result, false);
    }

    public void TakeSevenDayReward()
    {
        AppAnalytics.SendEvent("main_menu");
        _core.metaClient?.TakeDayReward(ShowRewards, TakeSevenDayRewardFailed);
    }

    /// <summary>The win series' reward, from the lobby or the battle result.</summary>
    public void GetSerialReward() => _core.metaClient?.GetSerialReward(ShowRewards, NoDayReward);

    /// <summary>
    /// Shows granted rewards: a first reward that is a chest opens the chest window, anything
    /// else the reward reveal; both return to the lobby. An empty list has nothing to show and
    /// goes to the lobby. Failures inside are reported and the current window stays.
    /// </summary>
    public void ShowRewards(RewardData[] rewards)
    {
        try
        {
            if (rewards.Length == 0)
            {
                _core.ReturnToLobby();
                return;
            }
            var windows = _core.windowsState;
            int gold = _core.metaPlayer?.GoldValue ?? 0;
            if (rewards[0].type == "Chest")
            {
                windows?.SetWindow<ChestVM>();
                windows?.GetWindow<ChestVM>()?.InitWindow(gold, MetaEnum.ParseName(rewards[0].chest.chestType, EChestType.None), EWindow.Daily, null);
                return;
            }
            windows?.SetWindow<RewardVM>();
            windows?.GetWindow<RewardVM>()?.InitWindow(gold, rewards, EWindow.Daily);
        }
        catch (Exception e)
        {
            _core.Context.Log.Exception("GameCore.TakeTodayRewardCallback", e);
            AppAnalytics.ReportError(AnalyticsErrorCodes.TakeTodayRewardCallback, e);
        }
    }

    // The claim was turned down: the offline-gold window says so and goes on from its own button;
    // without the window on screen the chain goes on at once.
    private void ApplyRewardFailed()
    {
        OfferedAfkReward = null;
        var window = _core.windowsState?.GetWindow<OfflineRewardVM>();
        if (window != null && window.IsEngaged)
            window.ShowClaimFailed();
        else
            CheckDayReward();
    }

    // Today's reward was not granted: the seven-day window says so and its exit leads to the
    // lobby; without the window on screen the lobby opens at once.
    private void TakeSevenDayRewardFailed()
    {
        var window = _core.windowsState?.GetWindow<DayRewardVM>();
        if (window != null && window.IsEngaged)
            window.ShowTakeFailed();
        else
            NoDayReward();
    }
}
