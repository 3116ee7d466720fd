/*
 * Plays the network side of a battle in tests: commands the battle sends pile up in a list, and a
 * test acts as the server by raising events by hand. Calls and events are not linked, so Start,
 * Disconnect and DisposeConnection raise nothing and a test must call the matching Raise method
 * itself.
 */
using Tarnhold.Game.Battle.Protocol;

namespace Tarnhold.Game.Tests.Battle.Model;

/// <summary>A connection that records what the battle sends and raises events when a test says so.</summary>
internal sealed class ScriptedConnection : IBattleConnection
{
    public List<(EClientCommandType Command, PacketValue[] Args)> Sent { get; } = new();

    public int Disconnects { get; private set; }

    /// <summary>
    /// Counted rather than flagged, so a test can tell a second disposal from the first.
    /// </summary>
    public int Disposals { get; private set; }

    public bool Started { get; private set; }

    public string SessionUid { get; set; } = string.Empty;

    public EConnectionState State { get; set; } = EConnectionState.NotEstablished;

    public event Action<Packet>? OnServerMessage;
    public event Action? OnConnected;
    public event Action? OnDisconnected;
    public event Action<Packet, int>? OnPong;
    public event Action? OnConnectionInterrupted;
    public event Action? OnConnectionRestored;
    public event Action? OnDisposed;

    public void Start() => Started = true;

    /// <summary>
    /// A span cannot be stored in a list or outlive the call, so the arguments are copied to an
    /// array.
    /// </summary>
    public void SendCommand(EClientCommandType command, params ReadOnlySpan<PacketValue> arguments) =>
        Sent.Add((command, arguments.ToArray()));

    public void Disconnect() => Disconnects++;

    public void DisposeConnection()
    {
        Disposals++;
        State = EConnectionState.Disposed;
    }

    public void Deliver(Packet packet) => OnServerMessage?.Invoke(packet);
    public void RaiseConnected() => OnConnected?.Invoke();
    public void RaiseDisconnected() => OnDisconnected?.Invoke();
    public void RaisePong(Packet packet, int pingMs) => OnPong?.Invoke(packet, pingMs);
    public void RaiseInterrupted() => OnConnectionInterrupted?.Invoke();
    public void RaiseRestored() => OnConnectionRestored?.Invoke();
    public void RaiseDisposed() => OnDisposed?.Invoke();
}
