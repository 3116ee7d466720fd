namespace Tarnhold.Game.Battle.Protocol;

/// <summary>The kind of a battle datagram; always one byte on the wire.</summary>
public enum EPacketType
{
    Unreliable = 0,
    Reliable = 1,
    UnreliableBuffer = 2,
    ReliableBuffer = 3,
    ReliablePart = 4,
    Connect = 5,
    Connected = 6,
    Disconnect = 7,
    Disconnected = 8,
    Ping = 9,
    Pong = 10,
    Confirm = 11,
}
