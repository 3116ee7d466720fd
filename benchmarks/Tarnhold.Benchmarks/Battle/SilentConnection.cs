/*
 * Satisfies the battle's need for a connection while doing nothing: commands are dropped, no event
 * is raised, and State stays NotEstablished even after Start. Server messages therefore reach the
 * battle only when a benchmark passes them in itself.
 */
using Tarnhold.Game.Battle.Protocol;

namespace Tarnhold.Benchmarks.Battle;

/// <summary>A connection that never sends or receives: the benchmarks drive the battle directly.</summary>
internal sealed class SilentConnection : IBattleConnection
{
    public string SessionUid { get; set; } = string.Empty;

    public EConnectionState State => EConnectionState.NotEstablished;

#pragma warning disable CS0067 // The battle subscribes; nothing here raises them.
    public event Action<Packet>? OnServerMessage;
    public event Action? OnConnected;
    public event Action? OnDisconnected;
    public event Action<Packet, int>? OnPong;
    public event Action? OnConnectionInterrupted;
    public event Action? OnConnectionRestored;
    public event Action? OnDisposed;
#pragma warning restore CS0067

    public void Start()
    {
    }

    /// <summary>
    /// Discards the command, so the battle gets no reply to anything it sends.
    /// </summary>
    public void SendCommand(EClientCommandType command, params ReadOnlySpan<PacketValue> arguments)
    {
    }

    public void Disconnect()
    {
    }

    public void DisposeConnection()
    {
    }
}
