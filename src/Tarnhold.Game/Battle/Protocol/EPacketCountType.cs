namespace Tarnhold.Game.Battle.Protocol;

/// <summary>What the reassembled bytes of a sliced message are.</summary>
public enum EPacketCountType : byte
{
    /// <summary>One server message.</summary>
    Single = 1,

    /// <summary>A packet buffer of several messages.</summary>
    Multiple = 2,
}
