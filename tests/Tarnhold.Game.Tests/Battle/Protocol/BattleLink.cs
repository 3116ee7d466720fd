using System.Collections.Concurrent;
using System.Net;
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Logging;
using Tarnhold.Game.Battle.Protocol;

namespace Tarnhold.Game.Tests.Battle.Protocol;

/// <summary>A headless host, a scripted peer on loopback and a connection between them.</summary>
internal sealed class BattleLink : IDisposable
{
    private int _connected;
    private int _disconnected;
    private int _interrupted;
    private int _restored;
    private int _pongs;

    public BattleLink()
    {
        Client = new SocketClient(Host.Context, Peer.EndPoint, "", 256);
        Assert.True(Client.InitSocket(IPAddress.Loopback, 0));
        Peer.Client = new IPEndPoint(IPAddress.Loopback, Client.LocalPort);
        Client.OnServerMessage += p => Delivered.Enqueue(p);
        Client.OnConnected += () => Interlocked.Increment(ref _connected);
        Client.OnDisconnected += () => Interlocked.Increment(ref _disconnected);
        Client.OnConnectionInterrupted += () => Interlocked.Increment(ref _interrupted);
        Client.OnConnectionRestored += () => Interlocked.Increment(ref _restored);
        Client.OnPong += _ => Interlocked.Increment(ref _pongs);
    }

    public HeadlessHost Host { get; } = new();
    public ScriptedBattlePeer Peer { get; } = new();
    public SocketClient Client { get; }
    public ConcurrentQueue<Packet> Delivered { get; } = new();

    public int Connected => Volatile.Read(ref _connected);
    public int Disconnected => Volatile.Read(ref _disconnected);
    public int Interrupted => Volatile.Read(ref _interrupted);
    public int Restored => Volatile.Read(ref _restored);
    public int Pongs => Volatile.Read(ref _pongs);

    /// <summary>Starts every loop in the battle model's order and queues the connect request.</summary>
    public void StartAll()
    {
        Client.StartListenLoop();
        Client.StartSendLoop();
        Client.AcceptPacketsInMainThread();
        Client.ReliableCheckAndSend();
        Client.Connect();
    }

    /// <summary>Waits in real time (frames do not advance) until the condition holds.</summary>
    public static async Task Eventually(Func<bool> condition, string what, int timeoutMs = 30000)
    {
        var start = Environment.TickCount64;
        while (!condition())
        {
            if (Environment.TickCount64 - start > timeoutMs)
                Assert.Fail("Timed out waiting for " + what);
            await Task.Delay(2);
        }
    }

    /// <summary>Sends a server datagram and waits until the client has taken it off the socket.</summary>
    public async Task ServerSends(byte[] datagram, Func<bool> handled, string what)
    {
        Peer.Send(datagram);
        await Eventually(handled, what);
    }

    /// <summary>Connects with the peer confirming and answering the Connected handshake (server index 1).</summary>
    public async Task Handshake()
    {
        StartAll();
        Host.RunFrames(1);
        await Eventually(() => Peer.OfType(5).Count >= 1 && Client.StoredCount == 0, "connect confirmed");
        await ServerSends(ScriptedBattlePeer.Confirmed(6, 1), () => Connected == 1 && Client.PendingOutgoing >= 2, "connected");
    }

    public bool LogHasErrors()
    {
        foreach (var line in Host.Log.Lines)
            if (line.Level == ELogLevel.Error)
                return true;
        return false;
    }

    public void Dispose()
    {
        Client.DisposeConnection();
        Peer.Dispose();
    }
}
