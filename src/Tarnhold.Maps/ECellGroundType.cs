namespace Tarnhold.Maps;

/// <summary>Ground under a cell; a player's speed factor and ambush radius are given per ground.</summary>
public enum ECellGroundType
{
    road = 0,
    field = 1,
    water = 2,
    rocks = 3,
    ravine = 4,
}
