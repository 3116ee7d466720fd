using System.Text.Json.Nodes;

namespace Tarnhold.LocalServer.Meta;

/// <summary>What the families pay out: the account's cards by name, a chest's draw, and one granted reward.</summary>
internal static class MetaRewards
{
    public static MetaCard? FindCard(MetaAccount a, string? name)
    {
        foreach (var card in a.Cards)
        {
            if (card.Name == name)
                return card;
        }
        return null;
    }

    /// <summary>
    /// Draws a chest's contents from the chest table the client's chest information lists: gold in
    /// its range and, for each card class, copies of one card of that class in its range (none when
    /// the draw is 0). Everything drawn is added to the account.
    /// </summary>
    public static JsonArray ChestContents(MetaAccount a, string chest, Random random)
    {
        var row = ChestTable.Of(chest);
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
                card.Count = 0;
                a.Cards.Add(card);
            }
            card.Count += copies;
            rewards.Add(MetaRecords.CardReward(card, copies, isNew));
        }
        return rewards;
    }

    /// <summary>Grants one store or event reward: gold, a chest to open later, or cards.</summary>
    public static void Grant(MetaAccount a, JsonObject reward)
    {
        int quantity = reward["quantity"]?.GetValue<int>() ?? 0;
        switch (reward["type"]?.GetValue<string>())
        {
            case "Money":
                a.Gold += quantity;
                break;
            case "Chest":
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
