/*
 * Drives a match through the meta server's HTTP commands, from the search through the countdown
 * and fight to the paid result, on a clock that a test moves by hand. A test starts its own
 * server, signs in with HelloAsync for a session id and gets a match token from "wonna_fight";
 * commands about the match then carry both. Where a RecordingBattles is passed in, its Opened list
 * shows when the server opened the battle, and the test ends that battle by calling Finish.
 * Effects of time are read by polling, so a clock step is followed by a command before its outcome
 * is checked.
 */
using System.Text.Json.Nodes;

namespace Tarnhold.LocalServer.Tests.Meta;

public sealed class MatchTests
{
    [Fact]
    public async Task MatchFillsWithBotsAndCountsDownByElapsedTimeThenNamesTheBattleServer()
    {
        var battles = new RecordingBattles();
        await using var meta = await MetaFixture.StartAsync(o =>
        {
            // The three phases lie end to end: Matching runs to 1000 ms, Full to 1500 and
            // Countdown to 3500. That sum is the countdown first told to the client, and the clock
            // steps below are chosen to land inside each phase.
            o.PlayersPerMatch = 3;
            o.MatchingMs = 1000;
            o.FullMs = 500;
            o.CountdownMs = 2000;
        }, battles);
        string suid = await meta.HelloAsync();
        var fight = await meta.CommandAsync("wonna_fight", suid, new JsonObject { ["is_tournament"] = false });
        string match = (string)fight["value"]!["match_uid"]!;
        Assert.Equal(3500f, (float)fight["value"]!["countdown"]!);

        // Returns state and player count from one answer, so the pair belongs to a single moment
        // of the match.
        async Task<(string State, int Players)> Poll()
        {
            var answer = await meta.MatchCommandAsync("get_players_for_match", suid, match);
            return ((string)answer["value"]!["state"]!, answer["value"]!["players"]!.AsArray().Count);
        }

        Assert.Equal(("Matching", 1), await Poll());
        // At 600 ms one bot has joined but the match is still short of three; at 1100 ms the third
        // seat is taken and the state is Full.
        meta.Advance(600);
        Assert.Equal(("Matching", 2), await Poll());
        meta.Advance(500);
        Assert.Equal(("Full", 3), await Poll());
        // A full match alone must not open a battle; that happens once the countdown phase is
        // reached, at 1600 ms.
        Assert.Empty(battles.Opened);
        meta.Advance(500);
        Assert.Equal(("Countdown", 3), await Poll());
        Assert.Single(battles.Opened);
        Assert.Equal("device-1", battles.Opened[0].Participants[0].AccountUuid);
        // The player holds seat 0 and bots follow, an order other tests rely on when they index
        // Participants.
        Assert.True(battles.Opened[0].Participants[1].IsBot);

        var info = await meta.MatchCommandAsync("get_match_info", suid, match);
        Assert.Equal("127.0.0.1", (string?)info["value"]!["server_ip"]);
        Assert.Equal(40123, (int)info["value"]!["port"]!);
        // 3500 ms in total less the 600 + 500 + 500 already elapsed leaves 1900.
        Assert.Equal(1900f, (float)info["value"]!["countdown"]!);
        meta.Advance(2000);
        Assert.Equal(("Fight", 3), await Poll());
        // Further polls, "get_match_info" and the move to Fight must not open the battle a second
        // time.
        Assert.Single(battles.Opened);
    }

    [Fact]
    public async Task ResultIsNotReadyUntilTheBattleEndsAndForTheFirstPollThenPaysOnce()
    {
        var battles = new RecordingBattles();
        await using var meta = await MetaFixture.StartAsync(o => o.ResultNotReadyPolls = 1, battles);
        string suid = await meta.HelloAsync();
        string match = await meta.FindMatchAsync(suid);
        // Ten seconds passes the default countdown. No match poll follows, so "get_player" alone
        // has to bring the match up to date and open the battle that is finished below.
        meta.Advance(10_000);
        var player = await meta.CommandAsync("get_player", suid);
        Assert.Equal("Fight", (string?)player["value"]!["battle_info"]!["battle_state"]);
        Assert.Equal(match, (string?)player["value"]!["battle_info"]!["activeBattleUID"]);

        async Task<JsonNode> Result() => (await meta.MatchCommandAsync("get_battle_result", suid, match))["value"]!;

        // A place of -1 means not ready. This poll comes before the battle ends and must not use
        // up the one poll allowed by ResultNotReadyPolls, so the first poll after Finish still
        // gives -1.
        Assert.Equal(-1, (int)(await Result())["positionInBattle"]!);
        battles.Opened[0].Finish(new Dictionary<string, int> { ["player-1"] = 1, ["player-2"] = 2 });
        Assert.Equal(-1, (int)(await Result())["positionInBattle"]!);
        var ready = await Result();
        Assert.Equal(1, (int)ready["positionInBattle"]!);
        Assert.Equal(60, (int)ready["gold_amount"]!);
        Assert.Equal(25, (int)ready["rating"]!);
        // The 60 won is already in this balance, so it was 500 before. Asking again must still
        // show 560, which proves that reading the result does not pay twice.
        Assert.Equal(560, (int)ready["gold"]!);
        Assert.Equal("Wood", (string?)ready["chests"]![0]!["chestType"]);
        Assert.Equal("Done", (string?)ready["state"]);
        Assert.Equal(2, (int)ready["players"]![1]!["positionInBattle"]!);
        Assert.Equal("bot", (string?)ready["players"]![1]!["player_type"]);

        var again = await Result();
        Assert.Equal(560, (int)again["gold"]!);
        player = await meta.CommandAsync("get_player", suid);
        Assert.Equal(25, (int)player["value"]!["rating"]!);
        Assert.True((bool)player["value"]!["has_chest"]!);
        Assert.Equal("", (string?)player["value"]!["battle_info"]!["activeBattleUID"]);
        var chest = await meta.CommandAsync("open_chest", suid);
        Assert.Equal("ok", (string?)chest["err_mes"]);
        // The win gave a single chest: the first opening takes it and the second is refused.
        Assert.Equal("{\"err_mes\":\"no_chest\"}", (await meta.CommandAsync("open_chest", suid)).ToJsonString());
    }

    [Fact]
    public async Task AnotherAccountsMatchTokenIsUnknown()
    {
        await using var meta = await MetaFixture.StartAsync();
        string mine = await meta.HelloAsync("a");
        string theirs = await meta.HelloAsync("b");
        string match = await meta.FindMatchAsync(mine);
        // A token counts only together with the session of the account that owns the match;
        // another account gets the same answer as for a match that does not exist.
        Assert.Equal("match_not_found", (string?)(await meta.MatchCommandAsync("get_battle_result", theirs, match))["err_mes"]);
    }

    [Fact]
    public async Task LeavingCancelsTheMatchAndTheBattleIsNoLongerActive()
    {
        await using var meta = await MetaFixture.StartAsync();
        string suid = await meta.HelloAsync();
        string match = await meta.FindMatchAsync(suid);
        Assert.Equal("ok", (string?)(await meta.MatchCommandAsync("leave_match", suid, match))["err_mes"]);
        // The client claims to be in battle here, yet the server must answer from its own record
        // of the cancelled match.
        var state = await meta.CommandAsync("get_battle_player_state", suid, new JsonObject { ["match_uid"] = match, ["is_in_battle"] = true });
        Assert.False((bool)state["value"]!["is_active"]!);
        var players = await meta.MatchCommandAsync("get_players_for_match", suid, match);
        Assert.Equal("Cancelled", (string?)players["value"]!["state"]);
    }

    [Fact]
    public async Task WithoutABattleServerTheMatchIsWonAfterTheCountdown()
    {
        // No battles object is given, so nobody will call Finish and the result has to come from
        // elapsed time alone. With zero not-ready polls the first request already shows the place.
        await using var meta = await MetaFixture.StartAsync(o => o.ResultNotReadyPolls = 0);
        string suid = await meta.HelloAsync();
        string match = await meta.FindMatchAsync(suid);
        meta.Advance(10_000);
        var result = await meta.MatchCommandAsync("get_battle_result", suid, match);
        Assert.Equal(1, (int)result["value"]!["positionInBattle"]!);
    }

    [Fact]
    public async Task AskingForTheMatchInfoEarlyOpensTheBattleBeforeTheClientRegisters()
    {
        var battles = new RecordingBattles();
        await using var meta = await MetaFixture.StartAsync(battles: battles);
        string suid = await meta.HelloAsync();
        string match = await meta.FindMatchAsync(suid);
        // The clock has not moved yet, so it is this request and not the countdown that opens the
        // battle. The later poll, 5000 ms on, must find it open and leave the count at one.
        await meta.MatchCommandAsync("get_match_info", suid, match);
        Assert.Single(battles.Opened);
        meta.Advance(5000);
        await meta.MatchCommandAsync("get_players_for_match", suid, match);
        Assert.Single(battles.Opened);
    }
}
