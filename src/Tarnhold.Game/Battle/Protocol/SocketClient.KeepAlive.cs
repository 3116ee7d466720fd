namespace Tarnhold.Game.Battle.Protocol;

// Pings and pongs. The first ping pass runs on the receive thread when the connection is
// confirmed, later ones on the frame thread, and pongs arrive on the receive thread: the ping
// fields are guarded by one lock. Times are monotonic milliseconds.
public sealed partial class SocketClient
{
    private const double NoPongYet = double.MinValue;

    private readonly object _pingLock = new();
    private double _pingAskTime;
    private double _serverLastPingTime = NoPongYet;
    private double _nextPingAtMs;
    private int _pingMs;
    private int _loosedPingTries;
    private bool _pongReceived = true;
    private bool _pingLoopRunning;

    /// <summary>The last measured round trip in ms, modulo the ping interval.</summary>
    public int PingMs
    {
        get
        {
            lock (_pingLock)
                return _pingMs;
        }
    }

    /// <summary>Estimated pings lost before the last pong.</summary>
    public int LoosedPingTries
    {
        get
        {
            lock (_pingLock)
                return _loosedPingTries;
        }
    }

    /// <summary>True when a pong has arrived since the last ping was queued.</summary>
    public bool PongReceived
    {
        get
        {
            lock (_pingLock)
                return _pongReceived;
        }
    }

    // Starts the ping loop unless one is already running: a resent Connected must not double it.
    private void StartPingLoop()
    {
        bool started;
        lock (_pingLock)
        {
            started = !_pingLoopRunning;
            _pingLoopRunning = true;
            if (started)
                _nextPingAtMs = NowMs;
        }
        if (started)
            PingStep(NowMs);
    }

    private void PingStep(double now)
    {
        bool disconnect = false;
        bool interrupt = false;
        lock (_pingLock)
        {
            if (!_pingLoopRunning || now < _nextPingAtMs)
                return;
            if (_serverLastPingTime == NoPongYet)
                _serverLastPingTime = now;
            double elapsed = now - _serverLastPingTime;
            if (elapsed > ConnectionLimits.MaxPingMsDelay)
            {
                _pingLoopRunning = false;
                disconnect = true;
            }
            else
            {
                if (elapsed > ConnectionLimits.MaxPingInterruptionMs)
                    interrupt = ChangeState(EConnectionState.Connected, EConnectionState.Interrupted);
                if (_pongReceived)
                    _pingAskTime = now;
                _sendBufferPackets.AddPing(OutgoingItem.Ping(_pingMs, _loosedPingTries));
                _pongReceived = false;
                _nextPingAtMs = now + Math.Max(ConnectionLimits.PingMsDelay, 1);
            }
        }
        if (disconnect)
        {
            if (SetState(EConnectionState.Disconnected))
                OnDisconnected?.Invoke();
        }
        else if (interrupt)
        {
            OnConnectionInterrupted?.Invoke();
        }
    }

    private void HandlePong(Packet pong)
    {
        double now = NowMs;
        lock (_pingLock)
        {
            _serverLastPingTime = now;
            // Only the first pong after a ping answers it; any further one (a copy, or one nobody
            // asked for) would measure from a ping that was already answered.
            if (!_pongReceived)
            {
                _pongReceived = true;
                int ms = (int)Math.Clamp(now - _pingAskTime, 0, int.MaxValue);
                int interval = Math.Max(ConnectionLimits.PingMsDelay, 1);
                _loosedPingTries = Math.Max(ms / interval - 1, 0);
                _pingMs = ms % interval;
            }
        }
        if (ChangeState(EConnectionState.Interrupted, EConnectionState.Connected))
            OnConnectionRestored?.Invoke();
        OnPong?.Invoke(pong);
    }
}
