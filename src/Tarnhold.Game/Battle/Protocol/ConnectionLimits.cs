namespace Tarnhold.Game.Battle.Protocol;

/// <summary>
/// The connection's ping pace and thresholds and its per-frame send limit. The battle constants
/// name them and may change them; the connection reads them here each time it needs them.
/// </summary>
public static class ConnectionLimits
{
    /// <summary>Milliseconds between pings, and the unit of lost-ping counting.</summary>
    public static int PingMsDelay = 2000;

    /// <summary>Milliseconds without a pong after which the connection counts as lost.</summary>
    public static int MaxPingMsDelay = 90000;

    /// <summary>Milliseconds without a pong after which a connected link counts as interrupted.</summary>
    public static int MaxPingInterruptionMs = 6000;

    /// <summary>Packets the battle connection sends per frame at most.</summary>
    public static int MaxBufferSendThreshold = 30;
}
