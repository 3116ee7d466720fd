/*
 * Tests what an account gains outside battle: the thirty-day rewards, its place in the rating list
 * and card upgrades. Requests go through MetaFixture to a fresh server. Where reaching a state by
 * play would be long, the test writes the rating or card count straight into the server's State
 * and then checks the answer to a command.
 */
using System.Text.Json.Nodes;

namespace Tarnhold.LocalServer.Tests.Meta;

public sealed class ProgressionTests
{
    [Fact]
    public async Task ThirtyDayChallengeOpensOneDayPerServerDay()
    {
        await using var meta = await MetaFixture.StartAsync();
        string suid = await meta.HelloAsync();
        var info = (await meta.CommandAsync("get_everyday_rewards_info", suid))["value"]!;
        var days = info["everyday_rewards"]!.AsArray();
        Assert.Equal(30, days.Count);
        Assert.Equal("Accessed", (string?)days[0]!["status"]);
        Assert.Equal("Denied", (string?)days[1]!["status"]);
        Assert.True((bool)info["exist_try_random_reward"]!);

        // Positions count from 0. A new object is needed for each call because CommandAsync moves
        // the entries out of the one it is given.
        JsonObject Day(int p) => new() { ["position"] = p };
        Assert.Equal("reward_not_accessed", (string?)(await meta.CommandAsync("get_everyday_reward", suid, Day(1)))["err_mes"]);
        var taken = (await meta.CommandAsync("get_everyday_reward", suid, Day(0)))["value"]!;
        Assert.Equal(530, (int)taken["playerGoldValue"]!);
        Assert.Equal("Acquired", (string?)taken["status"]);
        // Day 0 is taken and day 1 is still closed, so a random pick has nothing to choose from.
        Assert.Equal("reward_not_accessed", (string?)(await meta.CommandAsync("open_random_everyday_reward", suid))["err_mes"]);

        // One full day opens exactly one more position, which leaves 1 as the only possible random
        // pick and makes the assertion stable.
        meta.Advance(24 * 3600 * 1000);
        var random = (await meta.CommandAsync("open_random_everyday_reward", suid))["value"]!;
        Assert.Equal(1, (int)random["position"]!);
        // The pick gives nothing until the picked day is taken.
        Assert.True((bool)(await meta.CommandAsync("get_everyday_rewards_short_info", suid))["value"]!["exist_accessed_reward"]!);
        // playerGoldValue is the balance, not the reward: 530 after day 0 and 560 after day 1, so
        // this day paid 30.
        Assert.Equal(560, (int)(await meta.CommandAsync("get_everyday_reward", suid, Day(1)))["value"]!["playerGoldValue"]!);
        Assert.Equal("reward_not_accessed", (string?)(await meta.CommandAsync("get_special_everyday_reward", suid, new JsonObject { ["day"] = 7 }))["err_mes"]);
        var flags = (await meta.CommandAsync("get_everyday_rewards_short_info", suid))["value"]!;
        Assert.False((bool)flags["exist_accessed_reward"]!);
    }

    [Fact]
    public async Task RatingListIsSortedWithTheOwnRowMarked()
    {
        await using var meta = await MetaFixture.StartAsync();
        string suid = await meta.HelloAsync("me");
        // 150 lies below the three best ratings, the lowest of which is 180. The own row therefore
        // falls outside the three requested and must come in selfRating, at position 4.
        meta.Server.State.FindAccount("me")!.Rating = 150;
        var value = (await meta.CommandAsync("get_all_rating", suid, new JsonObject { ["first"] = 3 }))["value"]!;
        var all = value["all"]!.AsArray();
        Assert.Equal(3, all.Count);
        Assert.Equal([320, 250, 180], all.Select(r => (int)r!["RatingValue"]!));
        Assert.Equal([1, 2, 3], all.Select(r => (int)r!["Position"]!));
        Assert.Equal(4, (int)value["selfRating"]!["Position"]!);
        Assert.True((bool)value["selfRating"]!["ItsMe"]!);
    }

    [Fact]
    public async Task UpgradingACardTakesGoldAndCopies()
    {
        await using var meta = await MetaFixture.StartAsync();
        string suid = await meta.HelloAsync();
        JsonObject Card(string name) => new() { ["abilityName"] = name };
        Assert.Equal("not_enough_cards", (string?)(await meta.CommandAsync("level_up_ability", suid, Card("LongBow")))["err_mes"]);
        // The first card in the list is LongBow, and the test depends on that order. With 3 copies
        // the upgrade succeeds and leaves 1, so it used 2.
        meta.Server.State.FindAccount("device-1")!.Cards[0].Count = 3;
        var up = (await meta.CommandAsync("level_up_ability", suid, Card("LongBow")))["value"]!;
        Assert.Equal(450, (int)up["playerGoldValue"]!);
        Assert.Equal(1, (int)up["ability"]!["levelIndex"]!);
        Assert.Equal(1, (int)up["ability"]!["count"]!);
        // This is the price of the next upgrade, quoted for the new level.
        Assert.Equal(100, (int)up["ability"]!["upgradeCost"]!);
        Assert.Equal("bad_argument", (string?)(await meta.CommandAsync("level_up_ability", suid, Card("Excalibur")))["err_mes"]);
    }
}
