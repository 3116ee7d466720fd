/*
 * Holds a chest type text, shared by battle results and RewardData.
 */
namespace Tarnhold.Game.Meta.Records.Progression;

public sealed class ChestData
{
    public string? chestType { get; set; }
}
