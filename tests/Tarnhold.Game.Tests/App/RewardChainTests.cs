/*
 * Follows the chain of reward windows between signing in and the lobby, mostly with a server that
 * refuses something. SignedIn starts the rig with the answers a test supplies and presses the
 * forward button; the test then waits for its first window, presses that window's buttons and
 * checks where the chain leads. The offline gold answer decides the entry point: the rig's own
 * answer opens the offline window, while zero gold or an error goes on to the day reward.
 */
using Tarnhold.Game.Tests.App.StartUp;
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.Game.Windows.Lobby.Start;
using Tarnhold.Game.Windows.Progression.Chests;
using Tarnhold.Game.Windows.Progression.Rewards;

namespace Tarnhold.Game.Tests.App;

[Collection(StaticConfigCollection.Name)]
public sealed class RewardChainTests
{
    /// <summary>
    /// Day 0 of two is ready to be taken. The gold of 300 is the balance a test expects on the
    /// player once the day window is up.
    /// </summary>
    private const string TodayTakeable = "{\"err_mes\":\"ok\",\"value\":{\"accessed_reward\":true,\"current_day\":0,\"gold\":300,"
        + "\"rewards\":[{\"type\":\"Money\",\"quantity\":20},{\"type\":\"Money\",\"quantity\":40}]}}";

    /// <summary>
    /// The answers callback runs after the rig is created and before the scene starts, so a test's
    /// answers are in place before the first request. It returns right after the press, so the
    /// caller must wait for the window it expects.
    /// </summary>
    private static async Task<StartUpRig> SignedIn(AnalyticsFixture analytics, Action<StartUpRig> answers)
    {
        var rig = await StartUpRig.Create(analytics);
        answers(rig);
        await rig.StartMainScene();
        var loading = rig.Window<LoadingVM>();
        // The button has to be active in the hierarchy before it is pressed, which happens at some
        // point during loading.
        Assert.True(await rig.RunUntil(() => loading.view!.forwardButton!.GameObject.ActiveInHierarchy, 60), "no forward button");
        loading.view!.forwardButton!.Press();
        return rig;
    }

    [Fact]
    public async Task A_claim_the_server_turns_down_is_shown_and_the_player_goes_on_from_the_window()
    {
        using var analytics = new AnalyticsFixture();
        // Just the claim is refused; the 120 gold shown below comes from the rig's own offline
        // answer.
        await using var rig = await SignedIn(analytics, r => r.Peer.Answer("apply_gold_token", "{\"err_mes\":\"wrong_token\"}"));
        var offline = rig.Window<OfflineRewardVM>();
        Assert.True(await rig.RunUntil(() => rig.Windows.ActiveWindow == offline));
        Assert.Equal("120", offline.view!.RewardMoneyCount!.Text);

        offline.view.TakeButton!.Press();
        Assert.True(await rig.RunUntil(() => offline.view.ErrorText!.GameObject.ActiveSelf), "the failed claim was not shown");
        Assert.Same(offline, rig.Windows.ActiveWindow);
        // With the take button gone the player cannot repeat the failed claim, and continuing is
        // the way out.
        Assert.False(offline.view.TakeButton.GameObject.ActiveSelf);
        // The chain is held at this window: the day reward is not asked for until the player
        // continues.
        Assert.Equal(0, rig.Peer.CountFor("get_day_event_full_info"));

        offline.view.ContinueButton!.Press();
        Assert.True(await rig.RunUntil(() => rig.Windows.ActiveWindow is LobbyVm), "the chain did not go on");
        Assert.Equal(1, rig.Peer.CountFor("get_day_event_full_info"));
        // The plain take button sends doubled as false, along with the session id and the token of
        // the offered gold.
        Assert.Equal("{\"suid\":\"session-1\",\"token\":\"afk-token\",\"doubled\":false}", rig.Body("apply_gold_token"));
    }

    /// <summary>
    /// A refusal comes in two shapes, an ok reply whose success_acquired is false and a reply with
    /// an error code. Both must end in the same error text and exit button.
    /// </summary>
    [Theory]
    [InlineData("{\"err_mes\":\"ok\",\"value\":{\"success_acquired\":false,\"rewards\":[]}}")]
    [InlineData("{\"err_mes\":\"already_taken\"}")]
    public async Task A_day_reward_the_server_does_not_grant_is_shown_and_the_exit_leads_to_the_lobby(string take)
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await SignedIn(analytics, r =>
        {
            // Zero gold skips the offline window, so the day reward is the first window to wait
            // for.
            r.Peer.Answer("get_gold_afk", "{\"err_mes\":\"ok\",\"value\":{\"gold_amount\":0,\"token\":\"\"}}");
            r.Peer.Answer("get_day_event_full_info", TodayTakeable);
            r.Peer.Answer("get_today_reward", take);
        });
        var daily = rig.Window<DayRewardVM>();
        Assert.True(await rig.RunUntil(() => rig.Windows.ActiveWindow == daily), "no day reward");
        Assert.Equal(300, rig.Core!.metaPlayer!.GoldValue);

        daily.view!.takeButton!.Press();
        Assert.True(await rig.RunUntil(() => daily.view.errorText!.GameObject.ActiveSelf), "the refusal was not shown");
        Assert.True(daily.view.exitButton!.GameObject.ActiveSelf);
        // The event is expected here even though the server granted nothing.
        Assert.Contains(analytics.Sink.For(Tarnhold.Game.App.Analytics.EAnalyticsReceiver.Service), e => e.Name == "day_7_rewards");

        daily.view.exitButton.Press();
        Assert.True(await rig.RunUntil(() => rig.Windows.ActiveWindow is LobbyVm), "the exit did not lead to the lobby");
    }

    /// <summary>
    /// The first reward decides the window: a chest in front opens the chest window even when money
    /// follows, while money in front opens the reveal even when a chest follows. An empty list goes
    /// straight to the lobby.
    /// </summary>
    [Theory]
    [InlineData("[{\"type\":\"Chest\",\"quantity\":1,\"chest\":{\"chestType\":\"Silver\"}},{\"type\":\"Money\",\"quantity\":5}]", typeof(ChestVM))]
    [InlineData("[{\"type\":\"Chest\",\"quantity\":1,\"chest\":{\"chestType\":\"Crystal\"}}]", typeof(ChestVM))]
    [InlineData("[{\"type\":\"Money\",\"quantity\":20},{\"type\":\"Chest\",\"quantity\":1,\"chest\":{\"chestType\":\"Gold\"}}]", typeof(RewardVM))]
    [InlineData("[]", typeof(LobbyVm))]
    public async Task Granted_rewards_open_the_chest_window_for_a_chest_first_and_the_reveal_otherwise(string rewards, Type window)
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await SignedIn(analytics, r =>
        {
            // An error reply to the offline gold request must not stop the chain; the day reward
            // still has to open.
            r.Peer.Answer("get_gold_afk", "{\"err_mes\":\"banned\"}");
            r.Peer.Answer("get_day_event_full_info", TodayTakeable);
            r.Peer.Answer("get_today_reward", "{\"err_mes\":\"ok\",\"value\":{\"success_acquired\":true,\"rewards\":" + rewards + "}}");
        });
        var daily = rig.Window<DayRewardVM>();
        Assert.True(await rig.RunUntil(() => rig.Windows.ActiveWindow == daily), "no day reward");

        daily.view!.takeButton!.Press();

        Assert.True(await rig.RunUntil(() => rig.Windows.ActiveWindow?.GetType() == window), "expected " + window.Name + ", got " + rig.Windows.ActiveWindow?.GetType().Name);
        // The right window alone does not prove a clean run, so the log is searched for an
        // exception caught in the reward callback.
        Assert.False(rig.Host.Log.Contains("exception_take_today_reward_callback"));
    }
}
