/*
 * Steps battles by hand until cohorts meet in the open, an ambush leaps, or an obelisk's bonus
 * takes effect. Running sets up a battle with one bot, no offers and a fight round every tick; Run
 * moves it on. Rather than play out captures, the tests set owners and units directly, then check
 * OpenFights, the cohorts and the messages in the Outbox.
 */
using System.Numerics;
using Tarnhold.LocalServer.Battle;

namespace Tarnhold.LocalServer.Tests.Battle;

/// <summary>Fights in the open, ambushes leaping on passing cohorts, and obelisk bonuses, stepped by hand.</summary>
public sealed class SimOpenFightTests
{
    private static (SimBattle Battle, BattlePeer Peer, SimPlayer Me, SimPlayer Bot) Running()
    {
        var options = SimRig.Still(o =>
        {
            o.OfferEveryTicks = 0;
            o.CohortSpeed = 4;
            o.TicksPerFightRound = 1;
        });
        var rig = SimRig.Start(options, firstTick: true);
        return (rig.Battle, rig.Peer, rig.Me, rig.Battle.Players.Single(p => p.Type == SimPlayer.Bot));
    }

    private static void Run(SimBattle battle, int ticks)
    {
        // The time is worked out from the battle's own tick count, so callers need not carry a
        // clock between calls. At Tick 5, for example, the first step runs at 700.
        long now = 100 + battle.Tick * 100L;
        for (int k = 0; k < ticks && !battle.Ended; k++)
            battle.Step(now += 100);
    }

    private static SimTower Home(SimBattle battle, SimPlayer p) => battle.Towers.First(t => t.Owner == p && t.Site.Kind == "tower");

    [Fact]
    public void TwoSidesCohortsMeetingHalfwayFightUntilTheSmallerIsGone()
    {
        var (battle, peer, me, bot) = Running();
        var mine = Home(battle, me);
        var theirs = Home(battle, bot);
        // The player sends half of its garrison, 10 units, against these 30. Each round costs both
        // sides one, so the bot's cohort is left with 20.
        theirs.Garrison.Units = 30;
        Assert.Null(battle.SpawnCohort(me, mine.Id, theirs.Id, [mine.Position, theirs.Position], 0.5f));
        Assert.Null(battle.SpawnCohort(bot, theirs.Id, mine.Id, [theirs.Position, mine.Position], 1f));
        var small = battle.Cohorts.Single(c => c.Owner == me && c.State == SimCohort.Running);
        var big = battle.Cohorts.Single(c => c.Owner == bot && c.State == SimCohort.Running);

        for (int k = 0; k < 2000 && battle.OpenFights.Count == 0; k++)
            Run(battle, 1);
        var fight = Assert.Single(battle.OpenFights);
        Assert.Null(fight.Ambush);
        Assert.True(Vector2.Distance(small.Position, big.Position) <= 1f);
        Assert.Contains(peer.Outbox, m => m[1] == 10 && m.AsSpan().IndexOf("fieldfight"u8) > 0 && m.Contains(BattleMessages.TypeFieldFight));
        // One round a tick makes twelve ticks enough for the ten rounds the smaller cohort lasts.
        Run(battle, 12);

        Assert.True(small.IsGone);
        Assert.Equal((SimCohort.Running, 20f), (big.State, big.Units));
        Assert.Empty(battle.OpenFights);
    }

    [Fact]
    public void AnOwnedAmbushLeapsOnAnEnemyComingWithinItsRadius()
    {
        var (battle, _, me, bot) = Running();
        var ambush = battle.Towers.Where(t => t.Site.Kind == "ambush").OrderBy(t => Vector2.Distance(t.Position, Home(battle, bot).Position)).First();
        // The tower and its garrison each hold an owner, so both are set; the garrison is the
        // cohort that attacks when the ambush leaps.
        ambush.Owner = me;
        ambush.Garrison.Owner = me;
        var theirs = Home(battle, bot);
        Assert.Null(battle.SpawnCohort(bot, theirs.Id, ambush.Id, [theirs.Position, ambush.Position], 1f));

        for (int k = 0; k < 2000 && battle.OpenFights.Count == 0; k++)
            Run(battle, 1);

        var fight = Assert.Single(battle.OpenFights);
        Assert.Same(ambush, fight.Ambush);
        Assert.Same(ambush.Garrison, fight.Attacker);
        Assert.True(Vector2.Distance(fight.Defender.Position, ambush.Position) <= 3f);
    }

    [Fact]
    public void HoldingASpawnSpeedObeliskRaisesTheSidesBonusAndItsGrowth()
    {
        var (battle, peer, me, _) = Running();
        var obelisk = battle.Towers.First(t => t.Site.Kind == "obelisk" && (byte)t.Site.ObeliskKind == 1);
        // Only the owner is changed here. The bonus, its message and the obelisk count have to
        // come from the steps that follow, and the cleared Outbox shows that the message does.
        obelisk.Owner = me;
        peer.Outbox.Clear();
        Run(battle, 10);

        // Model changed: player-1, type Player, "obeliskSpawnSpeedBonus", the float 1.25.
        var expected = RawClient.Hex("080A 04 08000000 706c617965722d31 0801 04 16000000 6f62656c69736b537061776e5370656564426f6e7573 03 0000A03F");
        Assert.Contains(peer.Outbox, m => m.SequenceEqual(expected));
        Assert.Equal(1, me.SpawnObelisks);
    }
}
