namespace Tarnhold.LocalServer.Meta;

/// <summary>What a new account starts with, and the card catalogue the server hands out.</summary>
public static class MetaStarter
{
    /// <summary>The 22 ability names, by their numeric value.</summary>
    public static readonly string[] AbilityNames =
    [
        "BrotherHood", "Diplomacy", "Forester", "LongKnives", "GodShield", "Feat", "FireSteps", "GoldRush",
        "LuckyPari", "Marauder", "LongBow", "FastBoots", "FightSpirit", "Partisans", "Obsessed", "ArrowRain",
        "Snare", "Traps", "Uppercut", "Spirits", "Sapper", "Bait",
    ];

    /// <summary>Cards in the hand of a new account, by ability value; the rest of the starter deck lies in the bag.</summary>
    private static readonly int[] StarterHand = [10, 11, 4, 0];
    private static readonly int[] StarterBag = [3, 15, 12, 19];

    public const int HandSize = 4;

    /// <summary>Hours of offline gold a new account starts with.</summary>
    public const int WelcomeAfkHours = 3;

    /// <summary>The card class of an ability value, as the client's catalogue gives it.</summary>
    public static string RarityOf(int ability) => CardCatalogue.RarityOf(AbilityNames[ability]);

    public static MetaCard NewCard(int ability) => new(AbilityNames[ability], ability, RarityOf(ability));

    public static int AbilityValue(string name) => Array.IndexOf(AbilityNames, name);

    public static MetaAccount NewAccount(string uuid, DateTimeOffset now, int gold)
    {
        // A new account finds a few hours of offline gold waiting, so its first start shows the
        // whole chain of rewards before the lobby.
        var account = new MetaAccount(uuid, now) { Gold = gold, Name = "Knight " + uuid[..Math.Min(4, uuid.Length)] };
        account.LastAfkClaim = now - TimeSpan.FromHours(WelcomeAfkHours);
        for (int i = 0; i < StarterHand.Length; i++)
        {
            var card = NewCard(StarterHand[i]);
            card.HandIndex = i;
            account.Cards.Add(card);
        }
        foreach (int ability in StarterBag)
            account.Cards.Add(NewCard(ability));
        return account;
    }
}
