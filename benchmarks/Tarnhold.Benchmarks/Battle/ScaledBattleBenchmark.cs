using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tarnhold.Engine.Hosting;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Benchmarks.Battle;

/// <summary>
/// The battle scene as the game builds it, with the real view factory, at growing sizes: towers
/// and field fights grow with the cohorts. One tick with the views kept in step, and one whole
/// headless frame (updates, routines, tweens, drawing) on a 2436 × 1125 screen.
/// </summary>
[MemoryDiagnoser]
public class ScaledBattleBenchmark
{
    private HeadlessHost _host = null!;
    private BattleModel _battle = null!;

    [Params(100, 300, 1000, 3000)]
    public int Cohorts { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(screenSize: new Vector2(2436, 1125));
        _battle = ScaledBattleScene.Build(_host.Context, _host, Cohorts);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void TickWithViews() => _battle.Tick();

    [Benchmark]
    public void HeadlessFrame() => _host.RunFrames(1);
}
