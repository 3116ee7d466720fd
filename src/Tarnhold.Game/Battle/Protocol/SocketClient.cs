using System.Net;
using System.Net.Sockets;
using Tarnhold.Engine;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Storage;
using Tarnhold.Engine.Timing;
using Tarnhold.Game.App.Analytics;

namespace Tarnhold.Game.Battle.Protocol;

/// <summary>
/// The client's end of one battle's UDP link. One receive thread only reads datagrams, parses their
/// framing and hands messages and confirmations over through thread-safe queues; sending, delivery,
/// resends and pings run on the frame loop, driven by the frame scheduler without allocating.
/// Network timers use the monotonic, unscaled clock. A connection is never reused.
/// </summary>
public sealed partial class SocketClient : IFrameTickable
{
    /// <summary>How long a connection waits for the server's <c>Connected</c> before giving up.</summary>
    public const int ConnectDeadlineMs = 30000;

    /// <summary>Size of the receive buffer: any UDP datagram fits.</summary>
    public const int ReceiveBufferSize = 65536;

    /// <summary>Bytes the operating system may hold for the socket before the receive thread reads them.</summary>
    public const int KernelReceiveBufferSize = 1 << 20;

    internal const int DefaultSliceSize = 512;

    private readonly IPEndPoint serverEndpoint;
    private readonly SocketAddress _serverAddress;
    private readonly IClock _clock;
    private readonly FrameScheduler _scheduler;
    private readonly ISettings _settings;
    private readonly ILog _log;
    private readonly PacketPool _packetPool = new();
    private readonly ReliableStore reliablePackets;
    private readonly IncomingQueue _packetQueue;
    private readonly ReceivedPacketRing _receivedPackets = new();
    private readonly OutgoingQueue _sendBufferPackets;
    private readonly PartPacketAssembler _partPackets;
    private readonly DeliveredIndexFilter _delivered = new();
    private readonly object _commandLock = new();
    private readonly double _clientStartTimeMs;
    private readonly int _defaultMaxPackSize = DefaultSliceSize;

    private Socket? _udpSocket;
    private Thread? _receiveThread;
    private volatile string _sessionUid = string.Empty;
    private volatile bool _isActive;
    private int _state = (int)EConnectionState.NotEstablished;
    private int _disposed;
    private byte _sliceId;
    private bool _tickRegistered;
    private bool _sendLoopOn;
    private bool _deliveryLoopOn;
    private bool _resendLoopOn;
    private double _connectRequestedAtMs = -1;

    public delegate void ServerResponse(Packet packet);

    /// <summary>
    /// Once per delivered server message, on the frame thread. The packet is the handlers' to
    /// keep, unless <see cref="LendsDeliveredPackets"/> is set.
    /// </summary>
    public event ServerResponse? OnServerMessage;

    /// <summary>
    /// When set, a delivered packet is lent to the <see cref="OnServerMessage"/> handlers for the
    /// call only: once they have returned it reads nothing, and the connection reuses it for a
    /// later message, so a handler that needs a message's values afterwards reads them out during
    /// the call. Set before the listen loop starts.
    /// </summary>
    public bool LendsDeliveredPackets { get; set; }

    /// <summary>A <c>Connected</c> packet arrived; raised on the receive thread.</summary>
    public event Action? OnConnected;

    /// <summary>The server disconnected (receive thread), or the link timed out (frame thread).</summary>
    public event Action? OnDisconnected;

    /// <summary>No pong for a while on a connected link; frame thread.</summary>
    public event Action? OnConnectionInterrupted;

    /// <summary>A pong arrived on an interrupted link; receive thread.</summary>
    public event Action? OnConnectionRestored;

    /// <summary>Every pong, with its body; receive thread.</summary>
    public event ServerResponse? OnPong;

    /// <summary><see cref="DisposeConnection"/> ran; the caller's thread.</summary>
    public event Action? OnDisposed;

    /// <param name="engine">Clock, frame scheduler, stored settings and log of the host.</param>
    /// <param name="serverEndpoint">Where every datagram goes; only datagrams from it are accepted.</param>
    /// <param name="sessionUid">Session uid written into every command; null keeps the empty string.</param>
    /// <param name="partPacketSize">Number of part-packet handlers, one per slice id (256 in a battle).</param>
    public SocketClient(EngineContext engine, IPEndPoint serverEndpoint, string? sessionUid, int partPacketSize)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(serverEndpoint);
        this.serverEndpoint = serverEndpoint;
        _serverAddress = serverEndpoint.Serialize();
        _clock = engine.Clock;
        _scheduler = engine.Scheduler;
        _settings = engine.Settings;
        _log = engine.Log;
        if (sessionUid != null)
            _sessionUid = sessionUid;
        // Sent packets go back to the pool once confirmed and no longer waiting to be sent.
        reliablePackets = new ReliableStore(_packetPool);
        _sendBufferPackets = new OutgoingQueue(_packetPool);
        _packetQueue = new IncomingQueue();
        // The slice handlers' lines go to the game log.
        _partPackets = new PartPacketAssembler(partPacketSize, _packetQueue, new LogLineWriter(_log));
        _clientStartTimeMs = NowMs;
    }

    public IPEndPoint ServerEndpoint => serverEndpoint;

    /// <summary>The session uid every command carries; setting null is ignored.</summary>
    public string SessionUid
    {
        get => _sessionUid;
        set
        {
            if (value != null)
                _sessionUid = value;
        }
    }

    public EConnectionState State => (EConnectionState)Volatile.Read(ref _state);

    /// <summary>The longest send queue this connection has seen.</summary>
    public int maxSnapshotCount { get; private set; }

    /// <summary>The port the socket is bound to, or 0 without a socket.</summary>
    public int LocalPort => (_udpSocket?.LocalEndPoint as IPEndPoint)?.Port ?? 0;

    internal int PendingIncoming => _packetQueue.Count;
    internal int PendingOutgoing => _sendBufferPackets.Count;
    internal ushort ReliableIndex => reliablePackets.Index;
    internal int StoredCount => reliablePackets.Count;
    internal Packet? StoredPacket(int index) => reliablePackets.Get(index);
    internal PartPacketAssembler PartPackets => _partPackets;
    internal PacketPool PacketPool => _packetPool;

    private double NowMs => _clock.RealtimeSinceStartup * 1000.0;

    /// <summary>
    /// Opens the IPv4 UDP socket on (address, port). The port is not shared with other sockets.
    /// A failure is reported once and leaves the connection without a socket: its loops then do nothing.
    /// </summary>
    public bool InitSocket(IPAddress address, int port)
    {
        try
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            try
            {
                // A sliced setup arrives as a burst of parts; a roomy kernel buffer keeps a busy
                // moment on the receive thread from dropping them.
                socket.ReceiveBufferSize = KernelReceiveBufferSize;
                socket.Bind(new IPEndPoint(address, port));
            }
            catch
            {
                socket.Dispose();
                throw;
            }
            _udpSocket = socket;
            return true;
        }
        catch (Exception e)
        {
            _log.Exception("SocketClient.InitSocket", e);
            AppAnalytics.ReportError(AnalyticsErrorCodes.InitSocket, e);
            return false;
        }
    }

    /// <summary>Activates the connection and starts the receive thread (when there is a socket). Call first.</summary>
    public void StartListenLoop()
    {
        if (Volatile.Read(ref _disposed) != 0 || _receiveThread != null)
            return;
        _isActive = true;
        EnsureTicking();
        if (_udpSocket == null)
            return;
        _receiveThread = new Thread(ListenLoop) { IsBackground = true, Name = "Battle socket receive" };
        _receiveThread.Start();
    }

    public void StartSendLoop() => _sendLoopOn = _isActive;

    public void AcceptPacketsInMainThread() => _deliveryLoopOn = _isActive;

    /// <summary>Starts the resend loop.</summary>
    public void ReliableCheckAndSend()
    {
        _resendLoopOn = _isActive;
        _nextResendAtMs = NowMs;
    }

    /// <summary>Stops every loop without closing the socket.</summary>
    public void StopListen() => _isActive = false;

    /// <summary>Stops the loops, closes the socket and raises <see cref="OnDisposed"/>; only the first call acts.</summary>
    public void DisposeConnection()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0)
            return;
        _isActive = false;
        try
        {
            _udpSocket?.Dispose();
        }
        catch (Exception e)
        {
            _log.Warning("Closing the battle socket failed: " + e.Message);
        }
        Volatile.Write(ref _state, (int)EConnectionState.Disposed);
        if (_maxSnapshotUnsaved)
            SaveMaxSnapshotCount(NowMs);
        OnDisposed?.Invoke();
    }

    private void EnsureTicking()
    {
        if (_tickRegistered)
            return;
        _tickRegistered = true;
        _scheduler.AddTickable(this);
    }

    // Moves to a state unless the connection is disposed; false when the state was not changed.
    private bool SetState(EConnectionState to)
    {
        while (true)
        {
            int current = Volatile.Read(ref _state);
            if (current == (int)EConnectionState.Disposed)
                return false;
            if (Interlocked.CompareExchange(ref _state, (int)to, current) == current)
                return true;
        }
    }

    private bool ChangeState(EConnectionState from, EConnectionState to) =>
        Interlocked.CompareExchange(ref _state, (int)to, (int)from) == (int)from;
}
