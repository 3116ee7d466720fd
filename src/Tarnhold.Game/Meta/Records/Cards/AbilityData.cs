/*
 * Describes one ability card with its level and upgrade numbers, as used by the ability list and
 * the card upgrade answer.
 */
namespace Tarnhold.Game.Meta.Records.Cards;

public sealed class AbilityData
{
    public int HandIndex { get; set; }
    public string? type { get; set; }
    public string? className { get; set; }
    public string? name { get; set; }
    /// <summary>
    /// A missing key leaves 0, indistinguishable from a sent 0.
    /// </summary>
    public int name_value { get; set; }
    public int levelIndex { get; set; }
    public int maxLevelIndex { get; set; }
    public int upgradeCost { get; set; }
    public int upgradeCardsCount { get; set; }
    public string? rareClass { get; set; }
    public int count { get; set; }
}
