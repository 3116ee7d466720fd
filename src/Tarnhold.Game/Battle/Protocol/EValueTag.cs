namespace Tarnhold.Game.Battle.Protocol;

/// <summary>
/// The tag byte in front of every tagged value of a packet. <see cref="None"/> is never on the
/// wire: it marks a missing value, which writes nothing.
/// </summary>
public enum EValueTag : byte
{
    None = 0,
    Int = 1,
    Bool = 2,
    Float = 3,
    String = 4,
    Vector3 = 5,
    Quaternion = 6,
    Vector2 = 7,
    Byte = 8,
    UShort = 9,
}
