/*
 * Drives the trophy road, daily reward, rating and tournament commands, checking the JSON they
 * send and how their answers become results. Rig() supplies a client that already has a session.
 * For the reward claims a test starts the command, lets Settle run the rig until the queue is
 * empty, and then awaits the task; the rating and tournament calls go through rig.Await, which
 * does both. A trophy claim has separate outcomes that callers must keep apart: a chest, no chest,
 * failed (turned down by the server) and refused (not queued because the same path is already
 * waiting).
 */
using System.Text;
using Tarnhold.Engine.Logging;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Tournaments;
using Tarnhold.Game.Tests.App;

namespace Tarnhold.Game.Tests.Meta;

public class ProgressionCommandsTests(MetaPeerFixture peer) : IClassFixture<MetaPeerFixture>
{
    private const string Ok = "{\"err_mes\":\"ok\",\"value\":{}}";

    /// <summary>
    /// The session id is set directly, without a hello, so the peer's request list holds just the
    /// commands under test. The caller must dispose the rig.
    /// </summary>
    private async Task<MetaRig> Rig()
    {
        var rig = await MetaRig.Start(peer.Peer);
        rig.Client.Suid = "S-1";
        return rig;
    }

    /// <summary>
    /// Takes the latest request for the path, so the order in which different commands went out
    /// does not matter. It throws if the path was not requested.
    /// </summary>
    private static string BodyOf(MetaRig rig, string path) =>
        Encoding.UTF8.GetString(rig.Peer.Requests.Last(r => r.Path == path).Body);

    /// <summary>
    /// The extra condition is looked at only while the queue is empty, and leaving it out counts as
    /// true. Running out of time fails the test here instead of at a later, less clear check.
    /// </summary>
    private static async Task Settle(MetaRig rig, Func<bool>? also = null) =>
        Assert.True(await rig.RunUntil(() => rig.Client.QueuedCount == 0 && (also?.Invoke() ?? true)));

    [Fact]
    public async Task Every_command_sends_the_session_then_its_argument()
    {
        await using var rig = await Rig();
        // Each path gets an error answer: this test is about the bodies, and a refusal lets the
        // queue move on without changing the player.
        foreach (var path in new[] { "get_trophy_road_info", "get_trophy_road_reward", "get_everyday_rewards_info", "get_everyday_reward", "get_special_everyday_reward",
            "open_random_everyday_reward", "get_all_rating", "get_tournament_info", "get_tournament_end", "get_tournament_rating", "buy_tournament_ticket" })
            rig.Peer.Answer(path, "{\"err_mes\":\"nope\"}");

        // These six are queued together without waiting. That works because their paths differ;
        // two calls on one path would have the second refused.
        _ = rig.Client.GetTrophyRoad();
        _ = rig.Client.GetTrophyRoadReward(250);
        _ = rig.Client.GetThirtyDayChallengeInfo();
        _ = rig.Client.GetEveryDayReward(4);
        _ = rig.Client.GetSpecialReward(14);
        rig.Client.OpenRandomEverydayReward(null);
        // These are awaited one after the other, so each is queued once the one before it has
        // ended.
        var awaited = rig.Host.Start(async () =>
        {
            await rig.Client.GetRatingList(100);
            await rig.Client.GetTournamentInfo();
            await rig.Client.GetTournamentEnd();
            await rig.Client.GetTournamentRating(null);
            await rig.Client.TryBuyTicketForGold(1);
        });
        // An empty queue alone is not enough, because it may be empty for a moment between two of
        // the awaited commands.
        await Settle(rig, () => awaited.IsCompleted);

        Assert.Equal("{\"suid\":\"S-1\"}", BodyOf(rig, "get_trophy_road_info"));
        Assert.Equal("{\"suid\":\"S-1\",\"rating\":250}", BodyOf(rig, "get_trophy_road_reward"));
        Assert.Equal("{\"suid\":\"S-1\"}", BodyOf(rig, "get_everyday_rewards_info"));
        Assert.Equal("{\"suid\":\"S-1\",\"position\":4}", BodyOf(rig, "get_everyday_reward"));
        Assert.Equal("{\"suid\":\"S-1\",\"day\":14}", BodyOf(rig, "get_special_everyday_reward"));
        Assert.Equal("{\"suid\":\"S-1\"}", BodyOf(rig, "open_random_everyday_reward"));
        Assert.Equal("{\"suid\":\"S-1\",\"first\":100}", BodyOf(rig, "get_all_rating"));
        Assert.Equal("{\"suid\":\"S-1\"}", BodyOf(rig, "get_tournament_info"));
        Assert.Equal("{\"suid\":\"S-1\"}", BodyOf(rig, "get_tournament_end"));
        Assert.Equal("{\"suid\":\"S-1\"}", BodyOf(rig, "get_tournament_rating"));
        Assert.Equal("{\"suid\":\"S-1\",\"ticket_count\":1}", BodyOf(rig, "buy_tournament_ticket"));
    }

    /// <summary>
    /// Rewards other than chests are passed over, and with two chests the first one counts, so Gold
    /// wins over Wood. Bronze gives no window, yet the claim is not counted as failed: the server
    /// did accept it.
    /// </summary>
    public static TheoryData<string, string?, bool> TrophyClaims => new()
    {
        // Rewards of the answer, the chest window's kind (none: no window), and whether the claim counts as refused.
        { "[{\"type\":\"Money\",\"quantity\":50},{\"type\":\"Ability\",\"ability\":{\"name\":\"Diplomacy\"}},{\"type\":\"Chest\",\"quantity\":1,\"chest\":{\"chestType\":\"Silver\"}}]", "Silver", false },
        { "[{\"type\":\"Chest\",\"chest\":{\"chestType\":\"Gold\"}},{\"type\":\"Chest\",\"chest\":{\"chestType\":\"Wood\"}}]", "Gold", false },
        { "[{\"type\":\"Money\",\"quantity\":50}]", null, false },
        { "[{\"type\":\"Chest\",\"chest\":{\"chestType\":\"Bronze\"}}]", null, false },
    };

    [Theory]
    [MemberData(nameof(TrophyClaims))]
    public async Task A_trophy_claim_opens_the_chest_of_its_first_chest_reward(string rewards, string? chest, bool refused)
    {
        await using var rig = await Rig();
        rig.Peer.Answer("get_trophy_road_reward", "{\"err_mes\":\"ok\",\"value\":{\"rewards\":" + rewards + "}}");
        var opened = new List<EChestType>();
        bool wasRefused = false;

        var claim = rig.Client.GetTrophyRoadReward(300);
        await Settle(rig);
        // A missing Value means there is no chest to show, which on its own does not say whether
        // the claim failed.
        if ((await claim).Value is { } won)
            opened.Add(won.Chest);
        wasRefused = (await claim).IsFailed;

        Assert.Equal(chest == null ? Array.Empty<EChestType>() : new[] { Enum.Parse<EChestType>(chest) }, opened);
        Assert.Equal(refused, wasRefused);
    }

    [Fact]
    public async Task A_refused_trophy_claim_asks_its_caller_to_show_the_road_again()
    {
        await using var rig = await Rig();
        rig.Peer.Answer("get_trophy_road_reward", "{\"err_mes\":\"reward_not_accessed\"}");
        bool refused = false;

        var claim = rig.Client.GetTrophyRoadReward(300);
        await Settle(rig);
        // Value is empty here just as it is after a claim that won money only; IsFailed is what
        // tells the caller to show the road again.
        Assert.Null((await claim).Value);
        refused = (await claim).IsFailed;

        Assert.True(refused);
    }

    [Fact]
    public async Task An_awaited_claim_resumes_its_caller_while_the_claim_still_heads_the_queue()
    {
        await using var rig = await Rig();
        rig.Peer.Answer("get_trophy_road_reward", "{\"err_mes\":\"reward_not_accessed\"}");
        // Nullable, so that "not accepted" can be told from a flow that did not get as far as
        // asking.
        bool? sameClaimAccepted = null;

        // The await resumes inside the handling of the answer, before the claim leaves the queue.
        // A second request for the path is therefore turned away with null. If the caller were
        // resumed later, the request would be accepted and the peer would count two.
        var flow = rig.Host.Start(async () =>
        {
            var claim = await rig.Client.GetTrophyRoadReward(300);
            Assert.True(claim.IsFailed);
            // Inside the answer's handling, as a handler would be: the same path is still queued.
            sameClaimAccepted = rig.Client.MakeRequest("get_trophy_road_reward", "{}") != null;
        });
        await Settle(rig, () => flow.IsCompleted);

        Assert.False(sameClaimAccepted);
        Assert.Equal(1, rig.Peer.CountFor("get_trophy_road_reward"));
    }

    [Fact]
    public async Task A_claim_refused_as_a_duplicate_ends_at_once_and_is_told_apart_from_a_turned_down_one()
    {
        await using var rig = await Rig();
        // The held answer keeps the first claim in the queue, which is what makes the second one a
        // duplicate.
        var gate = rig.Peer.Hold("get_trophy_road_reward", "{\"err_mes\":\"reward_not_accessed\"}");

        var first = rig.Client.GetTrophyRoadReward(300);
        var second = rig.Client.GetTrophyRoadReward(300);

        // Checked while the gate is still closed, so the duplicate must have ended without any
        // answer from the server.
        Assert.True(second.IsCompleted);
        Assert.True((await second).IsRefused);
        Assert.False((await second).IsFailed);
        gate.SetResult();
        await Settle(rig, () => first.IsCompleted);
        Assert.True((await first).IsFailed);
        Assert.False((await first).IsRefused);
    }

    /// <summary>
    /// The gold is taken over in all four cases, also when the reward cannot be used. An empty
    /// reward list and the unknown chest kind Ruby are both reported as errors, whereas a reward
    /// without a chest is a normal claim. The event name is not built from the path:
    /// get_special_everyday_reward reports exception_get_special_reward.
    /// </summary>
    [Theory]
    [InlineData("get_everyday_reward", "[{\"type\":\"Money\",\"quantity\":30}]", null, null)]
    [InlineData("get_everyday_reward", "[{\"type\":\"Chest\",\"quantity\":1,\"chest\":{\"chestType\":\"Silver\"}}]", "Silver", null)]
    [InlineData("get_everyday_reward", "[]", null, "exception_get_everyday_reward")]
    [InlineData("get_special_everyday_reward", "[{\"type\":\"Chest\",\"chest\":{\"chestType\":\"Ruby\"}}]", null, "exception_get_special_reward")]
    public async Task A_challenge_claim_writes_the_gold_then_opens_a_chest_or_reports_what_failed(string path, string rewards, string? chest, string? error)
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await Rig();
        // Differs from the 345 in the answer, so the check below shows that the value was really
        // written.
        rig.Player.GoldValue = 10;
        rig.Peer.Answer(path, "{\"err_mes\":\"ok\",\"value\":{\"playerGoldValue\":345,\"rewards\":" + rewards + "}}");
        var opened = new List<EChestType>();

        var claim = path == "get_everyday_reward" ? rig.Client.GetEveryDayReward(3) : rig.Client.GetSpecialReward(7);
        await Settle(rig);
        if (await claim is { } kind)
            opened.Add(kind);

        Assert.Equal(345, rig.Player.GoldValue);
        Assert.Equal(chest == null ? Array.Empty<EChestType>() : new[] { Enum.Parse<EChestType>(chest) }, opened);
        var names = analytics.Sink.ServiceNames();
        if (error == null)
        {
            // For a normal claim it is enough that no exception event went out; other events are
            // allowed.
            Assert.DoesNotContain(names, n => n.StartsWith("exception_", StringComparison.Ordinal));
            return;
        }
        Assert.Contains(error, names);
        // The log names the client method and not the request path, so renaming a method affects
        // this check.
        var where = path == "get_everyday_reward" ? "MetaClient.GetEveryDayReward" : "MetaClient.GetSpecialReward";
        Assert.True(rig.Host.Log.Contains("Error in " + where, ELogLevel.Error));
    }

    [Fact]
    public async Task The_rating_rows_keep_the_answer_order_and_an_error_answer_gives_none()
    {
        await using var rig = await Rig();
        rig.Peer.Answer("get_all_rating", "{\"err_mes\":\"ok\",\"value\":{\"selfRating\":{\"Position\":7,\"PlayerName\":\"Me\",\"RatingValue\":310,\"ItsMe\":true,\"AvatarId\":2},"
            + "\"all\":[{\"Position\":1,\"PlayerName\":\"Ada\",\"RatingValue\":900,\"AvatarId\":99,\"AvatarUrl\":\"http://x/a.png\"},{\"Position\":7,\"PlayerName\":\"Me\",\"RatingValue\":310,\"ItsMe\":true,\"AvatarId\":2}]}}");

        var list = await rig.Await(() => rig.Client.GetRatingList(100));

        Assert.NotNull(list);
        Assert.Equal(new[] { "Ada", "Me" }, list.Value.Rows.Select(r => r.name));
        // Position and rating arrive as numbers and are handed on as text, ready to show: 7
        // becomes "7" and 310 becomes "310".
        Assert.Equal("7", list.Value.Self.position);
        Assert.Equal("310", list.Value.Rows[1].rating);
        Assert.Equal((99, "http://x/a.png"), (list.Value.Rows[0].idOfAvatar, list.Value.Rows[0].uriOfAvatar));
        Assert.True(list.Value.Rows[1].self);

        rig.Peer.Answer("get_all_rating", "{\"err_mes\":\"db_down\"}");
        var empty = await rig.Await(() => rig.Client.GetRatingList(100));
        // An error answer still gives a result, with no rows in it, so the caller can tell it from
        // null.
        Assert.Empty(empty!.Value.Rows);
    }

    [Fact]
    public async Task A_refused_tournament_end_calls_the_error_road_and_logs_the_servers_code()
    {
        await using var rig = await Rig();
        rig.Peer.Answer("get_tournament_end", "{\"err_mes\":\"no_result\"}");
        bool error = false;
        GetTournamentEndResponse.Dummy? end = null;

        await rig.Await(async () =>
        {
            // Both parts are copied out of the flow, so the checks can see that a failed end
            // brings the error flag and no value.
            var result = await rig.Client.GetTournamentEnd();
            (end, error) = (result.Value, result.IsFailed);
            return 0;
        });

        Assert.True(error);
        Assert.Null(end);
        // The log line carries the path and the server's own code, which is the one place in this
        // test where the reason can be seen.
        Assert.True(rig.Host.Log.Contains("get_tournament_end return request is ERROR:no_result", ELogLevel.Error));
    }

    /// <summary>
    /// The client does no sum of its own: an ok answer replaces 120 with the server's 900, and a
    /// refusal leaves 120 as it was. The odd spelling of the error code is sent as it stands; any
    /// code other than ok would do here.
    /// </summary>
    [Theory]
    [InlineData("{\"err_mes\":\"ok\",\"value\":{\"treasureValue\":900,\"tickets_count\":4}}", true, 900)]
    [InlineData("{\"err_mes\":\"not_enougth_money\"}", false, 120)]
    public async Task A_ticket_purchase_takes_the_servers_gold_only_when_it_is_ok(string answer, bool bought, int gold)
    {
        await using var rig = await Rig();
        rig.Player.GoldValue = 120;
        rig.Peer.Answer("buy_tournament_ticket", answer);

        Assert.Equal(bought, await rig.Await(() => rig.Client.TryBuyTicketForGold(1)));
        Assert.Equal(gold, rig.Player.GoldValue);
    }
}
