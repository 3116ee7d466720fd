namespace Tarnhold.Game.Meta.Records;

public sealed class TrophyRoadData
{
    public bool reward_access { get; set; }
    public int previous_step { get; set; }
    public int next_step { get; set; }
}
