namespace Tarnhold.Game.Battle.Protocol;

/// <summary>States of one battle connection.</summary>
public enum EConnectionState : byte
{
    NotEstablished = 0,
    Connected = 1,
    Disconnected = 2,
    Interrupted = 3,
    Disposed = 4,
}
