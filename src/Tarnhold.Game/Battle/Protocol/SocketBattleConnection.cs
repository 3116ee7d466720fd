using System.Net;

namespace Tarnhold.Game.Battle.Protocol;

/// <summary>The battle's connection over a real <see cref="SocketClient"/>, bound to a local port.</summary>
public sealed class SocketBattleConnection : IBattleConnection
{
    /// <summary>Part-packet handlers a battle keeps, one per slice id.</summary>
    public const int PartPacketHandlers = 256;

    private readonly SocketClient _client;
    private readonly int _localPort;

    public SocketBattleConnection(SocketClient client, int localPort)
    {
        _client = client;
        _localPort = localPort;
        // The battle reads each message while it handles it and keeps no packet.
        _client.LendsDeliveredPackets = true;
        _client.OnServerMessage += p => OnServerMessage?.Invoke(p);
        _client.OnConnected += () => OnConnected?.Invoke();
        _client.OnDisconnected += () => OnDisconnected?.Invoke();
        // The ping is read as the pong arrives, before another pong can change it.
        _client.OnPong += p => OnPong?.Invoke(p, _client.PingMs);
        _client.OnConnectionInterrupted += () => OnConnectionInterrupted?.Invoke();
        _client.OnConnectionRestored += () => OnConnectionRestored?.Invoke();
        _client.OnDisposed += () => OnDisposed?.Invoke();
    }

    public event Action<Packet>? OnServerMessage;
    public event Action? OnConnected;
    public event Action? OnDisconnected;
    public event Action<Packet, int>? OnPong;
    public event Action? OnConnectionInterrupted;
    public event Action? OnConnectionRestored;
    public event Action? OnDisposed;

    public SocketClient Client => _client;

    public string SessionUid
    {
        get => _client.SessionUid;
        set => _client.SessionUid = value;
    }

    public EConnectionState State => _client.State;

    /// <summary>Binds the socket to any local address and the given port, starts the loops and connects.</summary>
    public void Start()
    {
        _client.InitSocket(IPAddress.Any, _localPort);
        _client.StartListenLoop();
        _client.StartSendLoop();
        _client.AcceptPacketsInMainThread();
        _client.ReliableCheckAndSend();
        _client.Connect();
    }

    public void SendCommand(EClientCommandType command, params ReadOnlySpan<PacketValue> arguments) =>
        _client.SendCommand(command, arguments);

    public void Disconnect() => _client.Disconnect();

    public void DisposeConnection() => _client.DisposeConnection();
}
