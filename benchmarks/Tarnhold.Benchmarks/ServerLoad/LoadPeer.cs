/*
 * Plays one game client over UDP with prebuilt datagrams and adds what it sees to counters shared
 * by all peers. SendConnect starts the exchange, and ReceiveLoop passes each arrival to Handle,
 * which confirms reliable datagrams, sends the registration on the first Connected and notes the
 * battle's tick from pongs inside the window. The owner must start ReceiveLoop, repeat unanswered
 * connects and registrations, and send the pings, using the state and send times exposed here.
 * Datagrams sent start with their type byte, while in those received it is the fifth byte.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tarnhold.Benchmarks.ServerLoad;

/// <summary>
/// One bench client on its own UDP port: it connects, registers its account, confirms every
/// reliable datagram the server sends, and pings once a second, reading the battle's tick from
/// each pong. The datagrams are the game client's, byte for byte.
/// </summary>
internal sealed class LoadPeer : IDisposable
{
    private const byte Reliable = 1, ReliableBuffer = 3, ReliablePart = 4, Connected = 6, Disconnected = 8, Pong = 10, Confirm = 11;
    private const int DatagramSize = 32;

    // The connect (index 1) and a ping, as the client pads them.
    private static readonly byte[] ConnectDatagram = [5, 9, 1, 0, .. new byte[DatagramSize - 4]];
    /// <summary>
    /// The bytes 0x5E, 1, 0, 0 are 350 in little-endian order (94 + 256), and the second value is
    /// 0.
    /// </summary>
    private static readonly byte[] PingDatagram = [9, 1, 0x5E, 1, 0, 0, 1, 0, 0, 0, 0, .. new byte[DatagramSize - 11]];

    private readonly Socket _socket;
    private readonly byte[] _registration;
    /// <summary>
    /// Reused for every confirmation: only bytes 2 and 3, the index, change, and only the receive
    /// loop writes them.
    /// </summary>
    private readonly byte[] _confirm = new byte[DatagramSize];
    // One bit per server index already seen: a second arrival is a resend.
    private readonly ulong[] _seen = new ulong[65536 / 64];
    private readonly LoadCounters _counters;

    public LoadPeer(IPEndPoint server, string accountUuid, int battle, LoadCounters counters)
    {
        Battle = battle;
        _counters = counters;
        _registration = Registration(accountUuid);
        _confirm[0] = Confirm;
        _confirm[1] = 9;
        _socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        _socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        // Connecting a UDP socket fixes its remote end, so Send needs no address and only the
        // server's datagrams are received.
        _socket.Connect(server);
    }

    public int Battle { get; }
    public bool IsConnected { get; private set; }
    public bool IsRegistered { get; private set; }
    public bool RegistrationConfirmed { get; private set; }
    public long LastConnectSent { get; set; }
    public long LastRegistrationSent { get; set; }

    /// <summary>The first and last pong of the measured window: battle tick and arrival.</summary>
    public int FirstTick { get; private set; } = -1;
    public long FirstTickAt { get; private set; }
    public int LastTick { get; private set; } = -1;
    public long LastTickAt { get; private set; }

    // The registration command as a reliable packet of index 2: the command byte, an empty session, the account.
    private static byte[] Registration(string accountUuid)
    {
        var uuid = Encoding.ASCII.GetBytes(accountUuid);
        int length = 16 + uuid.Length;
        // Pads to 32 bytes, or to 64 when the account is longer than 16 bytes. "bench-0-0" needs
        // 16 + 9 = 25, so it gets 32; an account over 48 bytes would not fit and the copy below
        // would throw.
        var bytes = new byte[length <= DatagramSize ? DatagramSize : 2 * DatagramSize];
        bytes[0] = Reliable;
        bytes[1] = 9;
        bytes[2] = 2;
        bytes[4] = 8;
        bytes[5] = 4;
        bytes[6] = 4;
        // Bytes 7 to 10 stay zero: they are the length of the empty session.
        bytes[11] = 4;
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(12), uuid.Length);
        uuid.CopyTo(bytes, 16);
        return bytes;
    }

    public void SendConnect(long now)
    {
        LastConnectSent = now;
        Send(ConnectDatagram);
    }

    public void SendRegistration(long now)
    {
        LastRegistrationSent = now;
        Send(_registration);
    }

    public void SendPing() => Send(PingDatagram);

    /// <summary>
    /// Runs until the token is cancelled or the socket is disposed.
    /// </summary>
    public async Task ReceiveLoop(LoadWindow window, CancellationToken ct)
    {
        var buffer = new byte[4096];
        while (!ct.IsCancellationRequested)
        {
            int n;
            try
            {
                n = await _socket.ReceiveAsync(buffer, SocketFlags.None, ct);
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
                // A socket error, such as a refused port reported back on a connected UDP socket,
                // must not end the peer, so it goes on receiving.
                continue;
            }
            Handle(buffer.AsSpan(0, n), window);
        }
    }

    private void Handle(ReadOnlySpan<byte> d, LoadWindow window)
    {
        if (d.Length < 5)
            return;
        Interlocked.Increment(ref _counters.Received);
        byte type = d[4];
        switch (type)
        {
            case Reliable or ReliableBuffer or ReliablePart or Connected or Disconnected when d.Length >= 8:
            {
                // Confirms before looking for a duplicate, since a resend can mean that the
                // earlier confirmation was lost.
                _confirm[2] = d[6];
                _confirm[3] = d[7];
                Send(_confirm);
                int index = d[6] | d[7] << 8;
                // The upper bits of the index choose the word and the low six the bit: index 130
                // is bit 2 of word 2.
                ref ulong word = ref _seen[index >> 6];
                ulong bit = 1UL << (index & 63);
                if ((word & bit) != 0)
                    Interlocked.Increment(ref _counters.Resent);
                word |= bit;
                if (type == Connected && !IsConnected)
                {
                    IsConnected = true;
                    SendRegistration(Stopwatch.GetTimestamp());
                }
                else if (index >= 2 && !IsRegistered)
                {
                    // Registration is read from the server's own reliable index reaching 2. The
                    // confirmation of our packet 2, handled below, only ends the resending.
                    IsRegistered = true;
                    Interlocked.Increment(ref _counters.Registered);
                }
                break;
            }
            case Confirm when d.Length >= 8:
                if ((d[6] | d[7] << 8) == 2)
                    RegistrationConfirmed = true;
                break;
            case Pong when d.Length >= 10:
            {
                long now = Stopwatch.GetTimestamp();
                int tick = BinaryPrimitives.ReadInt32LittleEndian(d.Slice(6));
                // Until the window is opened its start is long.MaxValue, so earlier pongs are
                // dropped here.
                if (now < window.Start || now > window.End)
                    break;
                if (FirstTick < 0)
                {
                    FirstTick = tick;
                    FirstTickAt = now;
                }
                LastTick = tick;
                LastTickAt = now;
                break;
            }
        }
    }

    /// <summary>
    /// Failed sends are swallowed and not counted. A lost connect or registration is made good by
    /// the owner's repeats.
    /// </summary>
    private void Send(byte[] datagram)
    {
        try
        {
            _socket.Send(datagram);
            Interlocked.Increment(ref _counters.Sent);
        }
        catch (SocketException)
        {
        }
        catch (ObjectDisposedException)
        {
        }
    }

    public void Dispose() => _socket.Dispose();
}
