using System.Net;
using System.Net.Sockets;
using BenchmarkDotNet.Attributes;
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Timing;
using Tarnhold.Game.Battle.Protocol;

namespace Tarnhold.Benchmarks.Protocol;

/// <summary>
/// The connection's per-frame work on a connected, idle link (send, delivery, resend and ping loops
/// with one unconfirmed packet stored), and the receive path of one reliable datagram.
/// </summary>
[MemoryDiagnoser]
public class ProtocolLoopBenchmarks
{
    private HeadlessHost _host = null!;
    private FrameClock _clock = null!;
    private Socket _sink = null!;
    private SocketClient _client = null!;
    private byte[] _reliable = [];
    private ushort _index;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _clock = _host.Context.Clock;
        _sink = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        _sink.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _client = new SocketClient(_host.Context, (IPEndPoint)_sink.LocalEndPoint!, "", 256);
        _client.InitSocket(IPAddress.Loopback, 0);
        _client.StartListenLoop();
        _client.StartSendLoop();
        _client.AcceptPacketsInMainThread();
        _client.ReliableCheckAndSend();
        _client.Connect(); // never confirmed: resent every pass
        _client.HandleDatagram([0, 0, 0, 0, 6, 0, 1, 0]); // Connected: the ping loop runs
        for (int i = 0; i < 200; i++)
            FrameTick();
        _reliable = [0, 0, 0, 0, 1, 0, 0, 0, 8, 10, 4, 3, 0, 0, 0, 0x61, 0x62, 0x63, 8, 1, 1, 25, 0, 0, 0];
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _client.DisposeConnection();
        _sink.Dispose();
    }

    [Benchmark]
    public void IdleConnectedFrame() => FrameTick();

    [Benchmark]
    public void ReceiveReliableDatagram()
    {
        // Advance the clock past the duplicate window now and then, so every index counts as new.
        _clock.BeginFrame(0.001);
        _index = _index == 65534 ? (ushort)0 : (ushort)(_index + 1);
        _reliable[6] = (byte)_index;
        _reliable[7] = (byte)(_index >> 8);
        _client.HandleDatagram(_reliable);
        _client.DiscardIncoming();
        _client.DiscardOutgoing();
    }

    private void FrameTick()
    {
        _clock.BeginFrame(1.0 / 60.0);
        _client.FrameTick();
    }
}
