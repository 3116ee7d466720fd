namespace Tarnhold.LocalServer.Meta;

/// <summary>One player account as the commands see it; the store keeps a copy of what it last wrote.</summary>
public sealed class MetaAccount
{
    /// <summary>The stat names "set_knight_stat_level" accepts, in the order of <see cref="StatLevels"/>.</summary>
    public static readonly string[] StatNames = ["attack", "defence", "speed", "leadership", "agility", "recruitment"];

    public MetaAccount(string uuid, DateTimeOffset createdAt)
    {
        Uuid = uuid;
        CreatedAt = createdAt;
        LastAfkClaim = createdAt;
        LastSignIn = createdAt;
    }

    public string Uuid { get; }
    public DateTimeOffset CreatedAt { get; }
    /// <summary>When the account last signed in ("hello"); an account that never played and stays away long enough makes room at the cap.</summary>
    public DateTimeOffset LastSignIn { get; set; }
    public string? DeviceId { get; set; }
    public string? SocialId { get; set; }
    public string Name { get; set; } = "Guest";
    public int Rating { get; set; }
    public int AvatarId { get; set; }
    public int TransferStatus { get; set; }
    public int Gold { get; set; }
    public int NameChanges { get; set; }
    public int AvatarChanges { get; set; }
    public byte[]? SocialPhoto { get; set; }

    public int GoldSpeed { get; set; } = 10;
    public int GoldLevel { get; set; }
    public int AfkUpCost { get; set; } = 100;
    public DateTimeOffset LastAfkClaim { get; set; }
    /// <summary>
    /// The hash of the claim token of the offline gold last offered. The token is a bearer value:
    /// only the player gets it in clear, the server keeps and compares its hash.
    /// </summary>
    public byte[]? AfkTokenHash { get; set; }
    public int AfkTokenAmount { get; set; }

    public int KnightLevel { get; set; }
    public int KnightLevelStep { get; set; }
    public int KnightNextLevelSteps { get; set; } = 3;
    public int KnightLevelStepCost { get; set; } = 20;
    public int FreeSkillPoints { get; set; } = 1;
    public int[] StatLevels { get; } = new int[6];

    public List<MetaCard> Cards { get; } = new();
    /// <summary>Chests won and not opened yet, oldest first (their type names).</summary>
    public List<string> PendingChests { get; } = new();

    public int SerialSteps { get; set; }
    public int DayIndex { get; set; }
    public DateOnly? LastDayReward { get; set; }
    public HashSet<int> ChallengeTaken { get; } = new();
    public HashSet<int> ChallengeSpecialTaken { get; } = new();
    public HashSet<int> TrophyTaken { get; } = new();
    /// <summary>The round of the tournament the account's tournament values were earned in (one entry at most).</summary>
    public HashSet<int> TournamentRound { get; } = new();
    public DateOnly? LastGift { get; set; }
    /// <summary>The day offers bought, as day number × 8 + the offer's slot: each sells once a day.</summary>
    public HashSet<int> StoreBought { get; } = new();

    public int Tickets { get; set; } = 1;
    public int TournamentRating { get; set; }
    public int TournamentBattles { get; set; }
    public int TournamentWins { get; set; }
    public int BattleCount { get; set; }

    /// <summary>The match whose result is still to be fetched, or the one forming.</summary>
    public MetaMatch? Match { get; set; }

    /// <summary>Takes over every value the store keeps of <paramref name="other"/>, cards copied; the match stays.</summary>
    internal void CopyFrom(MetaAccount other)
    {
        for (int i = 0; i < AccountColumns.Count; i++)
            AccountColumns.Set(this, i, AccountColumns.Get(other, i));
        SocialPhoto = other.SocialPhoto;
        Cards.Clear();
        foreach (var card in other.Cards)
            Cards.Add(card.Copy());
        PendingChests.Clear();
        PendingChests.AddRange(other.PendingChests);
        CopySet(ChallengeTaken, other.ChallengeTaken);
        CopySet(ChallengeSpecialTaken, other.ChallengeSpecialTaken);
        CopySet(TrophyTaken, other.TrophyTaken);
        CopySet(TournamentRound, other.TournamentRound);
        CopySet(StoreBought, other.StoreBought);
    }

    private static void CopySet(HashSet<int> to, HashSet<int> from)
    {
        to.Clear();
        to.UnionWith(from);
    }
}
