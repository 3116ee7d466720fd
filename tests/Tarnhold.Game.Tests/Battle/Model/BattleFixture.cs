/*
 * Builds a battle for model tests and records what it reports. The constructor wires callbacks and
 * events to counters and lists, Deliver feeds in server messages, and SetUp must run before a test
 * looks up players. Tests may replace the level loader or the abilities.
 */
using Tarnhold.Engine.Hosting;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Model.Views;
using Tarnhold.Maps;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Tests.Battle.Model;

/// <summary>A battle on a headless host with a scripted connection, null views and a seeded random source.</summary>
internal sealed class BattleFixture : IDisposable
{
    public BattleFixture(Func<int, RawMapData>? loadLevel = null, IBattleAbilities? abilities = null)
    {
        // The fixed seed 7 makes random choices repeat from run to run. Host and Connection are
        // ready here because property initialisers run before the constructor body.
        var services = BattleServices.From(Host.Context, NullBattleViewFactory.Instance, 7);
        if (loadLevel != null)
            services = services with { LoadLevel = loadLevel };
        if (abilities != null)
            services = services with { Abilities = abilities };
        Battle = new BattleModel("client-uuid", Connection, (_, _) => InitCount++, (_, _) => CoordsRecalculated++, services);
        Battle.onEndBattle += won => Ends.Add(won);
        Battle.onLostBattle += disconnect => Losses.Add(disconnect);
    }

    public HeadlessHost Host { get; } = new();

    public ScriptedConnection Connection { get; } = new();

    public BattleModel Battle { get; }

    public int InitCount { get; private set; }

    public int CoordsRecalculated { get; private set; }

    public List<bool> Ends { get; } = new();

    public List<bool> Losses { get; } = new();

    public void Deliver(Wire message) => Battle.HandleServerMessage(message.ToPacket());

    /// <summary>Delivers the standard setup of a level.</summary>
    public void SetUp(int level = 0) => Deliver(Records.SetupMessage(Records.StandardModels(level)));

    /// <summary>
    /// Throws on an unknown id, so a mistyped player fails at the lookup and not later as a null.
    /// </summary>
    public BattlePlayer Player(string id) => Battle.FindPlayer(id) ?? throw new InvalidOperationException("no player " + id);

    public void Dispose() => Battle.Dispose();
}
