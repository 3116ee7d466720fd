using System.Diagnostics;
using System.Net.Sockets;

namespace Tarnhold.Desktop.Tests;

/// <summary>
/// A virtual X display of the test's own that ends as soon as its last window closes (an X server
/// that is reset when its last client leaves is gone for a moment in just this way). A game run on
/// it that closes a window and then opens another finds no display for the second one.
/// </summary>
/// <remarks>
/// The server itself ends when any connection to it closes, even one that only looked whether
/// something listens, as the game's start does before it opens its window. So the display the game
/// is given is a relay in front of the server: a connection reaches the server only once it speaks.
/// </remarks>
internal sealed class OneShotDisplay : IAsyncDisposable
{
    private const string SocketFolder = "/tmp/.X11-unix";

    private readonly Process _server;
    private readonly Task<string> _errors;
    private readonly string _serverSocket;
    private readonly Socket _listener;
    private readonly string _lockFile;
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _accepting;

    private OneShotDisplay(Process server, Task<string> errors, int serverNumber, Socket listener, int number, string lockFile)
    {
        _server = server;
        _errors = errors;
        _serverSocket = Path.Combine(SocketFolder, "X" + serverNumber);
        _listener = listener;
        _lockFile = lockFile;
        Name = ":" + number;
        _accepting = Accept();
    }

    /// <summary>The DISPLAY value that names it, such as ":700".</summary>
    public string Name { get; }

    /// <summary>Starts the server on a free display number it picks itself, waits until it takes clients, and opens the relay.</summary>
    public static async Task<OneShotDisplay> Start()
    {
        var info = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The server writes its display number to the given descriptor once it takes clients.
        foreach (var a in new[] { "-displayfd", "1", "-terminate", "-nolisten", "tcp", "-screen", "0", "1920x1080x24" })
            info.ArgumentList.Add(a);
        var server = Process.Start(info)!;
        var errors = server.StandardError.ReadToEndAsync();
        string? line;
        using (var cts = new CancellationTokenSource(TimeSpan.FromMinutes(1)))
        {
            try
            {
                line = await server.StandardOutput.ReadLineAsync(cts.Token);
            }
            catch (OperationCanceledException)
            {
                line = null;
            }
        }
        if (!int.TryParse(line, out int serverNumber))
        {
            if (!server.HasExited)
                server.Kill();
            await server.WaitForExitAsync();
            throw new InvalidOperationException("Xvfb gave no display number: " + await errors);
        }
        var (listener, number, lockFile) = Claim();
        return new OneShotDisplay(server, errors, serverNumber, listener, number, lockFile);
    }

    // A display number of the relay's own, far above those the test runs' own servers take: its lock
    // file is made as X servers make theirs (so no server starts on it meanwhile), and its socket
    // takes the abstract name, which the X library tries first.
    private static (Socket Listener, int Number, string LockFile) Claim()
    {
        int first = 600 + Environment.ProcessId % 300;
        for (int i = 0; i < 300; i++)
        {
            int number = 600 + (first - 600 + i) % 300;
            string lockFile = "/tmp/.X" + number + "-lock";
            try
            {
                using var claim = new FileStream(lockFile, FileMode.CreateNew, FileAccess.Write);
                claim.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString("D10", System.Globalization.CultureInfo.InvariantCulture) + "\n"));
            }
            catch (IOException)
            {
                continue;
            }
            var listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            try
            {
                listener.Bind(new UnixDomainSocketEndPoint("\0" + Path.Combine(SocketFolder, "X" + number)));
                listener.Listen(16);
                return (listener, number, lockFile);
            }
            catch (SocketException)
            {
                listener.Dispose();
                File.Delete(lockFile);
            }
        }
        throw new InvalidOperationException("No free display number for the relay.");
    }

    private async Task Accept()
    {
        while (true)
        {
            Socket client;
            try
            {
                client = await _listener.AcceptAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Relay(client);
        }
    }

    // A connection that closes before it says anything is not passed on; one that speaks is
    // joined to the server while the server is there.
    private async Task Relay(Socket client)
    {
        using (client)
        {
            var first = new byte[4096];
            int read;
            try
            {
                read = await client.ReceiveAsync(first, SocketFlags.None, _stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException)
            {
                return;
            }
            if (read == 0)
                return;
            using var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            try
            {
                await server.ConnectAsync(new UnixDomainSocketEndPoint(_serverSocket), _stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException)
            {
                return;
            }
            using var toServer = new NetworkStream(server, ownsSocket: false);
            using var toClient = new NetworkStream(client, ownsSocket: false);
            try
            {
                await toServer.WriteAsync(first.AsMemory(0, read), _stop.Token);
                await Task.WhenAny(toClient.CopyToAsync(toServer, _stop.Token), toServer.CopyToAsync(toClient, _stop.Token));
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException)
            {
            }
        }
    }

    public async ValueTask DisposeAsync()
    {
        _stop.Cancel();
        _listener.Dispose();
        await _accepting;
        File.Delete(_lockFile);
        if (!_server.HasExited)
            _server.Kill();
        await _server.WaitForExitAsync();
        await _errors;
        _server.Dispose();
        _stop.Dispose();
    }
}
