using System.Net;
using Tarnhold.Engine;
using Tarnhold.Engine.Hosting;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.UI;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Benchmarks.Battle;

/// <summary>
/// The battle scene as the game builds it, with the real view factory, filled to a size: towers and
/// field fights grow with the cohorts. Run through the countdown into the tick loop and long enough
/// for arrows and pools to settle.
/// </summary>
internal static class ScaledBattleScene
{
    public static BattleModel Build(EngineContext context, GameHostBase host, int cohorts)
    {
        var library = new TemplateLibrary();
        var resources = new ResourcesManager(context, library);
        context.SetService(resources);
        var shell = new BenchShell(context.Scenes.Active.CreateObject("BattleContainer"));
        var scene = BattleScene.Build(context, shell, resources, library, static (_, _) => new SilentConnection());
        scene.Driver.StartNetBattle("bench", new IPEndPoint(IPAddress.Loopback, 9000), 0, false);
        var battle = scene.Driver.Battle!;
        BenchBattle.Populate(battle, towers: cohorts * 80 / 300, runners: cohorts, fights: cohorts / 15);
        scene.Driver.OnInitBattle(null, EventArgs.Empty);
        for (int k = 0; k < 120; k++)
            host.RunFrame(1.0 / 60.0);
        for (int k = 0; k < 30; k++)
            battle.Tick();
        return battle;
    }
}
