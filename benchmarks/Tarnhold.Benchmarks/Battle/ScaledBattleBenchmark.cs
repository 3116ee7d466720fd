using System.Net;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tarnhold.Engine.Hosting;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.UI;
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
        var context = _host.Context;
        var library = new TemplateLibrary();
        var resources = new ResourcesManager(context, library);
        context.SetService(resources);
        var shell = new BenchShell(context.Scenes.Active.CreateObject("BattleContainer"));
        var scene = BattleScene.Build(context, shell, resources, library, static (_, _) => new SilentConnection());
        scene.Driver.StartNetBattle("bench", new IPEndPoint(IPAddress.Loopback, 9000), 0, false);
        _battle = scene.Driver.Battle!;
        BenchBattle.Populate(_battle, towers: Cohorts * 80 / 300, runners: Cohorts, fights: Cohorts / 15);
        scene.Driver.OnInitBattle(null, EventArgs.Empty);
        // Through the countdown into the tick loop, then long enough for arrows and pools to settle.
        _host.RunFrames(120);
        for (int k = 0; k < 30; k++)
            _battle.Tick();
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void TickWithViews() => _battle.Tick();

    [Benchmark]
    public void HeadlessFrame() => _host.RunFrames(1);
}
