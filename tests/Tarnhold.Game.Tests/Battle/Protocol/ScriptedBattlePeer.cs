using System.Net;
using System.Net.Sockets;

namespace Tarnhold.Game.Tests.Battle.Protocol;

/// <summary>
/// A battle server stand-in on 127.0.0.1 for protocol tests. It builds server datagrams with its
/// own small encoder (never the client's), records every datagram the client sends, confirms the
/// client's reliable packets and answers pings, and can be told to drop, duplicate, reorder or go
/// silent.
/// </summary>
internal sealed class ScriptedBattlePeer : IDisposable
{
    private readonly Socket _socket;
    private readonly Thread _thread;
    private readonly object _lock = new();
    private readonly List<byte[]> _received = new();
    private readonly List<byte[]> _held = new();
    private volatile bool _running = true;

    public ScriptedBattlePeer()
    {
        _socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        _socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        EndPoint = (IPEndPoint)_socket.LocalEndPoint!;
        _thread = new Thread(Loop) { IsBackground = true, Name = "Scripted battle peer" };
        _thread.Start();
    }

    public IPEndPoint EndPoint { get; }

    /// <summary>Where the peer's datagrams go.</summary>
    public IPEndPoint? Client { get; set; }

    /// <summary>Confirm the client's reliable packets (types 1, 4, 5, 7).</summary>
    public bool AutoConfirm { get; set; } = true;

    /// <summary>Answer pings with a pong carrying <see cref="ServerTick"/>.</summary>
    public bool AutoPong { get; set; } = true;

    /// <summary>Record datagrams but answer nothing.</summary>
    public bool Silent { get; set; }

    /// <summary>When set, a client datagram it returns true for is lost before the peer sees it.</summary>
    public Func<byte[], bool>? DropIncoming { get; set; }

    /// <summary>Send every outgoing datagram twice.</summary>
    public bool Duplicate { get; set; }

    /// <summary>Hold outgoing datagrams until <see cref="ReleaseHeld"/>, which sends them last first.</summary>
    public bool Reorder { get; set; }

    public int ServerTick { get; set; }

    public int ReceivedCount
    {
        get
        {
            lock (_lock)
                return _received.Count;
        }
    }

    public byte[][] Received
    {
        get
        {
            lock (_lock)
                return _received.ToArray();
        }
    }

    /// <summary>Client datagrams of one type, in arrival order.</summary>
    public List<byte[]> OfType(byte type)
    {
        var list = new List<byte[]>();
        foreach (var d in Received)
            if (d.Length > 0 && d[0] == type)
                list.Add(d);
        return list;
    }

    public void ClearReceived()
    {
        lock (_lock)
            _received.Clear();
    }

    /// <summary>Reliable index of a client datagram (tagged uint16 after the type).</summary>
    public static int IndexOf(byte[] datagram) => datagram[1] == 9 ? datagram[2] | (datagram[3] << 8) : -1;

    // ---- server datagrams ----

    /// <summary>4 leading bytes, the type, the body.</summary>
    public static byte[] Datagram(byte type, params byte[][] body)
    {
        var bytes = new List<byte> { 0xAA, 0xBB, 0xCC, 0xDD, type };
        foreach (var b in body)
            bytes.AddRange(b);
        return bytes.ToArray();
    }

    /// <summary>A confirmed kind: 4 leading bytes, the type, a skipped byte, the index, the payload.</summary>
    public static byte[] Confirmed(byte type, ushort index, params byte[][] payload)
    {
        var head = new byte[] { 0x7F, (byte)index, (byte)(index >> 8) };
        var parts = new byte[payload.Length + 1][];
        parts[0] = head;
        payload.CopyTo(parts, 1);
        return Datagram(type, parts);
    }

    public static byte[] TagInt(int v) => [1, (byte)v, (byte)(v >> 8), (byte)(v >> 16), (byte)(v >> 24)];

    public static byte[] TagByte(byte v) => [8, v];

    public static byte[] TagString(string s)
    {
        var text = System.Text.Encoding.UTF8.GetBytes(s);
        var result = new byte[5 + text.Length];
        result[0] = 4;
        BitConverter.TryWriteBytes(result.AsSpan(1), text.Length);
        text.CopyTo(result, 5);
        return result;
    }

    public static byte[] Int(int v) => [(byte)v, (byte)(v >> 8), (byte)(v >> 16), (byte)(v >> 24)];

    public static byte[] Concat(params byte[][] parts)
    {
        var list = new List<byte>();
        foreach (var p in parts)
            list.AddRange(p);
        return list.ToArray();
    }

    /// <summary>A server part packet body: slice id, stamp, part number, count, count type, length + slice.</summary>
    public static byte[] Part(ushort index, byte sliceId, int stamp, int number, int count, byte countType, byte[] slice) =>
        Confirmed(4, index, TagByte(sliceId), TagInt(stamp), TagInt(number), TagInt(count), TagByte(countType), TagInt(slice.Length), slice);

    /// <summary>A packet buffer: 1 + 4 skipped bytes, the count, then length-prefixed entries.</summary>
    public static byte[] Buffer(int count, params byte[][] entries)
    {
        var parts = new List<byte[]> { new byte[] { 0x55 }, Int(0x1234), Int(count) };
        foreach (var e in entries)
        {
            parts.Add(Int(e.Length));
            parts.Add(e);
        }
        return Concat(parts.ToArray());
    }

    public void Send(byte[] datagram)
    {
        if (Reorder)
        {
            lock (_lock)
                _held.Add(datagram);
            return;
        }
        SendNow(datagram);
        if (Duplicate)
            SendNow(datagram);
    }

    public void ReleaseHeld()
    {
        byte[][] held;
        lock (_lock)
        {
            held = _held.ToArray();
            _held.Clear();
        }
        for (int i = held.Length - 1; i >= 0; i--)
            SendNow(held[i]);
    }

    public void SendNow(byte[] datagram) => _socket.SendTo(datagram, Client ?? throw new InvalidOperationException("No client yet"));

    private void Loop()
    {
        var buffer = new byte[65536];
        EndPoint from = new IPEndPoint(IPAddress.Any, 0);
        while (_running)
        {
            try
            {
                if (!_socket.Poll(2000, SelectMode.SelectRead))
                    continue;
                int n = _socket.ReceiveFrom(buffer, ref from);
                var datagram = buffer.AsSpan(0, n).ToArray();
                if (DropIncoming?.Invoke(datagram) == true)
                    continue;
                lock (_lock)
                    _received.Add(datagram);
                Answer(datagram);
            }
            catch (ObjectDisposedException)
            {
                return;
            }
            catch (SocketException)
            {
                // Port unreachable and the like: keep serving.
            }
        }
    }

    private void Answer(byte[] datagram)
    {
        if (Silent || Client == null || datagram.Length < 4)
            return;
        byte type = datagram[0];
        if (AutoConfirm && type is 1 or 4 or 5 or 7 && datagram[1] == 9)
            Send(Confirmed(11, (ushort)IndexOf(datagram)));
        else if (AutoPong && type == 9)
            Send(Datagram(10, TagInt(ServerTick)));
    }

    public void Dispose()
    {
        _running = false;
        _socket.Dispose();
    }
}
