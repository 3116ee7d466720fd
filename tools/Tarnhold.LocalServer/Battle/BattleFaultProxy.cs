using System.Net;
using System.Net.Sockets;

namespace Tarnhold.LocalServer.Battle;

/// <summary>
/// A UDP relay on 127.0.0.1 between one client and a battle server, for tests that play a hostile
/// or broken server: it forwards both ways, keeps the latest server datagrams for mutation, and
/// sends datagrams of its own to the client from the address the client takes for the server's.
/// </summary>
public sealed class BattleFaultProxy : IDisposable
{
    private const int KeptServerDatagrams = 256;

    private readonly Socket _clientSide;
    private readonly Socket _serverSide;
    private readonly IPEndPoint _server;
    private readonly Thread _fromClient;
    private readonly Thread _fromServer;
    private readonly object _lock = new();
    private readonly List<byte[]> _recentServer = new();
    private readonly List<byte[]> _clientDatagrams = new();
    private IPEndPoint? _client;
    private volatile bool _running = true;
    private int _fromServerCount;

    public BattleFaultProxy(IPEndPoint server)
    {
        _server = server;
        _clientSide = Bind();
        _serverSide = Bind();
        EndPoint = (IPEndPoint)_clientSide.LocalEndPoint!;
        _fromClient = new Thread(ClientLoop) { IsBackground = true, Name = "Fault proxy, client side" };
        _fromServer = new Thread(ServerLoop) { IsBackground = true, Name = "Fault proxy, server side" };
        _fromClient.Start();
        _fromServer.Start();
    }

    /// <summary>Where the client sends: to it, this is the battle server.</summary>
    public IPEndPoint EndPoint { get; }

    /// <summary>True once the client has sent its first datagram.</summary>
    public bool HasClient => Volatile.Read(ref _client) != null;

    /// <summary>Server datagrams forwarded so far.</summary>
    public int FromServerCount => Volatile.Read(ref _fromServerCount);

    /// <summary>A copy of every datagram the client sent.</summary>
    public byte[][] ClientDatagrams
    {
        get
        {
            lock (_lock)
                return _clientDatagrams.ToArray();
        }
    }

    /// <summary>A copy of the latest server datagrams (at most 256).</summary>
    public byte[][] RecentServerDatagrams
    {
        get
        {
            lock (_lock)
                return _recentServer.ToArray();
        }
    }

    /// <summary>Sends <paramref name="datagram"/> to the client as if from the server; false before the client is known.</summary>
    public bool SendToClient(ReadOnlySpan<byte> datagram)
    {
        var client = Volatile.Read(ref _client);
        if (client == null || !_running)
            return false;
        try
        {
            _clientSide.SendTo(datagram, SocketFlags.None, client);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static Socket Bind()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.ReceiveBufferSize = 1 << 20;
        socket.SendBufferSize = 1 << 20;
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }

    private void ClientLoop()
    {
        var buffer = new byte[65536];
        EndPoint from = new IPEndPoint(IPAddress.Any, 0);
        while (_running)
        {
            try
            {
                if (!_clientSide.Poll(2000, SelectMode.SelectRead))
                    continue;
                int n = _clientSide.ReceiveFrom(buffer, ref from);
                var sender = (IPEndPoint)from;
                Volatile.Write(ref _client, new IPEndPoint(sender.Address, sender.Port));
                lock (_lock)
                    _clientDatagrams.Add(buffer.AsSpan(0, n).ToArray());
                _serverSide.SendTo(buffer.AsSpan(0, n), SocketFlags.None, _server);
            }
            catch (ObjectDisposedException)
            {
                return;
            }
            catch (SocketException)
            {
                // A port that is not listening yet, and the like: keep relaying.
            }
        }
    }

    private void ServerLoop()
    {
        var buffer = new byte[65536];
        EndPoint from = new IPEndPoint(IPAddress.Any, 0);
        while (_running)
        {
            try
            {
                if (!_serverSide.Poll(2000, SelectMode.SelectRead))
                    continue;
                int n = _serverSide.ReceiveFrom(buffer, ref from);
                var datagram = buffer.AsSpan(0, n).ToArray();
                lock (_lock)
                {
                    if (_recentServer.Count == KeptServerDatagrams)
                        _recentServer.RemoveAt(0);
                    _recentServer.Add(datagram);
                }
                Interlocked.Increment(ref _fromServerCount);
                SendToClient(datagram);
            }
            catch (ObjectDisposedException)
            {
                return;
            }
            catch (SocketException)
            {
            }
        }
    }

    public void Dispose()
    {
        _running = false;
        _fromClient.Join(1000);
        _fromServer.Join(1000);
        _clientSide.Dispose();
        _serverSide.Dispose();
    }
}
