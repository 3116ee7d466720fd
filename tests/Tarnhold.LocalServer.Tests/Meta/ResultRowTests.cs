/*
 * Plays matches to the end and checks the per-player rows in the result: rating, abilities and
 * place. Fought runs the whole path, from finding the match and counting it down to reporting its
 * end and asking for the result, and Row picks one side's entry by localUid. The tests set
 * ResultNotReadyPolls to 0, since otherwise the first answer could be the not-ready one without
 * final values.
 */
using System.Text.Json.Nodes;
using Tarnhold.LocalServer.Meta;

namespace Tarnhold.LocalServer.Tests.Meta;

/// <summary>The rows of a battle result tell each player's rating after the battle and the abilities used in it.</summary>
public sealed class ResultRowTests
{
    /// <summary>
    /// The countdown must come first because it opens the battle that is then taken as the newest
    /// in Opened. 3 - ownPlace gives the bot the other place, 1 to 2 and 2 to 1, so this works only
    /// for matches of two.
    /// </summary>
    private static async Task<JsonNode> Fought(MetaFixture meta, RecordingBattles battles, string suid, int ownPlace)
    {
        string match = await meta.FindMatchAsync(suid);
        await meta.CountDownAsync(suid, match);
        battles.Opened[^1].Finish(
            new Dictionary<string, int> { ["player-1"] = ownPlace, ["player-2"] = 3 - ownPlace },
            new Dictionary<string, IReadOnlyList<string>> { ["player-1"] = ["FastBoots", "ArrowRain"], ["player-2"] = ["Diplomacy"] });
        return (await meta.MatchCommandAsync("get_battle_result", suid, match))["value"]!;
    }

    /// <summary>
    /// Throws when the row is missing, so a test fails with the uid named and not on a later null.
    /// </summary>
    private static JsonNode Row(JsonNode value, string uid)
    {
        foreach (var row in value["players"]!.AsArray())
        {
            if ((string?)row!["localUid"] == uid)
                return row;
        }
        throw new InvalidOperationException("no row for " + uid);
    }

    /// <summary>
    /// A new account stands at 0: a win makes it 25, while a loss leaves it at 0 because ratings do
    /// not go negative.
    /// </summary>
    [Theory]
    [InlineData(1, 25)]
    [InlineData(2, 0)]
    public async Task The_own_row_shows_the_rating_the_lobby_will_show(int place, int rating)
    {
        var battles = new RecordingBattles();
        await using var meta = await MetaFixture.StartAsync(o => o.ResultNotReadyPolls = 0, battles);
        string suid = await meta.HelloAsync();

        var value = await Fought(meta, battles, suid, place);

        Assert.Equal(rating, (int)Row(value, "player-1")["rating"]!);
        var player = await meta.CommandAsync("get_player", suid);
        Assert.Equal(rating, (int)player["value"]!["rating"]!);
        // The bot was given a rating near the player's before the battle and moves by its own place.
        var bot = battles.Opened[0].Participants[1];
        // The bot's place is the reverse of the player's, so it loses 10 when the player wins and
        // gains 25 otherwise. A bot at 4 that loses ends at 0, not -6. The sum needs bot.Rating to
        // hold the value from before the battle.
        int botAfter = Math.Max(0, bot.Rating + (place == 1 ? -10 : 25));
        Assert.Equal(botAfter, (int)Row(value, "player-2")["rating"]!);
    }

    [Fact]
    public async Task Each_row_lists_the_abilities_its_side_used_with_the_catalogue_class_and_the_card_level()
    {
        var battles = new RecordingBattles();
        await using var meta = await MetaFixture.StartAsync(o => o.ResultNotReadyPolls = 0, battles);
        string suid = await meta.HelloAsync();
        // The accounts are shared with the server's request handling, so the write is made under
        // its Sync lock. It comes before the battle so that the row can show level 1.
        lock (meta.Server.State.Sync)
            meta.Server.State.FindAccount("device-1")!.Cards.First(c => c.Name == "FastBoots").LevelIndex = 1;

        var value = await Fought(meta, battles, suid, 1);

        var own = Row(value, "player-1")["chosenAbilities"]!.AsArray();
        // The names must keep the order in which the battle reported them.
        Assert.Equal(new[] { "FastBoots", "ArrowRain" }, own.Select(a => (string?)a!["name"]).ToArray());
        Assert.Equal(new[] { CardCatalogue.RarityOf("FastBoots"), CardCatalogue.RarityOf("ArrowRain") }, own.Select(a => (string?)a!["rareClass"]).ToArray());
        Assert.Equal(1, (int)own[0]!["levelIndex"]!);
        var bot = Row(value, "player-2")["chosenAbilities"]!.AsArray();
        Assert.Equal("Diplomacy", (string?)Assert.Single(bot)!["name"]);
        Assert.Equal("Blue", (string?)bot[0]!["rareClass"]);
    }

    [Fact]
    public async Task A_battle_without_abilities_reports_empty_lists_and_only_the_first_report_counts()
    {
        var battles = new RecordingBattles();
        await using var meta = await MetaFixture.StartAsync(o => o.ResultNotReadyPolls = 0, battles);
        string suid = await meta.HelloAsync();
        string match = await meta.FindMatchAsync(suid);
        await meta.CountDownAsync(suid, match);
        battles.Opened[0].Finish(new Dictionary<string, int> { ["player-1"] = 2, ["player-2"] = 1 });
        // The second report differs in both place and abilities, so either one leaking into the
        // result would show: the place must stay 2 and the list empty.
        battles.Opened[0].Finish(new Dictionary<string, int> { ["player-1"] = 1, ["player-2"] = 2 },
            new Dictionary<string, IReadOnlyList<string>> { ["player-1"] = ["Bait"] });

        var value = (await meta.MatchCommandAsync("get_battle_result", suid, match))["value"]!;

        Assert.Equal(2, (int)value["positionInBattle"]!);
        Assert.Empty(Row(value, "player-1")["chosenAbilities"]!.AsArray());
    }
}
