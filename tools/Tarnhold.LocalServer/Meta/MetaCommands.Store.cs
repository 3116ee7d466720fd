/*
 * Holds the shop's fixed price list and the two handlers that use it: ShopItems lays the offers
 * out on shelves for get_shop_info, and BuyItem sells one for shop_buy_item. Both read the same
 * StoreItems rows, so the price shown is the price charged, and the reward shown is built by the
 * same function as the one granted. The account's LastGift date links them, hiding a claimed gift
 * and refusing a second claim that day.
 */
using System.Text.Json.Nodes;

namespace Tarnhold.LocalServer.Meta;

internal sealed partial class MetaCommands
{
    /// <summary>The store: (uuid, offer kind, shelf, cost, what it gives). The gift is free once a day.</summary>
    private static readonly (string Uuid, string Kind, string Shelf, int Cost, Func<JsonObject> Reward)[] StoreItems =
    [
        ("gift-gold", "daily", "giftItems", 0, () => MetaRecords.Money(50)),
        ("day-cards", "action", "dayActionItems", 120, () => CardOffer()),
        ("chest-wood", "constant", "chestsItems", 150, () => MetaRecords.Chest("Wood")),
        ("chest-silver", "constant", "chestsItems", 300, () => MetaRecords.Chest("Silver")),
        ("special-gold", "action", "special", 200, () => MetaRecords.Money(250)),
    ];

    private static JsonObject CardOffer()
    {
        var reward = MetaRecords.CardReward(MetaStarter.NewCard(10), 3, false);
        return reward;
    }

    private JsonObject ShopItems(MetaAccount a)
    {
        // Offers run until the next midnight at the server's offset, the moment State.Today moves
        // on and the gift returns.
        string stop = MetaState.Text(new DateTimeOffset(State.Today.AddDays(1).ToDateTime(TimeOnly.MinValue), MetaState.ServerOffset));
        var shelves = new JsonObject
        {
            ["passItem"] = new JsonObject { ["cost"] = 1000, ["stopDate"] = stop, ["isActive"] = false },
        };
        var special = new JsonArray();
        var gifts = new JsonArray();
        var day = new JsonArray();
        var chests = new JsonArray();
        foreach (var item in StoreItems)
        {
            if (item.Shelf == "giftItems" && a.LastGift == State.Today)
                continue;
            // Reward is a function because a JsonNode can have only one parent; each call builds a
            // fresh node for its record.
            var record = new JsonObject
            {
                ["cost"] = item.Cost,
                ["stopDate"] = stop,
                ["quantity"] = 1,
                ["uuid"] = item.Uuid,
                ["rewardItem"] = item.Reward(),
                ["type"] = item.Kind,
            };
            (item.Shelf switch { "giftItems" => gifts, "dayActionItems" => day, "chestsItems" => chests, _ => special }).Add(record);
        }
        shelves["specialActionItem"] = new JsonObject { ["cost"] = 200, ["profit"] = 50, ["items"] = special, ["stopDate"] = stop };
        shelves["giftItems"] = gifts;
        shelves["dayActionItems"] = day;
        shelves["chestsItems"] = chests;
        return shelves;
    }

    private JsonObject BuyItem(MetaAccount a, JsonObject body)
    {
        // Only the offer's id is taken from the request; cost and reward come from the list.
        string? uuid = Str(body, "itemUUID");
        foreach (var item in StoreItems)
        {
            if (item.Uuid != uuid)
                continue;
            bool gift = item.Shelf == "giftItems";
            if (gift && a.LastGift == State.Today)
                return Error("already_taken");
            if (a.Gold < item.Cost)
                return Error("not_enougth_money");
            a.Gold -= item.Cost;
            if (gift)
                a.LastGift = State.Today;
            // Granting after payment means the gold in the answer is final: 200 gold spent on
            // special-gold leaves 0, then 250.
            Grant(a, item.Reward());
            return Ok(new JsonObject { ["playerGoldValue"] = a.Gold });
        }
        // Reached when no offer has the id, which includes a missing or non-string itemUUID.
        return BadArgument("itemUUID");
    }
}
