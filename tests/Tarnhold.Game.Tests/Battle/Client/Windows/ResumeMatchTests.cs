/*
 * Checks how the game picks up a match that the server still holds for the player when it reads
 * the battle info. Each case puts a record on the player, calls TryHandleBattleInfo and follows
 * the road it opens: a result request, the matchmaking timer or nothing. The server is a scripted
 * peer with canned answers, and its request counts show which road was taken.
 */
using Tarnhold.Game.Meta.Records.Matches;
using Tarnhold.Game.Windows.Progression.Chests;

namespace Tarnhold.Game.Tests.Battle.Client.Windows;

public class ResumeMatchTests
{
    /// <summary>
    /// Both ids are the same "m-1", which the timer must later hold as its match token; the three
    /// states passed in are what decides the road.
    /// </summary>
    private static BattleInfoData Info(string playerState, string matchState, string type) => new()
    {
        activeBattleUID = "m-1",
        match_uid = "m-1",
        battle_player_state = playerState,
        battle_state = matchState,
        match_type = type,
        countdown = 30000,
        max_ms_to_battle = 10000,
    };

    /// <summary>
    /// An inactive player goes to the result even while the match is still matching. For an active
    /// one, Fight and TermOk lead to the result, Countdown and Full to the search, and Cancelled
    /// and None nowhere. An unlisted type such as Ranked, or a state in the wrong case such as
    /// "active", is not taken over.
    /// </summary>
    [Theory]
    [InlineData("Inactive", "Matching", "Basic", true, "summary")]
    [InlineData("Active", "Fight", "Basic", true, "summary")]
    [InlineData("Active", "TermOk", "Tournament", true, "tournament summary")]
    [InlineData("Active", "Countdown", "Tournament", true, "tournament search")]
    [InlineData("Active", "Full", "Basic", true, "search")]
    [InlineData("Active", "Cancelled", "Basic", false, "")]
    [InlineData("Active", "None", "Basic", false, "")]
    [InlineData("Active", "Matching", "Ranked", false, "")]
    [InlineData("active", "Matching", "Basic", false, "")]
    public async Task A_match_held_by_the_server_is_resumed_by_its_states(string playerState, string matchState, string type, bool takesOver, string road)
    {
        await using var rig = await MatchRig.StartScripted();
        // The answers for the different roads are set before the call, so a wrong turn shows up in
        // the counts below and not as an unanswered request.
        rig.Peer!.Answer("get_players_for_match", "{\"err_mes\":\"ok\",\"value\":{\"state\":\"Matching\",\"players\":[]}}");
        rig.Peer.Answer("get_battle_result", "{\"err_mes\":\"ok\",\"value\":{\"positionInBattle\":1}}");
        rig.Peer.Answer("get_tournament_battle_result", "{\"err_mes\":\"ok\",\"value\":{\"positionInBattle\":1}}");
        rig.Peer.Answer("get_serial_progress", "{\"err_mes\":\"ok\",\"value\":{}}");
        rig.Player.BattleInfoData = Info(playerState, matchState, type);

        bool tookOver = false;
        await rig.Host.Start(() =>
        {
            tookOver = rig.Core.TryHandleBattleInfo();
            return Task.CompletedTask;
        });
        Assert.Equal(takesOver, tookOver);
        // Each road ends on what the server answers: wait for that end, then a little more for anything extra.
        bool Reached() => road switch
        {
            "summary" => rig.Peer.CountFor("get_battle_result") == 1 && rig.Windows.GetWindow<ChestVM>()!.IsActive,
            "tournament summary" => rig.Peer.CountFor("get_tournament_battle_result") == 1,
            "search" or "tournament search" => rig.Timer.IsActive,
            _ => true,
        };
        // Where no road is expected this holds at once, and the extra second that follows is what
        // gives an unwanted request or window time to appear.
        Assert.True(await rig.RunUntil(Reached, 60), "the road " + road + " did not end");
        await rig.RunFor(1);

        Assert.Equal(road.EndsWith("search", StringComparison.Ordinal), rig.Timer.IsActive);
        if (road.EndsWith("search", StringComparison.Ordinal))
        {
            // The timer must carry on with the held match and keep its kind: "tournament search"
            // expects the tournament flag and plain "search" expects it unset.
            Assert.Equal("m-1", rig.Timer.MatchToken);
            Assert.Equal(road.StartsWith("tournament", StringComparison.Ordinal), rig.Timer.IsTournamentBattle);
        }
        // Checks both counts in every case, so asking twice fails, and so does asking for the
        // other kind of result.
        Assert.Equal(road == "summary" ? 1 : 0, rig.Peer.CountFor("get_battle_result"));
        Assert.Equal(road == "tournament summary" ? 1 : 0, rig.Peer.CountFor("get_tournament_battle_result"));
        // A result without chests shows the gold screen of the chest window first.
        Assert.Equal(road == "summary", rig.Windows.GetWindow<ChestVM>()!.IsActive);
    }
}
