/*
 * Covers the commands around a match: asking for one, leaving it, reading its players and polling
 * for its result. Tests queue answers on the peer, run the client through the rig and then read
 * the peer's recorded requests for bodies, counts and times. The result polls share one pattern: a
 * place of -1 means not ready and brings a delayed retry, an error brings an immediate one, and 16
 * tries are the limit. The battle poll also asks for the win series and clears the player's active
 * match, while the tournament poll does neither.
 */
using System.Text;
using Tarnhold.Game.Meta.Records.Matches;
using Tarnhold.Game.Meta.Records.Tournaments;

namespace Tarnhold.Game.Tests.Meta;

public class MatchmakingCommandsTests(MetaPeerFixture peer) : IClassFixture<MetaPeerFixture>
{
    private const string NotReady = "{\"err_mes\":\"ok\",\"value\":{\"positionInBattle\":-1}}";
    private const string Serial = "{\"err_mes\":\"ok\",\"value\":{\"current_steps\":2,\"total_steps\":5,\"is_reward_access\":true}}";

    private static string Body(RecordedRequest r) => Encoding.UTF8.GetString(r.Body);

    /// <summary>
    /// Starts a rig with the session id and the active match that the expected bodies and the
    /// clearing checks rely on. The caller owns the rig and must dispose it.
    /// </summary>
    private async Task<MetaRig> Rig()
    {
        var rig = await MetaRig.Start(peer.Peer);
        rig.Client.Suid = "S-1";
        rig.Player.BattleInfoData = new BattleInfoData { activeBattleUID = "M-1" };
        return rig;
    }

    /// <summary>
    /// Collects what the two callbacks of one result poll deliver: the number of not-ready calls
    /// and each delivered response.
    /// </summary>
    private sealed class Poll
    {
        public int NotReady;
        public List<GetBattleResultResponse> Results { get; } = new();
    }

    /// <summary>
    /// Runs a whole battle poll to its end. The task is started on the host and not awaited
    /// directly, since the rig has to keep running for the retries to go out; the limit of 60
    /// leaves room for the 15 waits of half a second.
    /// </summary>
    private static async Task<Poll> RunResultPoll(MetaRig rig)
    {
        var poll = new Poll();
        var task = rig.Host.Start(() => rig.Client.GetBattleResult("M-1", poll.Results.Add, () => poll.NotReady++));
        Assert.True(await rig.RunUntil(() => task.IsCompleted, 60));
        return poll;
    }

    private static List<RecordedRequest> RequestsFor(MetaRig rig, string path) =>
        rig.Peer.Requests.Where(r => r.Path == path).ToList();

    [Fact]
    public async Task Matchmaking_commands_send_their_bodies_as_the_server_expects()
    {
        await using var rig = await Rig();
        rig.Peer.Answer("wonna_fight", "{\"err_mes\":\"ok\",\"value\":{\"match_uid\":\"M-1\",\"countdown\":3000,\"max_ms_to_battle\":60000}}");
        rig.Peer.Answer("leave_match", "{\"err_mes\":\"ok\"}");
        rig.Peer.Answer("push_ping_info", "{\"err_mes\":\"ok\"}");
        rig.Peer.Answer("get_battle_player_state", "{\"err_mes\":\"ok\",\"value\":{\"is_active\":false}}");
        string? fight = null, left = null;
        GetPlayerStateInBattleResponse? state = null;

        // The three commands that return a bool must accept the call at once; their answers come
        // only when the rig runs below.
        Assert.True(rig.Client.WannaFight(t => fight = t, true));
        Assert.True(rig.Client.LeaveMatch("M-1", t => left = t));
        rig.Client.PushPingInfo(3, 120, 2000);
        Assert.True(rig.Client.GetPlayerStateInBattle("M-1", true, r => state = r));
        // PushPingInfo has no callback to wait for, so the empty queue stands as the sign that its
        // request is done too.
        Assert.True(await rig.RunUntil(() => fight != null && left != null && state != null && rig.Client.QueuedCount == 0));

        // Bodies are compared as whole text, so a renamed field, a changed order or an extra space
        // fails the test.
        Assert.Equal("{\"suid\":\"S-1\",\"is_tournament\":true}", Body(RequestsFor(rig, "wonna_fight")[0]));
        Assert.Equal("{\"suid\":\"S-1\",\"match_uid\":\"M-1\"}", Body(RequestsFor(rig, "leave_match")[0]));
        Assert.Equal("{\"losed_pings\":3,\"average_ping_ms\":120,\"ms_period\":2000}", Body(RequestsFor(rig, "push_ping_info")[0]));
        Assert.Equal("{\"suid\":\"S-1\",\"match_uid\":\"M-1\",\"is_in_battle\":true}", Body(RequestsFor(rig, "get_battle_player_state")[0]));
        Assert.Contains("\"match_uid\":\"M-1\"", fight);
        Assert.False(state!.value.is_active);
    }

    [Fact]
    public async Task A_forming_match_answer_gives_its_state_before_its_record_and_an_error_answer_gives_nothing()
    {
        await using var rig = await Rig();
        // The two single answers are used up in the order they were added: the first call gets the
        // countdown, the second the error.
        rig.Peer.AnswerOnce("get_players_for_match", "{\"err_mes\":\"ok\",\"value\":{\"state\":\"Countdown\",\"players\":[{\"localUid\":\"p1\"}]}}");
        rig.Peer.AnswerOnce("get_players_for_match", "{\"err_mes\":\"match_not_found\",\"value\":\"\"}");
        var seen = new List<string>();

        var first = await rig.Await(async () =>
        {
            var record = await rig.Client.GetFightOpponents("M-1", s => seen.Add("state " + s));
            // Written to the same list as the state callback, so the order of entries shows that
            // the state was reported before the record was returned.
            seen.Add("record " + record?.players.Length);
            return record;
        });
        var second = await rig.Await(() => rig.Client.GetFightOpponents("M-1", s => seen.Add("state " + s)));

        Assert.NotNull(first);
        Assert.Null(second);
        // Two entries in all: the error answer of the second call must not reach its state
        // callback.
        Assert.Equal(new[] { "state Countdown", "record 1" }, seen);
        Assert.Equal("{\"suid\":\"S-1\",\"match_uid\":\"M-1\"}", Body(RequestsFor(rig, "get_players_for_match")[0]));
    }

    [Fact]
    public async Task A_first_answer_with_a_place_is_delivered_at_once_with_one_series_request()
    {
        await using var rig = await Rig();
        rig.Peer.Answer("get_battle_result", "{\"err_mes\":\"ok\",\"value\":{\"positionInBattle\":2,\"gold\":40}}");
        rig.Peer.Answer("get_serial_progress", Serial);

        var poll = await RunResultPoll(rig);

        // Place 2 in the first answer ends the poll: one result, no not-ready call and one request
        // of each kind.
        Assert.Equal(2, Assert.Single(poll.Results).value.positionInBattle);
        Assert.Equal(0, poll.NotReady);
        Assert.Equal(1, rig.Peer.CountFor("get_battle_result"));
        Assert.Equal(1, rig.Peer.CountFor("get_serial_progress"));
        Assert.True(rig.Player.WinningSerial!.is_reward_access);
        // Rig set this to "M-1"; a finished battle poll leaves it empty.
        Assert.Equal(string.Empty, rig.Player.BattleInfoData!.activeBattleUID);
    }

    [Fact]
    public async Task Sixteen_not_ready_answers_call_not_ready_fifteen_times_500_ms_apart_and_deliver_the_last()
    {
        await using var rig = await Rig();
        // This answer stays in place for every try, so the poll can end only by reaching its
        // limit.
        rig.Peer.Answer("get_battle_result", NotReady);
        rig.Peer.Answer("get_serial_progress", Serial);

        var poll = await RunResultPoll(rig);

        // Tries 1 to 15 each report not ready. The 16th reports nothing and is delivered as the
        // result, although its place is still -1.
        Assert.Equal(15, poll.NotReady);
        Assert.Equal(-1, Assert.Single(poll.Results).value.positionInBattle);
        var tries = RequestsFor(rig, "get_battle_result");
        Assert.Equal(16, tries.Count);
        // Starts at 1 because each time is compared with the one before it: 16 tries give 15 gaps
        // to check.
        for (int i = 1; i < tries.Count; i++)
            Assert.True(tries[i].Time - tries[i - 1].Time >= 0.5, "try " + i + " came too early");
        // The win series is asked for with each try, not once for each poll.
        Assert.Equal(16, rig.Peer.CountFor("get_serial_progress"));
    }

    [Fact]
    public async Task Sixteen_error_answers_are_retried_at_once_with_no_callback_and_still_clear_the_match_record()
    {
        await using var rig = await Rig();
        rig.Peer.Answer("get_battle_result", "{\"err_mes\":\"not_found\",\"value\":\"\"}");
        rig.Peer.Answer("get_serial_progress", "{\"err_mes\":\"bad_session\",\"value\":\"\"}");

        var poll = await RunResultPoll(rig);

        Assert.Empty(poll.Results);
        Assert.Equal(0, poll.NotReady);
        var tries = RequestsFor(rig, "get_battle_result");
        Assert.Equal(16, tries.Count);
        // The opposite of the not-ready case: after an error the next try must come in under half
        // a second.
        for (int i = 1; i < tries.Count; i++)
            Assert.True(tries[i].Time - tries[i - 1].Time < 0.5, "try " + i + " waited");
        // The series answer is an error as well, so nothing may be stored from it.
        Assert.Null(rig.Player.WinningSerial);
        Assert.Equal(string.Empty, rig.Player.BattleInfoData!.activeBattleUID);
    }

    [Fact]
    public async Task The_tournament_poll_leaves_the_match_record_and_the_series_alone()
    {
        await using var rig = await Rig();
        // The single answer is served first and the lasting one after it, so the poll sees -1 and
        // then place 1: one not-ready call and one result.
        rig.Peer.AnswerOnce("get_tournament_battle_result", NotReady);
        rig.Peer.Answer("get_tournament_battle_result", "{\"err_mes\":\"ok\",\"value\":{\"positionInBattle\":1}}");
        var results = new List<GetTournamentBattleResultResponse>();
        int notReady = 0;

        var task = rig.Host.Start(() => rig.Client.GetTournamentBattleResult("M-1", results.Add, () => notReady++));
        Assert.True(await rig.RunUntil(() => task.IsCompleted, 60));

        Assert.Equal(1, notReady);
        Assert.Equal(1, Assert.Single(results).value.positionInBattle);
        Assert.Equal(0, rig.Peer.CountFor("get_serial_progress"));
        // Still the value from Rig, where the battle poll would have emptied it.
        Assert.Equal("M-1", rig.Player.BattleInfoData!.activeBattleUID);
        Assert.Null(rig.Player.WinningSerial);
    }
}
