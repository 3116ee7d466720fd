namespace Tarnhold.Maps;

/// <summary>The kind of an obelisk in the map's tower records.</summary>
public enum EObeliskSubType : byte
{
    Speed = 0,
    SpawnSpeed = 1,
    Attack = 2,
}
