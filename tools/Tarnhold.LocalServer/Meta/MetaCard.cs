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
}
