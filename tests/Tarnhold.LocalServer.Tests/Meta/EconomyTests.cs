/*
 * Checks what an account gains and spends through the meta commands: offline gold, the shop, card
 * swaps, knight points, daily and trophy rewards, and tournament tickets. Each test signs in to
 * its own fixture and sends its commands in a fixed order, because each expected balance or error
 * depends on the steps before it. Time moves only where a test calls Advance, which takes
 * milliseconds, so two claims in a row fall at the same server time. Unless a test sets StartGold,
 * the balances below count from 500.
 */
using System.Text.Json.Nodes;

namespace Tarnhold.LocalServer.Tests.Meta;

public sealed class EconomyTests
{
    [Fact]
    public async Task OfflineGoldIsClaimedOnceWithItsToken()
    {
        await using var meta = await MetaFixture.StartAsync();
        string suid = await meta.HelloAsync();
        meta.Advance(2 * 3600 * 1000);
        var offer = (await meta.CommandAsync("get_gold_afk", suid))["value"]!;
        // Three welcome hours and two away, at 10 gold an hour.
        Assert.Equal(50, (int)offer["gold_amount"]!);
        string token = (string)offer["token"]!;
        // A wrong guess must not use up the offer: the real token still works on the next line,
        // and is then refused when sent again.
        Assert.Equal("{\"err_mes\":\"wrong_token\"}", (await meta.CommandAsync("apply_gold_token", suid, new JsonObject { ["token"] = "guess", ["doubled"] = false })).ToJsonString());
        Assert.Equal("{\"err_mes\":\"ok\"}", (await meta.CommandAsync("apply_gold_token", suid, new JsonObject { ["token"] = token, ["doubled"] = false })).ToJsonString());
        Assert.Equal("{\"err_mes\":\"wrong_token\"}", (await meta.CommandAsync("apply_gold_token", suid, new JsonObject { ["token"] = token, ["doubled"] = false })).ToJsonString());
        // 500 at the start plus the 50 claimed, not doubled.
        Assert.Equal(550, (int)(await meta.CommandAsync("get_player", suid))["value"]!["gold"]!);
        // The clock has not moved since the claim, so nothing new has built up.
        Assert.Equal(0, (int)(await meta.CommandAsync("get_gold_afk", suid))["value"]!["gold_amount"]!);
    }

    [Fact]
    public async Task StoreTakesGoldAndTheGiftOnlyOnceADay()
    {
        await using var meta = await MetaFixture.StartAsync(o => o.StartGold = 200);
        string suid = await meta.HelloAsync();
        JsonObject Buy(string item) => new() { ["itemUUID"] = item };
        // 200 at the start plus a gift of 50 makes 250.
        Assert.Equal(250, (int)(await meta.CommandAsync("shop_buy_item", suid, Buy("gift-gold")))["value"]!["playerGoldValue"]!);
        Assert.Equal("already_taken", (string?)(await meta.CommandAsync("shop_buy_item", suid, Buy("gift-gold")))["err_mes"]);
        // A refused purchase costs nothing: the wooden chest below takes 150 from the same 250 and
        // leaves 100.
        Assert.Equal("not_enougth_money", (string?)(await meta.CommandAsync("shop_buy_item", suid, Buy("chest-silver")))["err_mes"]);
        Assert.Equal(100, (int)(await meta.CommandAsync("shop_buy_item", suid, Buy("chest-wood")))["value"]!["playerGoldValue"]!);
        Assert.Equal("bad_argument", (string?)(await meta.CommandAsync("shop_buy_item", suid, Buy("../etc")))["err_mes"]);
        // The chest bought above waits on the account until it is opened.
        Assert.True((bool)(await meta.CommandAsync("get_player", suid))["value"]!["has_chest"]!);
        meta.Advance(24 * 3600 * 1000);
        var shop = (await meta.CommandAsync("get_shop_info", suid))["value"]!;
        // A day later the gift heads the list on offer.
        Assert.Equal("gift-gold", (string?)shop["shopItems"]!["giftItems"]![0]!["uuid"]);
    }

    [Fact]
    public async Task CardSwapNeedsABagCardAndAHandCard()
    {
        await using var meta = await MetaFixture.StartAsync();
        string suid = await meta.HelloAsync();
        JsonObject Swap(string bag, string hand) => new() { ["fromBagName"] = bag, ["toHandName"] = hand };
        // LongBow is in the hand, so it cannot be named as the card that comes from the bag.
        Assert.Equal("bad_argument", (string?)(await meta.CommandAsync("swipe_player_abilities", suid, Swap("LongBow", "FastBoots")))["err_mes"]);
        Assert.Equal("ok", (string?)(await meta.CommandAsync("swipe_player_abilities", suid, Swap("LongKnives", "LongBow")))["err_mes"]);
        var cards = (await meta.CommandAsync("get_all_player_abilities", suid))["value"]!["abilities"]!.AsArray();
        int Hand(string name) => (int)cards.First(c => (string?)c!["name"] == name)!["HandIndex"]!;
        // The new card takes over slot 0 from LongBow, which goes to the bag, marked by -1.
        // FastBoots keeps slot 1, so a swap touches only the two cards named.
        Assert.Equal(0, Hand("LongKnives"));
        Assert.Equal(-1, Hand("LongBow"));
        Assert.Equal(1, Hand("FastBoots"));
    }

    [Fact]
    public async Task KnightStatsAndResetFollowTheFreePoints()
    {
        await using var meta = await MetaFixture.StartAsync();
        string suid = await meta.HelloAsync();
        JsonObject Stat(string name, int level) => new() { ["stat_name"] = name, ["stat_level"] = level };
        // No point has been spent yet, so a reset has nothing to give back and is refused.
        Assert.Equal("nothing_to_reset", (string?)(await meta.CommandAsync("reset_knight", suid))["err_mes"]);
        // A stat at level 0 cannot jump to 3, but the step to 1 below is accepted.
        Assert.Equal("wrong_level", (string?)(await meta.CommandAsync("set_knight_stat_level", suid, Stat("speed", 3)))["err_mes"]);
        var up = await meta.CommandAsync("set_knight_stat_level", suid, Stat("speed", 1));
        // A new account has one free point, and this step spends it, which is why attack is
        // refused next.
        Assert.Equal("{\"err_mes\":\"ok\",\"value\":{\"FreeSkillPoints\":0,\"newValue\":1}}", up.ToJsonString());
        Assert.Equal("no_free_points", (string?)(await meta.CommandAsync("set_knight_stat_level", suid, Stat("attack", 1)))["err_mes"]);
        Assert.Equal("bad_argument", (string?)(await meta.CommandAsync("set_knight_stat_level", suid, Stat("charisma", 1)))["err_mes"]);
        Assert.Equal("{\"err_mes\":\"ok\"}", (await meta.CommandAsync("reset_knight", suid)).ToJsonString());
        var knight = (await meta.CommandAsync("get_knight_props", suid))["value"]!;
        // The reset returns the spent point and sets speed back to level 0.
        Assert.Equal(1, (int)knight["FreeSkillPoints"]!);
        Assert.Equal(0, (int)knight["SpeedLevel"]!);
        Assert.Equal("1.2:0.85:0.3:0.4:0.8", (string?)knight["SpeedOnGround"]);
        // The one successful reset cost 100 of the 500 gold; the refused one was free.
        Assert.Equal(400, (int)(await meta.CommandAsync("get_player", suid))["value"]!["gold"]!);
    }

    [Fact]
    public async Task SevenDayRewardOncePerServerDay()
    {
        await using var meta = await MetaFixture.StartAsync();
        string suid = await meta.HelloAsync();
        var day = (await meta.CommandAsync("get_day_event_full_info", suid))["value"]!;
        Assert.True((bool)day["accessed_reward"]!);
        Assert.Equal(0, (int)day["current_day"]!);
        Assert.NotNull(day["sart_dt"]);
        var take = (await meta.CommandAsync("get_today_reward", suid))["value"]!;
        Assert.True((bool)take["success_acquired"]!);
        Assert.Equal(20, (int)take["rewards"]![0]!["quantity"]!);
        // A second claim on the same day is not an error answer; it only reports that nothing was
        // acquired.
        Assert.False((bool)(await meta.CommandAsync("get_today_reward", suid))["value"]!["success_acquired"]!);
        // The day just taken stays today's entry until the server's day turns.
        Assert.Equal(0, (int)(await meta.CommandAsync("get_day_event_full_info", suid))["value"]!["current_day"]!);
        // 09:00 UTC is 12:00 at the server; thirteen hours on it is the next server day.
        meta.Advance(13 * 3600 * 1000);
        Assert.Equal(1, (int)(await meta.CommandAsync("get_day_event_full_info", suid))["value"]!["current_day"]!);
        // The second day pays 40 where the first paid 20.
        Assert.Equal(40, (int)(await meta.CommandAsync("get_today_reward", suid))["value"]!["rewards"]![0]!["quantity"]!);
    }

    [Fact]
    public async Task TrophyRoadStepIsTakenOnceItsRatingIsReached()
    {
        await using var meta = await MetaFixture.StartAsync();
        string suid = await meta.HelloAsync();
        JsonObject Step(int rating) => new() { ["rating"] = rating };
        // A new account's rating is below 25, so the first step is still closed.
        Assert.Equal("reward_not_accessed", (string?)(await meta.CommandAsync("get_trophy_road_reward", suid, Step(25)))["err_mes"]);
        // Set directly on the server's account, since this test plays no battles. "device-1" is
        // the uuid HelloAsync uses when given none.
        meta.Server.State.FindAccount("device-1")!.Rating = 30;
        var road = (await meta.CommandAsync("get_trophy_road_info", suid))["value"]!;
        Assert.Equal("Accessed", (string?)road["rating_ranges"]![0]!["rating_steps"]![0]!["status"]);
        // A rating of 30 covers the step at 25 but not the next one.
        Assert.Equal("Denied", (string?)road["rating_ranges"]![0]!["rating_steps"]![1]!["status"]);
        var reward = (await meta.CommandAsync("get_trophy_road_reward", suid, Step(25)))["value"]!;
        Assert.Equal("Wood", (string?)reward["rewards"]![0]!["chest"]!["chestType"]);
        // A step already taken gives the same error as one not yet reached.
        Assert.Equal("reward_not_accessed", (string?)(await meta.CommandAsync("get_trophy_road_reward", suid, Step(25)))["err_mes"]);
    }

    [Fact]
    public async Task TournamentTicketsAreBoughtForGoldAndSpentByATournamentMatch()
    {
        await using var meta = await MetaFixture.StartAsync();
        string suid = await meta.HelloAsync();
        var info = (await meta.CommandAsync("get_tournament_info", suid))["value"]!;
        Assert.Equal(1, (int)info["ticketCount"]!);
        // 12:00 at the server, so twelve hours to the tournament day's end.
        Assert.Equal(43200, (int)info["tournamentTimerSeconds"]!);
        var bought = (await meta.CommandAsync("buy_tournament_ticket", suid, new JsonObject { ["ticket_count"] = 1 }))["value"]!;
        // One ticket costs 100 of the 500 gold.
        Assert.Equal(400, (int)bought["treasureValue"]!);
        Assert.Equal(2, (int)bought["tickets_count"]!);
        await meta.CommandAsync("wonna_fight", suid, new JsonObject { ["is_tournament"] = true });
        // Asking for the tournament match already spends a ticket, from 2 down to 1, before any
        // battle has been played.
        Assert.Equal(1, (int)(await meta.CommandAsync("get_player", suid))["value"]!["ticket_count"]!);
    }
}
