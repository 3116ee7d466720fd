/*
 * Serves the commands on an account's cards and chests, and registers the two shop commands whose
 * handlers sit with the store's price list. A handler gets the account its session id resolves to,
 * changes it in place and returns the answer; the surrounding Handle holds the state's lock, then
 * commits, or undoes the changes if the handler throws. Chests won or bought queue up in
 * PendingChests until OpenChest takes one and ChestContents draws what it holds. Grant pays store
 * purchases and tournament prizes from the same JSON record the client is shown.
 */
using System.Text.Json.Nodes;

namespace Tarnhold.LocalServer.Meta;

internal sealed partial class MetaCommands
{
    /// <summary>
    /// Runs once, from the constructor. Each path must be unique across the whole class, because
    /// Session adds to a dictionary that throws on a duplicate key.
    /// </summary>
    private void RegisterCards()
    {
        Session("get_all_player_abilities", (a, _) => Ok(new JsonObject { ["abilities"] = MetaRecords.Cards(a.Cards) }));
        Session("swipe_player_abilities", Swipe);
        Session("level_up_ability", LevelUpCard);
        Session("open_chest", OpenChest);
        Session("get_shop_info", (a, _) => Ok(new JsonObject { ["playerGoldValue"] = a.Gold, ["shopItems"] = ShopItems(a) }));
        Session("shop_buy_item", BuyItem);
    }

    /// <summary>
    /// Matches the name exactly, case included. A null name, from a missing or non-string argument,
    /// finds nothing, so callers report it like an unknown card.
    /// </summary>
    private static MetaCard? FindCard(MetaAccount a, string? name)
    {
        foreach (var card in a.Cards)
        {
            if (card.Name == name)
                return card;
        }
        return null;
    }

    private static JsonObject Swipe(MetaAccount a, JsonObject body)
    {
        var fromBag = FindCard(a, Str(body, "fromBagName"));
        var toHand = FindCard(a, Str(body, "toHandName"));
        if (fromBag == null || fromBag.HandIndex >= 0)
            return BadArgument("fromBagName");
        // One card must be in the bag and the other in hand, so the swap keeps the hand slots
        // filled: a bag card at -1 and a hand card at 2 end as 2 and -1.
        if (toHand == null || toHand.HandIndex < 0)
            return BadArgument("toHandName");
        (fromBag.HandIndex, toHand.HandIndex) = (toHand.HandIndex, fromBag.HandIndex);
        return Ok(new JsonObject { ["text"] = "swapped" });
    }

    private static JsonObject LevelUpCard(MetaAccount a, JsonObject body)
    {
        var card = FindCard(a, Str(body, "abilityName"));
        if (card == null)
            return BadArgument("abilityName");
        // The checks all come before the first change, so a refused upgrade leaves gold, copies
        // and level as they were.
        if (card.LevelIndex >= card.MaxLevelIndex)
            return Error("max_level");
        if (card.Count < card.UpgradeCardsCount)
            return Error("not_enough_cards");
        if (a.Gold < card.UpgradeCost)
            return Error("not_enougth_money");
        a.Gold -= card.UpgradeCost;
        card.Count -= card.UpgradeCardsCount;
        card.LevelIndex++;
        // Price and copies double for the next level: a card at 50 gold and 2 copies asks 100 and
        // 4 after one upgrade.
        card.UpgradeCost *= 2;
        card.UpgradeCardsCount *= 2;
        return Ok(new JsonObject { ["err_mes"] = "ok", ["ability"] = MetaRecords.Card(card), ["playerGoldValue"] = a.Gold });
    }

    private JsonObject OpenChest(MetaAccount a, JsonObject body)
    {
        if (a.PendingChests.Count == 0)
            return Error("no_chest");
        string chest = a.PendingChests[0];
        a.PendingChests.RemoveAt(0);
        // Drawn before the answer is built, so that playerGoldValue already includes the chest's
        // gold.
        var rewards = ChestContents(a, chest, Random.Shared);
        return Ok(new JsonObject { ["playerGoldValue"] = a.Gold, ["chestType"] = chest, ["opened"] = true, ["rewards"] = rewards });
    }

    /// <summary>
    /// Draws a chest's contents from the chest table the client's chest information lists: gold in
    /// its range and, for each card class, copies of one card of that class in its range (none when
    /// the draw is 0). Everything drawn is added to the account.
    /// </summary>
    internal static JsonArray ChestContents(MetaAccount a, string chest, Random random)
    {
        var row = ChestTable.Of(chest);
        // Next excludes its upper bound, so the + 1 lets the table's maximum be drawn; the copies
        // below do the same.
        int gold = random.Next(row.GoldMin, row.GoldMax + 1);
        a.Gold += gold;
        var rewards = MetaRecords.List(MetaRecords.Money(gold));
        foreach (var (rarity, min, max) in row.Cards)
        {
            int copies = random.Next(min, max + 1);
            var names = CardCatalogue.NamesOf(rarity);
            if (copies == 0 || names.Count == 0)
                continue;
            string name = names[random.Next(names.Count)];
            var card = FindCard(a, name);
            bool isNew = card == null;
            if (card == null)
            {
                card = MetaStarter.NewCard(MetaStarter.AbilityValue(name));
                // A new card starts with a Count of 1 by default; zeroing it makes the total equal
                // the copies drawn.
                card.Count = 0;
                a.Cards.Add(card);
            }
            card.Count += copies;
            rewards.Add(MetaRecords.CardReward(card, copies, isNew));
        }
        return rewards;
    }

    /// <summary>Grants one store or event reward: gold, a chest to open later, or cards.</summary>
    private static void Grant(MetaAccount a, JsonObject reward)
    {
        int quantity = reward["quantity"]?.GetValue<int>() ?? 0;
        switch (reward["type"]?.GetValue<string>())
        {
            case "Money":
                a.Gold += quantity;
                break;
            case "Chest":
                // One reward queues one chest whatever its quantity; a record without a chest type
                // counts as "Wood".
                a.PendingChests.Add(reward["chest"]?["chestType"]?.GetValue<string>() ?? "Wood");
                break;
            case "Ability":
                var card = FindCard(a, reward["ability"]?["name"]?.GetValue<string>());
                if (card != null)
                    card.Count += quantity;
                break;
            case "TournamentTicket":
                a.Tickets += quantity;
                break;
        }
    }
}
