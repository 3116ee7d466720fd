using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Tarnhold.Engine.Logging;
using Tarnhold.LocalServer.Meta;

namespace Tarnhold.LocalServer.Battle;

/// <summary>
/// The local battle server: one UDP socket on 127.0.0.1 for every battle, a receive loop that
/// parses client datagrams, and a tick loop that runs the battles, sends what they say and
/// resends what the clients have not confirmed. All state sits behind one lock; datagrams are
/// only queued under it and leave the socket after it is let go, so neither loop holds the other
/// up while it sends.
/// </summary>
public sealed partial class BattleServer : IMatchBattles, IAsyncDisposable
{
    /// <summary>End points that have not been heard from for this long are forgotten.</summary>
    private const int PeerIdleMs = 120000;
    /// <summary>Refused connects are logged at most this often, with their count.</summary>
    private const int RefusalLogMs = 1000;
    /// <summary>A batch of messages is sent in one buffer datagram up to this size.</summary>
    private const int BufferBytes = 1000;
    /// <summary>Datagrams already waiting in the socket are read and handled together, up to this many under one lock.</summary>
    private const int ReceiveBatch = 32;
    /// <summary>The largest datagram read whole.</summary>
    private const int DatagramBytes = 65536;

    private readonly object _sync = new();
    private readonly Socket _socket;
    private readonly BattleServerOptions _options;
    private readonly ILog _log;
    private readonly Random _faultRandom;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly Dictionary<SocketAddress, BattlePeer> _peers = new();
    private readonly List<SimBattle> _battles = new();
    private readonly BattleSeats _seats = new();
    private readonly ResendSchedule _resends = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _receiveLoop;
    private readonly Task _tickLoop;
    private Datagram? _held;
    // Datagrams queued under the lock; the loop that let go of the lock sends them.
    private List<Datagram> _pending = new();
    private int _levelTurn;
    private int _malformed;
    private int _refusedSinceLog;
    private long _nextRefusalLogMs = long.MinValue;

    private BattleServer(Socket socket, BattleServerOptions options, ILog log)
    {
        _socket = socket;
        _options = options;
        _log = log;
        _faultRandom = new Random(options.Seed);
        Port = ((IPEndPoint)socket.LocalEndPoint!).Port;
        // The receive loop blocks in the socket: a thread of its own.
        _receiveLoop = Task.Factory.StartNew(ReceiveLoop, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        _tickLoop = Task.Run(TickLoop);
        log.Info("Battle server listening on udp://127.0.0.1:" + Port);
    }

    public string Address => "127.0.0.1";

    public int Port { get; }

    /// <summary>Faults on what the server sends; set by tests while battles run.</summary>
    public BattleFaults Faults { get; } = new();

    /// <summary>Called with each datagram just before it leaves the socket, outside the lock; set by tests.</summary>
    internal Action<byte[]>? Sending { get; set; }

    /// <summary>Datagrams the server could not parse so far.</summary>
    public int MalformedCount => Volatile.Read(ref _malformed);

    public static BattleServer Start(BattleServerOptions options, ILog log)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        try
        {
            // Room for bursts: a datagram that finds the queue full is lost before it is read.
            socket.ReceiveBufferSize = 1 << 20;
            socket.Bind(new IPEndPoint(IPAddress.Loopback, options.Port));
        }
        catch
        {
            socket.Dispose();
            throw;
        }
        return new BattleServer(socket, options, log);
    }

    /// <summary>Prepares the battle of a match; its player registers with the account uuid.</summary>
    public void OpenBattle(MetaMatch match)
    {
        lock (_sync)
        {
            int level = _options.Level ?? _levelTurn++ % 3;
            var battle = new SimBattle(match, level, _options, _log, _clock.ElapsedMilliseconds);
            _battles.Add(battle);
            _seats.Add(battle);
        }
    }

    private void ReceiveLoop()
    {
        var buffers = new byte[ReceiveBatch][];
        var lengths = new int[ReceiveBatch];
        var from = new SocketAddress[ReceiveBatch];
        for (int k = 0; k < ReceiveBatch; k++)
        {
            buffers[k] = new byte[DatagramBytes];
            from[k] = new SocketAddress(AddressFamily.InterNetwork);
        }
        var sending = new List<Datagram>();
        while (!_stop.IsCancellationRequested)
        {
            int count = 0;
            try
            {
                lengths[0] = _socket.ReceiveFrom(buffers[0], SocketFlags.None, from[0]);
                count = 1;
                while (count < ReceiveBatch && _socket.Available > 0)
                {
                    lengths[count] = _socket.ReceiveFrom(buffers[count], SocketFlags.None, from[count]);
                    count++;
                }
            }
            catch (ObjectDisposedException)
            {
                return;
            }
            catch (SocketException)
            {
                // A client port that went away answers with ICMP; the next datagram is unaffected.
                // The socket closed under a waiting read ends the loop.
                if (_stop.IsCancellationRequested)
                    return;
            }
            if (count == 0)
                continue;
            lock (_sync)
            {
                for (int k = 0; k < count; k++)
                {
                    try
                    {
                        HandleDatagram(from[k], buffers[k].AsSpan(0, lengths[k]));
                    }
                    catch (MalformedDatagramException e)
                    {
                        Malformed(from[k], e.Message);
                    }
                    catch (Exception e)
                    {
                        _log.Exception("BattleServer.ReceiveLoop", e);
                    }
                }
                (sending, _pending) = (_pending, sending);
            }
            SendAll(sending);
        }
    }

    private void Malformed(SocketAddress from, string what)
    {
        int count = Interlocked.Increment(ref _malformed);
        if (count <= 20 || count % 100 == 0)
            _log.Warning("Battle server: dropped a malformed datagram from " + new IPEndPoint(IPAddress.Any, 0).Create(from) + ": " + what);
    }

    private async Task TickLoop()
    {
        using var timer = new PeriodicTimer(TimeSpan.FromMilliseconds(Math.Max(1, _options.TickMs)));
        var pace = new TickPace(_options.TickMs, _clock.ElapsedMilliseconds);
        var sending = new List<Datagram>();
        try
        {
            while (await timer.WaitForNextTickAsync(_stop.Token))
            {
                long now = _clock.ElapsedMilliseconds;
                int due = pace.Due(now);
                if (due == 0)
                    continue;
                lock (_sync)
                {
                    try
                    {
                        TickAll(now, due);
                    }
                    catch (Exception e)
                    {
                        _log.Exception("BattleServer.TickLoop", e);
                    }
                    (sending, _pending) = (_pending, sending);
                }
                SendAll(sending);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    /// <summary>Runs every battle the given number of ticks, then sends what they said and what is due again.</summary>
    private void TickAll(long now, int ticks)
    {
        for (int k = 0; k < ticks; k++)
            StepBattles(now);
        foreach (var peer in _peers.Values)
            Flush(peer, now);
        Resend(now);
        ReleaseHeld();
        ForgetIdle(now);
    }

    private void StepBattles(long now)
    {
        foreach (var battle in _battles)
        {
            try
            {
                battle.Step(now);
            }
            catch (Exception e)
            {
                // One broken battle must not stop the others; it ends, its match placed in side order.
                _log.Exception("BattleServer.TickAll", e);
                battle.Abort(now);
            }
        }
    }

    private void ForgetIdle(long now)
    {
        List<BattlePeer>? idle = null;
        foreach (var peer in _peers.Values)
        {
            if (now - peer.LastHeardMs > PeerIdleMs)
                (idle ??= new()).Add(peer);
        }
        if (idle != null)
        {
            foreach (var peer in idle)
            {
                _peers.Remove(peer.Address);
                // What it still awaited is no longer resent.
                peer.Unconfirmed.Clear();
            }
        }
        for (int k = _battles.Count - 1; k >= 0; k--)
        {
            if (_battles[k].Ended && now - _battles[k].EndedAtMs > 60000)
            {
                _seats.Remove(_battles[k]);
                _battles.RemoveAt(k);
            }
        }
    }

    public async ValueTask DisposeAsync()
    {
        _stop.Cancel();
        _socket.Dispose();
        try
        {
            await Task.WhenAll(_receiveLoop, _tickLoop);
        }
        catch (OperationCanceledException)
        {
        }
        _stop.Dispose();
    }
}
