using System.Net;
using System.Net.Sockets;

namespace Tarnhold.LocalServer.Tests.Battle;

/// <summary>A bare UDP client that speaks to the battle server in literal bytes.</summary>
internal sealed class RawClient : IDisposable
{
    private readonly UdpClient _udp = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly IPEndPoint _server;

    public RawClient(int serverPort)
    {
        _server = new IPEndPoint(IPAddress.Loopback, serverPort);
    }

    public static byte[] Hex(string hex, int padTo = 0)
    {
        var bytes = Convert.FromHexString(hex.Replace(" ", ""));
        if (bytes.Length >= padTo)
            return bytes;
        var padded = new byte[padTo];
        bytes.CopyTo(padded, 0);
        return padded;
    }

    /// <summary>How long an expected datagram may take on a busy machine.</summary>
    public const int ExpectedWithinMs = 30000;

    public void Send(byte[] datagram) => _udp.Send(datagram, datagram.Length, _server);

    public void Send(string hex, int padTo = 32) => Send(Hex(hex, padTo));

    /// <summary>
    /// The next datagram from the server, or null after the timeout. The default is generous, for a
    /// datagram that is expected; a test that expects none passes a short time of its own.
    /// </summary>
    public async Task<byte[]?> ReceiveAsync(int timeoutMs = ExpectedWithinMs)
    {
        using var cts = new CancellationTokenSource(timeoutMs);
        try
        {
            var result = await _udp.ReceiveAsync(cts.Token);
            return result.Buffer;
        }
        catch (OperationCanceledException)
        {
            return null;
        }
    }

    /// <summary>Receives until a datagram of the given type (byte 4) arrives, skipping others.</summary>
    public async Task<byte[]> ReceiveTypeAsync(byte type, int timeoutMs = ExpectedWithinMs)
    {
        // A network wait: the monotonic tick count, not the wall clock.
        long until = Environment.TickCount64 + timeoutMs;
        while (Environment.TickCount64 < until)
        {
            var d = await ReceiveAsync((int)Math.Max(1, until - Environment.TickCount64));
            if (d != null && d.Length > 4 && d[4] == type)
                return d;
        }
        throw new TimeoutException("no datagram of type " + type);
    }

    /// <summary>The next datagram whose type is not <paramref name="skipped"/> (say, a resent Connected), or null.</summary>
    public async Task<byte[]?> ReceiveOtherThanAsync(byte skipped)
    {
        while (true)
        {
            var d = await ReceiveAsync();
            if (d == null || d.Length < 5 || d[4] != skipped)
                return d;
        }
    }

    public void Dispose() => _udp.Dispose();
}
