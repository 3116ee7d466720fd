/*
 * Checks how XDisplayProbe reads X display names and whether it finds a listening server behind
 * one. Parsing is tested from tables of names. Connecting is tested against real sockets the tests
 * open themselves: a Unix socket in a temporary folder and a TCP port on loopback.
 */
using System.Net;
using System.Net.Sockets;

namespace Tarnhold.Desktop.Tests;

public class XDisplayProbeTests
{
    /// <summary>
    /// The screen after the dot is accepted but not returned: "localhost:10.1" gives 10. An IPv6
    /// host loses its brackets.
    /// </summary>
    [Theory]
    [InlineData(":0", "", "", 0)]
    [InlineData(":99.0", "", "", 99)]
    [InlineData("unix:3", "", "unix", 3)]
    [InlineData("localhost:10.1", "", "localhost", 10)]
    [InlineData("tcp/example.org:2", "tcp", "example.org", 2)]
    [InlineData("[::1]:4", "", "::1", 4)]
    public void Display_names_are_read_as_protocol_host_and_number(string display, string protocol, string host, int number)
    {
        Assert.True(XDisplayProbe.TryParse(display, out var p, out var h, out int n));
        Assert.Equal((protocol, host, number), (p, h, n));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData(":")]
    [InlineData(":x")]
    [InlineData(":1.")]
    [InlineData(":1.a")]
    [InlineData(":99999")]
    public void A_name_that_is_no_display_has_no_server(string display)
    {
        Assert.False(XDisplayProbe.TryParse(display, out _, out _, out _));
        Assert.False(XDisplayProbe.CanConnect(display, Path.GetTempPath()));
    }

    [Fact]
    public void A_local_display_answers_only_while_its_socket_listens()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var folder = Directory.CreateTempSubdirectory("tarnhold-x11-").FullName;
        try
        {
            int number = 4000 + Random.Shared.Next(20000);
            string path = Path.Combine(folder, "X" + number);
            Assert.False(XDisplayProbe.CanConnect("unix:" + number, folder));
            // Declared inside the try, so the socket is closed before the finally block deletes
            // its folder.
            using var listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            // A socket file with no server behind it (one that went without removing it) answers nothing.
            listener.Bind(new UnixDomainSocketEndPoint(path));
            // Proves the file is there, so the refusal that follows comes from the missing
            // listener and not from a missing path.
            Assert.True(File.Exists(path));
            Assert.False(XDisplayProbe.CanConnect("unix:" + number, folder));
            listener.Listen(1);
            Assert.True(XDisplayProbe.CanConnect(":" + number + ".0", folder));
            Assert.True(XDisplayProbe.CanConnect("unix:" + number, folder));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_display_on_a_host_answers_only_while_its_port_listens()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        // Display n is served on TCP port 6000 + n, so the port the system picked must lie above
        // 6000: port 43210 becomes display 37210.
        Assert.True(port > 6000, "port " + port);
        string display = "127.0.0.1:" + (port - 6000);
        Assert.True(XDisplayProbe.CanConnect(display, Path.GetTempPath()));
        listener.Stop();
        Assert.False(XDisplayProbe.CanConnect(display, Path.GetTempPath()));
    }
}
