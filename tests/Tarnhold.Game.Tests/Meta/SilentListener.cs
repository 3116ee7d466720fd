using System.Net;
using System.Net.Sockets;

namespace Tarnhold.Game.Tests.Meta;

/// <summary>
/// A loopback port whose accept queue is full and never drained: a new connection to it hangs,
/// as one to a server behind a dropping firewall does, instead of being refused.
/// </summary>
public sealed class SilentListener : IDisposable
{
    private readonly Socket _listener;
    private readonly List<Socket> _fillers = new();

    public SilentListener()
    {
        _listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        _listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _listener.Listen(0);
        var end = (IPEndPoint)_listener.LocalEndPoint!;
        Url = "http://127.0.0.1:" + end.Port;
        for (int i = 0; i < 8; i++)
        {
            var filler = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { Blocking = false };
            try
            {
                filler.Connect(end);
            }
            catch (SocketException)
            {
                // In progress or dropped: either way it takes its place in the queue or waits for one.
            }
            _fillers.Add(filler);
        }
    }

    public string Url { get; }

    public void Dispose()
    {
        foreach (var filler in _fillers)
            filler.Dispose();
        _listener.Dispose();
    }
}
