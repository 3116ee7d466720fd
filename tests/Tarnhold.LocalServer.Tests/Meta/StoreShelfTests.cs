/*
 * Tests the shop through "get_shop_info" and "shop_buy_item": how full its shelves are, what a
 * purchase changes and what is refused. Shop fetches the current shelves anew on each call, so
 * quantities can be compared before and after a purchase or a day's change. Offers are read from
 * the answer where possible, so the day offer test does not depend on which card is on sale.
 */
using System.Text.Json.Nodes;

namespace Tarnhold.LocalServer.Tests.Meta;

public class StoreShelfTests
{
    private static JsonObject Buy(string item) => new() { ["itemUUID"] = item };

    private static async Task<JsonNode> Shop(MetaFixture meta, string suid) =>
        (await meta.CommandAsync("get_shop_info", suid))["value"]!["shopItems"]!;

    /// <summary>
    /// First throws if the card is not listed, so this also demands that the player already has an
    /// entry for it.
    /// </summary>
    private static int Count(JsonNode cards, string name) => (int)cards.AsArray().First(c => (string?)c!["name"] == name)!["count"]!;

    [Theory]
    [InlineData("giftItems", 1)]
    [InlineData("dayActionItems", 2)]
    [InlineData("chestsItems", 3)]
    public async Task Every_block_the_store_shows_comes_full(string shelf, int items)
    {
        await using var meta = await MetaFixture.StartAsync();
        string suid = await meta.HelloAsync();

        var shop = await Shop(meta, suid);

        Assert.Equal(items, shop[shelf]!.AsArray().Count);
        var special = shop["specialActionItem"]!["items"]!.AsArray();
        // The special block may vary in size, so only its range is fixed.
        Assert.InRange(special.Count, 1, 4);
        Assert.Equal(new[] { "Wood", "Silver", "Gold" }, shop["chestsItems"]!.AsArray().Select(c => (string?)c!["rewardItem"]!["chest"]!["chestType"]));
    }

    [Fact]
    public async Task A_day_offer_adds_its_cards_to_a_card_the_player_owns_and_sells_once_a_day()
    {
        await using var meta = await MetaFixture.StartAsync(o => o.StartGold = 500);
        string suid = await meta.HelloAsync();
        var offer = (await Shop(meta, suid))["dayActionItems"]![0]!;
        string name = (string)offer["rewardItem"]!["ability"]!["name"]!;
        int cards = (int)offer["rewardItem"]!["quantity"]!;
        int cost = (int)offer["cost"]!;
        // Taken before the purchase, as the card count afterwards is checked against it.
        var before = (await meta.CommandAsync("get_all_player_abilities", suid))["value"]!["abilities"]!;
        Assert.Equal(-1, (int)before.AsArray().First(c => (string?)c!["name"] == name)!["HandIndex"]!);

        var bought = await meta.CommandAsync("shop_buy_item", suid, Buy((string)offer["uuid"]!));
        // The same uuid is sent twice with no clock step between, so the second request meets an
        // offer already bought that day.
        var again = await meta.CommandAsync("shop_buy_item", suid, Buy((string)offer["uuid"]!));

        Assert.Equal(500 - cost, (int)bought["value"]!["playerGoldValue"]!);
        Assert.Equal("sold_out", (string?)again["err_mes"]);
        var after = (await meta.CommandAsync("get_all_player_abilities", suid))["value"]!["abilities"]!;
        Assert.Equal(Count(before, name) + cards, Count(after, name));
        Assert.Equal(0, (int)(await Shop(meta, suid))["dayActionItems"]![0]!["quantity"]!);
        // Buying the first offer must not use up its neighbour; stock is kept per offer.
        Assert.Equal(1, (int)(await Shop(meta, suid))["dayActionItems"]![1]!["quantity"]!);

        meta.Advance(24 * 3600 * 1000);
        // Only the slot is checked, not its uuid: a day later something can be bought there again,
        // whether or not it is the same card.
        Assert.Equal(1, (int)(await Shop(meta, suid))["dayActionItems"]![0]!["quantity"]!);
    }

    /// <summary>
    /// The gift is bought once beforehand and so refused as taken, with 0 left. The special item is
    /// refused on the first try, and the untouched gift still shows 1.
    /// </summary>
    [Theory]
    [InlineData("gift-gold", "already_taken", 0)]
    [InlineData("special-gold", "bad_argument", 1)]
    public async Task What_is_taken_or_only_shown_is_not_sold(string uuid, string refusal, int giftQuantity)
    {
        await using var meta = await MetaFixture.StartAsync(o => o.StartGold = 500);
        string suid = await meta.HelloAsync();
        if (uuid == "gift-gold")
            Assert.Equal("ok", (string?)(await meta.CommandAsync("shop_buy_item", suid, Buy(uuid)))["err_mes"]);
        // Read after the first gift purchase, so gold that the gift itself gave is part of the
        // baseline and only the refused request is measured.
        int gold = (int)(await meta.CommandAsync("get_player", suid))["value"]!["gold"]!;

        var answer = await meta.CommandAsync("shop_buy_item", suid, Buy(uuid));

        Assert.Equal(refusal, (string?)answer["err_mes"]);
        Assert.Equal(gold, (int)(await meta.CommandAsync("get_player", suid))["value"]!["gold"]!);
        Assert.Equal(giftQuantity, (int)(await Shop(meta, suid))["giftItems"]![0]!["quantity"]!);
    }
}
