namespace Tarnhold.Game.Meta;

/// <summary>Status of a trophy-road step or a challenge reward: not reached, may be taken, taken.</summary>
public enum ETrophyRoadStatus
{
    Denied = 0,
    Accessed = 1,
    Acquired = 2,
}
