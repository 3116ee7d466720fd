/*
 * Holds the trophy road summary that PlayerData nests.
 */
namespace Tarnhold.Game.Meta.Records.Progression;

public sealed class TrophyRoadData
{
    public bool reward_access { get; set; }
    public int previous_step { get; set; }
    public int next_step { get; set; }
}
