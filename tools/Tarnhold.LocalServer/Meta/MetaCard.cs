namespace Tarnhold.LocalServer.Meta;

/// <summary>One ability card an account owns.</summary>
public sealed class MetaCard(string name, int nameValue, string rareClass)
{
    public string Name { get; } = name;
    public int NameValue { get; } = nameValue;
    public string RareClass { get; } = rareClass;
    /// <summary>The hand slot, or -1 for a card in the bag.</summary>
    public int HandIndex { get; set; } = -1;
    public int LevelIndex { get; set; }
    public int MaxLevelIndex { get; set; } = 9;
    public int UpgradeCost { get; set; } = 50;
    public int UpgradeCardsCount { get; set; } = 2;
    public int Count { get; set; } = 1;

    public MetaCard Copy() => new(Name, NameValue, RareClass)
    {
        HandIndex = HandIndex,
        LevelIndex = LevelIndex,
        MaxLevelIndex = MaxLevelIndex,
        UpgradeCost = UpgradeCost,
        UpgradeCardsCount = UpgradeCardsCount,
        Count = Count,
    };

    /// <summary>True when every value the store keeps is the same.</summary>
    public bool SameAs(MetaCard other) => Name == other.Name && NameValue == other.NameValue && RareClass == other.RareClass
        && HandIndex == other.HandIndex && LevelIndex == other.LevelIndex && MaxLevelIndex == other.MaxLevelIndex
        && UpgradeCost == other.UpgradeCost && UpgradeCardsCount == other.UpgradeCardsCount && Count == other.Count;
}
