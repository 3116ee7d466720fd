/*
 * Describes one reward, shared by many answers.
 */
using Tarnhold.Game.Meta.Records.Cards;

namespace Tarnhold.Game.Meta.Records.Progression;

public sealed class RewardData
{
    public int quantity { get; set; }
    public string? type { get; set; }
    /// <summary>
    /// Filled with an empty record even for other rewards, so a non-null ability or chest proves
    /// nothing.
    /// </summary>
    public AbilityData ability { get; set => field = value ?? new(); } = new();
    public int day { get; set; }
    public ChestData chest { get; set => field = value ?? new(); } = new();
    public bool isNew { get; set; }
    public string? armyShardType { get; set; }
}
