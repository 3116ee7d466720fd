using System.Net;
using Tarnhold.Engine.Logging;
using Tarnhold.LocalServer.Battle;

namespace Tarnhold.LocalServer.Tests.Battle;

/// <summary>
/// A battle of "acct-1" against bots, stepped by hand with a made-up clock and no sockets: the
/// account's client is registered, and what the battle sends it waits in its outbox.
/// </summary>
internal sealed class SimRig
{
    private SimRig(SimBattle battle, BattlePeer peer, SimPlayer me)
    {
        Battle = battle;
        Peer = peer;
        Me = me;
    }

    public SimBattle Battle { get; }
    public BattlePeer Peer { get; }
    public SimPlayer Me { get; }

    /// <summary>
    /// Options for a battle where nothing happens but what the test does: it starts at once, the
    /// bots stay idle, the storm waits, towers neither shoot nor grow their garrisons.
    /// </summary>
    public static BattleServerOptions Still(Action<BattleServerOptions> configure)
    {
        var options = new BattleServerOptions
        {
            CountdownMs = 0, BotThinkTicks = 0, StormTimeToStart = 1000, TowerShootRadius = 0, GrowthTicks = 100000,
        };
        configure(options);
        return options;
    }

    /// <summary>The battle on <paramref name="level"/>, registered at time 0; with <paramref name="firstTick"/> its first tick has run, at 100 ms.</summary>
    public static SimRig Start(BattleServerOptions options, int bots = 1, int level = 0, bool firstTick = false)
    {
        var battle = new SimBattle(HandshakeWireTests.Match("acct-1", bots), level, options, new RecordingLog(), 0);
        var peer = new BattlePeer(new IPEndPoint(IPAddress.Loopback, 1), 0);
        var me = battle.PlayerOf("acct-1")!;
        battle.Register(peer, me, "session-1", 0);
        if (firstTick)
            battle.Step(100);
        return new SimRig(battle, peer, me);
    }
}
