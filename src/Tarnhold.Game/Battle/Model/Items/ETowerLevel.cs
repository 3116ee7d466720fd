namespace Tarnhold.Game.Battle.Model;

/// <summary>A tower's level in the map's tower records; the client does not keep it.</summary>
public enum ETowerLevel : byte
{
    one = 0,
    two = 1,
    three = 2,
    four = 3,
    tutorialLevel = 8,
}
