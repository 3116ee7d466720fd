/*
 * Runs the client's daily reward commands against canned peer answers and checks what reaches the
 * player, the analytics sink and the callbacks. Each test sets its answer before it calls the
 * command, then runs the rig until a visible effect appears, because awaiting the command alone is
 * not taken as proof that its answer was handled. Tests that look for an event create the
 * AnalyticsFixture before the rig and read its sink at the end.
 */
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Tests.App;

namespace Tarnhold.Game.Tests.Meta;

/// <summary>
/// xUnit does not run classes of the same collection in parallel with each other.
/// </summary>
[Collection(StaticConfigCollection.Name)]
public sealed class DailyCommandsTests(MetaPeerFixture peer) : IClassFixture<MetaPeerFixture>
{
    [Fact]
    public async Task An_offline_gold_upgrade_stores_its_five_values_sends_the_speed_and_refreshes_the_lobby()
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await MetaRig.Start(peer.Peer);
        rig.Peer.Answer("up_gold_afk", "{\"err_mes\":\"ok\",\"value\":{\"gold_speed\":30,\"goldAFKNextLevelCost\":80,\"goldValue\":410,\"afkGoldLevel\":2,\"maxAfkGoldLevel\":10}}");

        await rig.Client.IncreaseOfflineReward();
        Assert.True(await rig.RunUntil(() => rig.Popup.LobbyUpdates == 1));

        var p = rig.Player;
        // The five numbers all differ, so a value stored in the wrong property shows up:
        // gold_speed 30 must land in OfflineReward and goldAFKNextLevelCost 80 in
        // OfflineRewardUpgradeCost.
        Assert.Equal((410, 30, 80, 2, 10), (p.GoldValue, p.OfflineReward, p.OfflineRewardUpgradeCost, p.AfkRewardLevel, p.MaxAfkRewardLevel));
        Assert.Contains(analytics.Sink.For(EAnalyticsReceiver.Service), e => e.Name == "up_mining_gold" && e["gold_speed"] == "30");
    }

    /// <summary>
    /// A reward list is not enough: the second answer carries the same Money entry as the first,
    /// but success_acquired is false and the bad callback runs. A refusal and text that is not JSON
    /// end there too.
    /// </summary>
    [Theory]
    [InlineData("{\"err_mes\":\"ok\",\"value\":{\"success_acquired\":true,\"rewards\":[{\"type\":\"Money\",\"quantity\":20}]}}", "good:1")]
    [InlineData("{\"err_mes\":\"ok\",\"value\":{\"success_acquired\":false,\"rewards\":[{\"type\":\"Money\",\"quantity\":20}]}}", "bad")]
    [InlineData("{\"err_mes\":\"reward_taken\"}", "bad")]
    [InlineData("not json", "bad")]
    public async Task Todays_reward_reaches_the_good_callback_only_when_granted(string answer, string expected)
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        rig.Peer.Answer("get_today_reward", answer);
        string? heard = null;

        // The reward count is part of the text, so "good:1" also proves that the one reward was
        // parsed.
        await rig.Client.TakeDayReward(r => heard = "good:" + r.Length, () => heard = "bad");
        Assert.True(await rig.RunUntil(() => heard != null));

        Assert.Equal(expected, heard);
    }

    [Fact]
    public async Task A_win_series_reward_sends_its_event_even_without_a_good_callback()
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await MetaRig.Start(peer.Peer);
        rig.Peer.Answer("get_serial_reward", "{\"err_mes\":\"ok\",\"value\":{\"rewards\":[{\"type\":\"Chest\",\"chest\":{\"chestType\":\"Silver\"}}]}}");

        await rig.Client.GetSerialReward(null, null);
        // With both callbacks null there is nothing to wait for but the empty queue and the
        // counted request. The short run after it leaves time for the answer to be handled before
        // the sink is read.
        Assert.True(await rig.RunUntil(() => rig.Client.QueuedCount == 0 && rig.Peer.CountFor("get_serial_reward") == 1));
        await rig.RunFor(0.1);

        Assert.Contains(analytics.Sink.For(EAnalyticsReceiver.Service), e => e.Name == "reward_5wins");
    }

    /// <summary>
    /// An "ok" answer still counts as bad when exist_try_random_reward is false.
    /// </summary>
    [Theory]
    [InlineData("{\"err_mes\":\"ok\",\"value\":{\"exist_try_random_reward\":true}}", "good")]
    [InlineData("{\"err_mes\":\"ok\",\"value\":{\"exist_try_random_reward\":false}}", "bad")]
    [InlineData("{\"err_mes\":\"event_over\"}", "bad")]
    public async Task The_challenge_status_is_good_only_with_a_random_reward_to_try(string answer, string expected)
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        rig.Peer.Answer("get_everyday_rewards_short_info", answer);
        string? heard = null;

        await rig.Client.CheckThirtyChallengeFullInfo(() => heard = "good", () => heard = "bad");
        Assert.True(await rig.RunUntil(() => heard != null));

        Assert.Equal(expected, heard);
    }
}
