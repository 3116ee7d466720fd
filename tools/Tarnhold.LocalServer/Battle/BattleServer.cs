using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Tarnhold.Engine.Logging;
using Tarnhold.LocalServer.Meta;

namespace Tarnhold.LocalServer.Battle;

/// <summary>
/// The local battle server: one UDP socket on 127.0.0.1 for every battle, a receive loop that
/// parses client datagrams, and a tick loop that runs the battles, sends what they say and
/// resends what the clients have not confirmed. All state sits behind one lock.
/// </summary>
public sealed partial class BattleServer : IMatchBattles, IAsyncDisposable
{
    /// <summary>Resend an unconfirmed reliable datagram after this long.</summary>
    private const int ResendMs = 300;
    /// <summary>Give up on a reliable datagram after this long: the client forgets indexes after 30 s.</summary>
    private const int GiveUpMs = 25000;
    /// <summary>End points that have not been heard from for this long are forgotten.</summary>
    private const int PeerIdleMs = 120000;
    /// <summary>Refused connects are logged at most this often, with their count.</summary>
    private const int RefusalLogMs = 1000;
    /// <summary>A batch of messages is sent in one buffer datagram up to this size.</summary>
    private const int BufferBytes = 1000;

    private readonly object _sync = new();
    private readonly Socket _socket;
    private readonly BattleServerOptions _options;
    private readonly ILog _log;
    private readonly Random _faultRandom;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly Dictionary<IPEndPoint, BattlePeer> _peers = new();
    private readonly List<SimBattle> _battles = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _receiveLoop;
    private readonly Task _tickLoop;
    private (byte[] Frame, IPEndPoint To)? _held;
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
        _receiveLoop = Task.Run(ReceiveLoop);
        _tickLoop = Task.Run(TickLoop);
        log.Info("Battle server listening on udp://127.0.0.1:" + Port);
    }

    public string Address => "127.0.0.1";

    public int Port { get; }

    /// <summary>Faults on what the server sends; set by tests while battles run.</summary>
    public BattleFaults Faults { get; } = new();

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
            _battles.Add(new SimBattle(match, level, _options, _log, _clock.ElapsedMilliseconds));
        }
    }

    private async Task ReceiveLoop()
    {
        var buffer = new byte[65536];
        EndPoint any = new IPEndPoint(IPAddress.Any, 0);
        while (!_stop.IsCancellationRequested)
        {
            SocketReceiveFromResult received;
            try
            {
                received = await _socket.ReceiveFromAsync(buffer, SocketFlags.None, any, _stop.Token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            catch (ObjectDisposedException)
            {
                return;
            }
            catch (SocketException)
            {
                // A client port that went away answers with ICMP; the next datagram is unaffected.
                continue;
            }
            var from = (IPEndPoint)received.RemoteEndPoint;
            lock (_sync)
            {
                try
                {
                    HandleDatagram(from, buffer.AsSpan(0, received.ReceivedBytes));
                }
                catch (MalformedDatagramException e)
                {
                    Malformed(from, e.Message);
                }
                catch (Exception e)
                {
                    _log.Exception("BattleServer.ReceiveLoop", e);
                }
            }
        }
    }

    private void Malformed(IPEndPoint from, string what)
    {
        int count = Interlocked.Increment(ref _malformed);
        if (count <= 20 || count % 100 == 0)
            _log.Warning("Battle server: dropped a malformed datagram from " + from + ": " + what);
    }

    private async Task TickLoop()
    {
        using var timer = new PeriodicTimer(TimeSpan.FromMilliseconds(Math.Max(1, _options.TickMs)));
        try
        {
            while (await timer.WaitForNextTickAsync(_stop.Token))
            {
                lock (_sync)
                {
                    try
                    {
                        TickAll(_clock.ElapsedMilliseconds);
                    }
                    catch (Exception e)
                    {
                        _log.Exception("BattleServer.TickLoop", e);
                    }
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    private void TickAll(long now)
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
        foreach (var peer in _peers.Values)
        {
            Flush(peer, now);
            Resend(peer, now);
        }
        ReleaseHeld();
        ForgetIdle(now);
    }

    private void ForgetIdle(long now)
    {
        List<IPEndPoint>? idle = null;
        foreach (var (endPoint, peer) in _peers)
        {
            if (now - peer.LastHeardMs > PeerIdleMs)
                (idle ??= new()).Add(endPoint);
        }
        if (idle != null)
        {
            foreach (var endPoint in idle)
                _peers.Remove(endPoint);
        }
        for (int k = _battles.Count - 1; k >= 0; k--)
        {
            if (_battles[k].Ended && now - _battles[k].EndedAtMs > 60000)
                _battles.RemoveAt(k);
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
