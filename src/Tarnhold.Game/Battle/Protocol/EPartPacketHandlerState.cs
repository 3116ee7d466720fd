namespace Tarnhold.Game.Battle.Protocol;

/// <summary>States of one part-packet handler.</summary>
public enum EPartPacketHandlerState
{
    Released = 0,
    Collecting = 1,
    Fulled = 2,
}
