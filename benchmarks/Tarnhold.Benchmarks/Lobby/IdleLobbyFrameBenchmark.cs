using BenchmarkDotNet.Attributes;
using Tarnhold.Engine.Hosting;

namespace Tarnhold.Benchmarks.Lobby;

/// <summary>
/// One headless frame of the lobby at rest, after a whole start against an in-process meta peer:
/// the meta client is running with nothing to send.
/// </summary>
[MemoryDiagnoser]
public class IdleLobbyFrameBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public async Task Setup() => _host = await BenchLobby.Start(new BenchMetaHandler());

    [Benchmark]
    public void IdleFrame() => _host.RunFrames(1);
}
