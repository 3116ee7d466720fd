/*
 * Handles the commands for a player's cards and chests. Each handler works directly on the
 * signed-in account, checks the request before changing anything, and answers with either an error
 * code or the new state. Gold links the handlers: upgrades spend it, and chest answers report it.
 */
using System.Text.Json.Nodes;

namespace Tarnhold.LocalServer.Meta;

/// <summary>The player's cards: the deck, the hand, card levels, and opening the chests it has won.</summary>
internal sealed class CardCommands(MetaState state) : CommandFamily(state)
{
    public void Register(CommandRoutes routes)
    {
        routes.Session("get_all_player_abilities", (a, _) => Ok(new JsonObject { ["abilities"] = MetaRecords.Cards(a.Cards) }));
        routes.Session("swipe_player_abilities", Swipe);
        routes.Session("level_up_ability", LevelUpCard);
        routes.Session("open_chest", OpenChest);
    }

    /// <summary>
    /// A hand index of 0 or more is a place in the hand, and a negative one means the bag. Swapping
    /// the two indices, say -1 and 2, trades the cards without changing the size of the hand.
    /// </summary>
    private static JsonObject Swipe(MetaAccount a, JsonObject body)
    {
        var fromBag = MetaRewards.FindCard(a, Str(body, "fromBagName"));
        var toHand = MetaRewards.FindCard(a, Str(body, "toHandName"));
        if (fromBag == null || fromBag.HandIndex >= 0)
            return BadArgument("fromBagName");
        if (toHand == null || toHand.HandIndex < 0)
            return BadArgument("toHandName");
        (fromBag.HandIndex, toHand.HandIndex) = (toHand.HandIndex, fromBag.HandIndex);
        return Ok(new JsonObject { ["text"] = "swapped" });
    }

    private static JsonObject LevelUpCard(MetaAccount a, JsonObject body)
    {
        var card = MetaRewards.FindCard(a, Str(body, "abilityName"));
        if (card == null)
            return BadArgument("abilityName");
        // The three checks come before any payment, so a refused upgrade costs neither gold nor
        // cards.
        if (card.LevelIndex >= card.MaxLevelIndex)
            return Error("max_level");
        if (card.Count < card.UpgradeCardsCount)
            return Error("not_enough_cards");
        if (a.Gold < card.UpgradeCost)
            return Error("not_enougth_money");
        a.Gold -= card.UpgradeCost;
        card.Count -= card.UpgradeCardsCount;
        card.LevelIndex++;
        // Sets the price of the next level: after paying 100 gold and 10 cards, the next costs 200
        // and 20.
        card.UpgradeCost *= 2;
        card.UpgradeCardsCount *= 2;
        return Ok(new JsonObject { ["err_mes"] = "ok", ["ability"] = MetaRecords.Card(card), ["playerGoldValue"] = a.Gold });
    }

    private static JsonObject OpenChest(MetaAccount a, JsonObject body)
    {
        if (a.PendingChests.Count == 0)
            return Error("no_chest");
        // Chests open in list order, and each is taken off before its contents are drawn, so it
        // opens once.
        string chest = a.PendingChests[0];
        a.PendingChests.RemoveAt(0);
        var rewards = MetaRewards.ChestContents(a, chest, Random.Shared);
        // Gold is read after the contents are drawn, so the answer shows the balance as it stands
        // then.
        return Ok(new JsonObject { ["playerGoldValue"] = a.Gold, ["chestType"] = chest, ["opened"] = true, ["rewards"] = rewards });
    }
}
