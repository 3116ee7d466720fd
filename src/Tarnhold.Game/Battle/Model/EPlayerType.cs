namespace Tarnhold.Game.Battle.Model;

/// <summary>The kind of a side. The server sends Neutral, Bot and RealPlayer; the battle makes the local player Self.</summary>
public enum EPlayerType : byte
{
    Self = 0,
    Neutral = 1,
    Bot = 2,
    RealPlayer = 3,
}
