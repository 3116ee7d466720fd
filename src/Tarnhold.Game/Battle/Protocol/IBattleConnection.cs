namespace Tarnhold.Game.Battle.Protocol;

/// <summary>
/// What the battle needs of its connection to the battle server. Server messages arrive on the
/// frame thread; the connection events may be raised on the receive thread, and the battle moves
/// them to the frame thread itself. Tests give the battle a scripted connection.
/// </summary>
public interface IBattleConnection
{
    /// <summary>The session uid every command carries; empty until the setup sets it.</summary>
    string SessionUid { get; set; }

    EConnectionState State { get; }

    /// <summary>
    /// One delivered server message, positioned at its first tagged value. Frame thread. The
    /// packet is lent for the call: once the handlers have returned, the connection may reuse it
    /// for a later message, so a handler reads out what it needs and keeps no reference to it.
    /// </summary>
    event Action<Packet>? OnServerMessage;

    event Action? OnConnected;

    event Action? OnDisconnected;

    /// <summary>A pong and the ping in milliseconds that the connection measured when it arrived.</summary>
    event Action<Packet, int>? OnPong;

    event Action? OnConnectionInterrupted;

    event Action? OnConnectionRestored;

    event Action? OnDisposed;

    /// <summary>Starts the receive, send, delivery and resend loops and queues the connect request.</summary>
    void Start();

    /// <summary>Queues a reliable command: the command byte, the session uid, then the arguments.</summary>
    void SendCommand(EClientCommandType command, params ReadOnlySpan<PacketValue> arguments);

    /// <summary>Queues a reliable disconnection request.</summary>
    void Disconnect();

    /// <summary>Closes the socket and stops every loop; safe to call more than once.</summary>
    void DisposeConnection();
}
