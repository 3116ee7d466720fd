using System.Text.Json.Nodes;

namespace Tarnhold.LocalServer.Meta;

/// <summary>
/// The store: a free gift once a day; two day offers of cards the player owns (a bag card and a
/// hand card, changing with the day), each sold once a day; the wooden, silver and golden chests;
/// a premium pass and a special action of three items for display. An item sold out today is sent
/// with quantity 0, so the client shows it sold rather than missing.
/// </summary>
internal sealed class StoreCommands(MetaState state) : CommandFamily(state)
{
    public const string GiftUuid = "gift-gold";
    public const int GiftGold = 50;

    /// <summary>The day offers: (uuid, slot, price, cards).</summary>
    private static readonly (string Uuid, int Slot, int Cost, int Cards)[] DayOffers =
    [
        ("day-cards-1", 1, 120, 3),
        ("day-cards-2", 2, 200, 5),
    ];

    private static readonly (string Uuid, string Chest, int Cost)[] ChestsOnSale =
    [
        ("chest-wood", "Wood", 150),
        ("chest-silver", "Silver", 300),
        ("chest-gold", "Gold", 600),
    ];

    public void Register(CommandRoutes routes)
    {
        routes.Session("get_shop_info", (a, _) => Ok(new JsonObject { ["playerGoldValue"] = a.Gold, ["shopItems"] = ShopItems(a) }));
        routes.Session("shop_buy_item", BuyItem);
    }

    private JsonObject ShopItems(MetaAccount a)
    {
        string stop = MetaState.Text(new DateTimeOffset(State.Today.AddDays(1).ToDateTime(TimeOnly.MinValue), MetaState.ServerOffset));
        var gifts = MetaRecords.List(Item(GiftUuid, "daily", 0, a.LastGift == State.Today ? 0 : 1, MetaRecords.Money(GiftGold), stop));
        var day = new JsonArray();
        foreach (var offer in DayOffers)
        {
            var card = OfferedCard(a, offer.Slot);
            if (card != null)
                day.Add(Item(offer.Uuid, "action", offer.Cost, Bought(a, offer.Slot) ? 0 : 1, MetaRecords.CardReward(card, offer.Cards, false), stop));
        }
        var chests = new JsonArray();
        foreach (var chest in ChestsOnSale)
            chests.Add(Item(chest.Uuid, "constant", chest.Cost, 1, MetaRecords.Chest(chest.Chest), stop));
        var special = new JsonArray
        {
            Item("special-gold", "daily", 0, 1, MetaRecords.Money(250), stop),
            Item("special-chest", "constant", 0, 1, MetaRecords.Chest("Silver"), stop),
        };
        var specialCard = OfferedCard(a, 2);
        if (specialCard != null)
            special.Add(Item("special-cards", "action", 0, 1, MetaRecords.CardReward(specialCard, 10, false), stop));
        return new JsonObject
        {
            ["passItem"] = new JsonObject { ["cost"] = 1000, ["stopDate"] = stop, ["isActive"] = false },
            ["specialActionItem"] = new JsonObject { ["cost"] = 400, ["profit"] = 50, ["items"] = special, ["stopDate"] = stop },
            ["giftItems"] = gifts,
            ["dayActionItems"] = day,
            ["chestsItems"] = chests,
        };
    }

    private static JsonObject Item(string uuid, string kind, int cost, int quantity, JsonObject reward, string stop) => new()
    {
        ["cost"] = cost,
        ["stopDate"] = stop,
        ["quantity"] = quantity,
        ["uuid"] = uuid,
        ["rewardItem"] = reward,
        ["type"] = kind,
    };

    /// <summary>Offer 1 is a bag card and offer 2 a hand card, each turning with the day; none when the player has no such card.</summary>
    private MetaCard? OfferedCard(MetaAccount a, int slot)
    {
        var pool = new List<MetaCard>();
        foreach (var card in a.Cards)
        {
            if ((card.HandIndex < 0) == (slot == 1))
                pool.Add(card);
        }
        return pool.Count == 0 ? null : pool[State.Today.DayNumber % pool.Count];
    }

    private bool Bought(MetaAccount a, int slot) => a.StoreBought.Contains(State.Today.DayNumber * 8 + slot);

    private JsonObject BuyItem(MetaAccount a, JsonObject body)
    {
        string? uuid = Str(body, "itemUUID");
        if (uuid == GiftUuid)
        {
            if (a.LastGift == State.Today)
                return Error("already_taken");
            a.LastGift = State.Today;
            a.Gold += GiftGold;
            return Ok(new JsonObject { ["playerGoldValue"] = a.Gold });
        }
        foreach (var offer in DayOffers)
        {
            if (offer.Uuid != uuid)
                continue;
            var card = OfferedCard(a, offer.Slot);
            if (card == null)
                return BadArgument("itemUUID");
            if (Bought(a, offer.Slot))
                return Error("sold_out");
            if (a.Gold < offer.Cost)
                return Error("not_enougth_money");
            a.Gold -= offer.Cost;
            a.StoreBought.Add(State.Today.DayNumber * 8 + offer.Slot);
            card.Count += offer.Cards;
            return Ok(new JsonObject { ["playerGoldValue"] = a.Gold });
        }
        foreach (var chest in ChestsOnSale)
        {
            if (chest.Uuid != uuid)
                continue;
            if (a.Gold < chest.Cost)
                return Error("not_enougth_money");
            a.Gold -= chest.Cost;
            a.PendingChests.Add(chest.Chest);
            return Ok(new JsonObject { ["playerGoldValue"] = a.Gold });
        }
        // The special action is for display: its items are not sold.
        return BadArgument("itemUUID");
    }
}
