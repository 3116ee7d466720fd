using System.Net;
using System.Net.Sockets;

namespace Tarnhold.Desktop;

/// <summary>
/// Tells whether an X server listens at a DISPLAY name, by connecting to where it would listen:
/// for a local display its socket in the socket folder (as a file, then under the abstract name
/// Linux also gives it), then TCP on the loopback; for a named host TCP port 6000 + the display
/// number. A name that cannot be read as [protocol/][host]:number[.screen] has no server.
/// </summary>
public static class XDisplayProbe
{
    public const string SocketFolder = "/tmp/.X11-unix";

    private const int TcpBasePort = 6000;
    private static readonly TimeSpan TcpTimeout = TimeSpan.FromSeconds(3);

    public static bool CanConnect(string display) => CanConnect(display, SocketFolder);

    /// <summary>As <see cref="CanConnect(string)"/>, with local sockets looked for in <paramref name="socketFolder"/>.</summary>
    public static bool CanConnect(string display, string socketFolder)
    {
        if (!TryParse(display, out var protocol, out var host, out int number))
            return false;
        // A socket path in place of the host (another system's launcher) is left to the window library.
        if (host.StartsWith('/'))
            return true;
        bool local = host.Length == 0 || host == "unix";
        if (local && protocol is "" or "unix")
        {
            string path = Path.Combine(socketFolder, "X" + number);
            if (ConnectsUnix(path) || (OperatingSystem.IsLinux() && ConnectsUnix("\0" + path)))
                return true;
            if (host == "unix" || protocol == "unix")
                return false;
        }
        return ConnectsTcp(local ? "127.0.0.1" : host, TcpBasePort + number);
    }

    /// <summary>Splits [protocol/][host]:number[.screen]; a bracketed IPv6 host loses its brackets.</summary>
    public static bool TryParse(string display, out string protocol, out string host, out int number)
    {
        protocol = "";
        host = "";
        number = 0;
        string rest = display.Trim();
        int colon = rest.LastIndexOf(':');
        if (colon < 0)
            return false;
        string name = rest[..colon];
        string tail = rest[(colon + 1)..];
        int dot = tail.IndexOf('.');
        string digits = dot < 0 ? tail : tail[..dot];
        if (dot >= 0 && !AllDigits(tail[(dot + 1)..]))
            return false;
        if (!AllDigits(digits) || digits.Length > 5 || !int.TryParse(digits, out number) || number > 65535 - TcpBasePort)
            return false;
        int slash = name.IndexOf('/');
        if (slash > 0 && !name.StartsWith('/'))
        {
            protocol = name[..slash];
            name = name[(slash + 1)..];
        }
        if (name.Length >= 2 && name[0] == '[' && name[^1] == ']')
            name = name[1..^1];
        host = name;
        return true;
    }

    private static bool AllDigits(string text)
    {
        if (text.Length == 0)
            return false;
        foreach (char c in text)
            if (c < '0' || c > '9')
                return false;
        return true;
    }

    private static bool ConnectsUnix(string path)
    {
        if (path[0] != '\0' && !File.Exists(path))
            return false;
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static bool ConnectsTcp(string host, int port)
    {
        IPAddress[] addresses;
        try
        {
            addresses = IPAddress.TryParse(host, out var address) ? [address] : Dns.GetHostAddresses(host);
        }
        catch (SocketException)
        {
            return false;
        }
        foreach (var address in addresses)
            if (ConnectsTcp(new IPEndPoint(address, port)))
                return true;
        return false;
    }

    // A connect that gives up after the time-out, without blocking on an unreachable host.
    private static bool ConnectsTcp(IPEndPoint endPoint)
    {
        try
        {
            using var socket = new Socket(endPoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { Blocking = false };
            try
            {
                socket.Connect(endPoint);
                return true;
            }
            catch (SocketException e) when (e.SocketErrorCode is SocketError.WouldBlock or SocketError.InProgress)
            {
            }
            if (!socket.Poll((int)TcpTimeout.TotalMicroseconds, SelectMode.SelectWrite))
                return false;
            return (int)socket.GetSocketOption(SocketOptionLevel.Socket, SocketOptionName.Error)! == 0;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
