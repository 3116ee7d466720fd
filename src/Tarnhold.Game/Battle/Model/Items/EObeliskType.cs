namespace Tarnhold.Game.Battle.Model;

/// <summary>The icon an obelisk view shows for its kind.</summary>
public enum EObeliskType
{
    Damage = 0,
    Speed = 1,
    Spawn = 2,
}
