/*
 * Plays whole battles without a network: Start builds one through SimRig, RunTicks steps it 100 ms
 * at a time, and the tests read the state of the battle or the messages in the peer's Outbox.
 * Options switch off what a test doesn't want, such as bot thinking, or shorten what it waits for,
 * such as the storm. Commands like SpawnCohort and ChooseAbility return null when taken and a
 * reason when refused. Several tests clear the Outbox first, so that only later messages are
 * searched.
 */
using System.Numerics;
using Tarnhold.LocalServer.Battle;

namespace Tarnhold.LocalServer.Tests.Battle;

/// <summary>The battle itself, stepped by hand with a made-up clock, no sockets.</summary>
public sealed class SimBattleTests
{
    private static (SimBattle Battle, BattlePeer Peer, SimPlayer Me) Start(BattleServerOptions options, int bots = 1, int level = 0)
    {
        var rig = SimRig.Start(options, bots, level);
        return (rig.Battle, rig.Peer, rig.Me);
    }

    /// <summary>
    /// Adds 100 ms before each step and returns the time of the last one, so passing the result
    /// back in continues the clock. It stops early once the battle has ended.
    /// </summary>
    private static long RunTicks(SimBattle battle, long now, int ticks)
    {
        for (int k = 0; k < ticks && !battle.Ended; k++)
        {
            now += 100;
            battle.Step(now);
        }
        return now;
    }

    /// <summary>
    /// Nearest by straight-line distance, leaving out the starting tower itself; it throws when no
    /// tower fits the condition.
    /// </summary>
    private static SimTower Nearest(SimBattle battle, SimTower from, Func<SimTower, bool> which)
        => battle.Towers.Where(t => t != from && which(t)).OrderBy(t => Vector2.Distance(t.Position, from.Position)).First();

    [Fact]
    public void TheSetupSendsThePlayerRecordToTheByte()
    {
        var (_, peer, _) = Start(new BattleServerOptions { CountdownMs = 3000 });
        // Single also proves that the setup goes out as one message, before any step has run.
        var setup = peer.Outbox.Single();
        // Command 5, the session, 3000 ms to the battle as a float, the self uid, two values the client skips, and 33 models.
        Assert.Equal(RawClient.Hex("0805 04 09000000 73657373696f6e2d31 03 00803B45 04 06000000 616363742d31 01 00000000 04 00000000 01 21000000"),
            setup[..47]);
        var record = RawClient.Hex(
            "03 06000000 616363742d31 01 0000A041 0000A841 00005643 00000943 00000643 0000803F 01 00000040"
            + " 05000000 00 00001041 01 00001041 02 00001041 03 00001041 04 00001041"
            + " 05000000 00 9A99993F 01 9A99593F 02 9A99993E 03 CDCCCC3E 04 CDCC4C3F");
        // The first entry: type Player (tagged byte 1), its id, then the record as a block.
        var entry = RawClient.Hex("08 01 04 08000000 706c617965722d31 01").Concat(BitConverter.GetBytes(record.Length)).Concat(record).ToArray();
        // The header checked above is 47 bytes long, so the first entry starts right there. Its
        // length is worked out from the record, and the models after it are not compared.
        Assert.Equal(entry, setup[47..(47 + entry.Length)]);
    }

    [Fact]
    public void ACohortSentToANeutralTowerWalksThereFightsAndTakesIt()
    {
        var (battle, _, me) = Start(new BattleServerOptions { CountdownMs = 0, CohortSpeed = 40, BotThinkTicks = 0, StormTimeToStart = 1000 });
        long now = RunTicks(battle, 0, 1);
        var home = battle.Towers.Single(t => t.Owner == me);
        var target = Nearest(battle, home, t => t.Owner.Type == SimPlayer.Neutral);
        // Both refusals must leave the home garrison as it was, because the valid order that
        // follows sends all of it. The first names a source the player doesn't own, the second a
        // path that ends away from the target.
        Assert.Equal("the source tower belongs to another side", battle.SpawnCohort(me, target.Id, home.Id, [target.Position, home.Position], 1f));
        Assert.Equal("a path that does not join the two towers", battle.SpawnCohort(me, home.Id, target.Id, [home.Position, home.Position + new Vector2(1, 1)], 1f));
        // A share of 1 sends the whole garrison, which is why home stands at 0 right after.
        Assert.Null(battle.SpawnCohort(me, home.Id, target.Id, [home.Position, (home.Position + target.Position) / 2, target.Position], 1f));
        Assert.Equal(0, home.Garrison.Units);
        // Steps one tick at a time and stops on the capture, so the garrison is read before it can
        // change much; 600 ticks is the limit for a cohort that never gets there.
        for (int k = 0; k < 600 && target.Owner != me; k++)
            now = RunTicks(battle, now, 1);
        Assert.Equal(me, target.Owner);
        Assert.Equal(SimCohort.InTower, target.Garrison.State);
        // 20 sent against 10 neutrals: ten rounds cost ten on each side.
        Assert.InRange(target.Garrison.Units, 10, 11);
    }

    [Fact]
    public void TheStormDrainsEveryoneAndTheLastSideStandingWins()
    {
        var (battle, peer, me) = Start(new BattleServerOptions
        {
            CountdownMs = 0, BotThinkTicks = 0, StartUnits = 50,
            StormTimeToStart = 1, StormTimeToCollapse = 1, StormEndRadius = 0, StormDamage = 10, StormDamageTicks = 5,
        });
        var home = battle.Towers.Single(t => t.Owner == me);
        // Player-2 keeps the 50 units it started with. With 80, player-1 outlasts it under the
        // same storm damage, which settles the places as 1 and 2.
        home.Garrison.Units = 80;
        peer.Outbox.Clear();
        RunTicks(battle, 0, 400);
        Assert.True(battle.Ended);
        Assert.Equal(1, battle.Match.Places!["player-1"]);
        Assert.Equal(2, battle.Match.Places!["player-2"]);
        // Only the start of each message is compared. Command 11 opens with the account id acct-1,
        // command 12 with the player id player-2 of the side that lost.
        Assert.Contains(peer.Outbox, m => m.AsSpan().StartsWith(RawClient.Hex("080B 04 06000000 616363742d31")));
        Assert.Contains(peer.Outbox, m => m.AsSpan().StartsWith(RawClient.Hex("080C 04 08000000 706c617965722d32")));
    }

    [Fact]
    public void ABotSendsCohortsAndTakesTowers()
    {
        var (battle, _, _) = Start(new BattleServerOptions { CountdownMs = 0, BotThinkTicks = 10, CohortSpeed = 20, StormTimeToStart = 1000 });
        RunTicks(battle, 0, 400);
        // The bot begins with one start tower, so more than one means that it captured another.
        Assert.True(battle.Towers.Count(t => t.Owner.Id == "player-2") > 1);
    }

    [Fact]
    public void LeavingPutsTheSideOutAndEndsATwoSideBattle()
    {
        var (battle, peer, me) = Start(new BattleServerOptions { CountdownMs = 0, BotThinkTicks = 0 });
        RunTicks(battle, 0, 2);
        battle.Leave(me, false);
        // The two ticks before ended at 200, so this one runs at 300 and the clock keeps moving
        // forward.
        RunTicks(battle, 200, 1);
        Assert.True(battle.Ended);
        Assert.Equal(2, battle.Match.Places!["player-1"]);
        Assert.DoesNotContain(battle.Towers, t => t.Owner == me);
    }

    [Fact]
    public void NoCommandIsTakenBeforeTheCountdownEnds()
    {
        var (battle, _, me) = Start(new BattleServerOptions { CountdownMs = 3000 });
        var home = battle.Towers.Single(t => t.Owner == me);
        var target = Nearest(battle, home, _ => true);
        // Five ticks reach only 500 ms of the 3000 ms countdown. The order itself is sound, with
        // an owned source and a path that joins both towers, so the countdown is the reason for
        // the refusal.
        RunTicks(battle, 0, 5);
        Assert.Equal("the battle is not running for this side", battle.SpawnCohort(me, home.Id, target.Id, [home.Position, target.Position], 1f));
    }

    [Fact]
    public void OffersNameThreeAbilitiesAndOnlyAnOfferedOneFromTheCurrentPackIsTaken()
    {
        var (battle, peer, me) = Start(new BattleServerOptions { CountdownMs = 0, OfferEveryTicks = 5, BotThinkTicks = 0 });
        peer.Outbox.Clear();
        // Five ticks at one offer every five give exactly one, which Single relies on.
        RunTicks(battle, 0, 5);
        var offer = peer.Outbox.Single(m => m[1] == 15);
        // Command 15, then the block: 10000 ms to choose, the pack id, three entries of a type and no data.
        Assert.Equal(RawClient.Hex("080F 01"), offer[..3]);
        // Skips the command, the tag and the 4-byte block length. In the block, the time takes
        // bytes 0 to 3, the pack's length 4 to 7, and its text starts at 8.
        var bytes = offer[7..];
        Assert.Equal(RawClient.Hex("10270000"), bytes[..4]);
        string pack = System.Text.Encoding.UTF8.GetString(bytes, 8, BitConverter.ToInt32(bytes, 4));
        int at = 8 + pack.Length;
        Assert.Equal(3, BitConverter.ToInt32(bytes, at));
        byte first = bytes[at + 4];
        Assert.Equal(0, BitConverter.ToInt32(bytes, at + 5));
        // A wrong pack id is refused without using up the offer: the same type with the right pack
        // is taken next. Repeating that choice is refused, so one entry is recorded.
        Assert.Equal("no such offer", battle.ChooseAbility(me, first, "pack-0"));
        Assert.Null(battle.ChooseAbility(me, first, pack));
        Assert.Equal("no such offer", battle.ChooseAbility(me, first, pack));
        Assert.Equal(("player-1", first), battle.Chosen.Single());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void EveryLevelSeatsFourSidesOnItsStartTowersAndTheRestIsNeutral(int level)
    {
        // Three bots and the player make four sides.
        var (battle, peer, _) = Start(new BattleServerOptions { CountdownMs = 0 }, bots: 3, level: level);
        var owners = battle.Towers.Where(t => t.Owner.IsSide).Select(t => t.Owner.Id).OrderBy(id => id).ToArray();
        Assert.Equal(["player-1", "player-2", "player-3", "player-4"], owners);
        Assert.All(battle.Towers.Where(t => !t.Owner.IsSide), t => Assert.Equal(10, t.Garrison.Units));
        // The setup is far above one datagram: the server will cut it into parts.
        Assert.True(peer.Outbox.Single().Length > 512);
    }

    /// <summary>
    /// In each round the attacker strikes first and each strike costs one unit. With 10 against 10,
    /// nine rounds leave one each, and the tenth strike empties the garrison before it can answer,
    /// so 1 attacker remains. With 9 the attackers run out after nine rounds and leave 1 neutral; a
    /// single attacker leaves 9.
    /// </summary>
    [Theory]
    [InlineData(10, true, 1)]
    [InlineData(9, false, 1)]
    [InlineData(1, false, 9)]
    public void TheGarrisonStrikesSecondSoAnEvenFightGoesToTheAttacker(int sent, bool taken, int left)
    {
        // Growth is pushed out to 100000 ticks so that the units left can be compared exactly.
        var (battle, _, me) = Start(new BattleServerOptions { CountdownMs = 0, CohortSpeed = 40, BotThinkTicks = 0, GrowthTicks = 100000, StormTimeToStart = 1000 });
        long now = RunTicks(battle, 0, 1);
        var home = battle.Towers.Single(t => t.Owner == me);
        var target = Nearest(battle, home, t => t.Owner.Type == SimPlayer.Neutral);
        home.Garrison.Units = sent;
        Assert.Null(battle.SpawnCohort(me, home.Id, target.Id, [home.Position, target.Position], 1f));
        // Runs until no cohort is outside a tower, but for two ticks at least.
        for (int k = 0; k < 600 && (battle.Cohorts.Any(c => c.State != SimCohort.InTower) || k < 2); k++)
            now = RunTicks(battle, now, 1);
        Assert.Equal(taken, target.Owner == me);
        Assert.Equal(left, target.Garrison.Units);
        Assert.Equal(SimCohort.InTower, target.Garrison.State);
    }

    /// <summary>A tagged string as the wire has it: tag 4, the byte count, the UTF-8 bytes.</summary>
    private static string Tagged(string text)
        => "04" + Convert.ToHexString(BitConverter.GetBytes(text.Length)) + Convert.ToHexString(System.Text.Encoding.UTF8.GetBytes(text));

    [Fact]
    public void AnEnemyTowerMarksACohortInRangeAndShootsIt()
    {
        // A shot every tick with a hit chance of 1 takes luck out of the test.
        var (battle, peer, me) = Start(new BattleServerOptions
        {
            CountdownMs = 0, CohortSpeed = 10, BotThinkTicks = 0, StormTimeToStart = 1000, TowerShootTicks = 1, TowerHitChance = 1,
        });
        long now = RunTicks(battle, 0, 1);
        var home = battle.Towers.Single(t => t.Owner == me);
        var enemy = battle.Towers.Single(t => t.Owner.Id == "player-2");
        peer.Outbox.Clear();
        Assert.Null(battle.SpawnCohort(me, home.Id, enemy.Id, [home.Position, enemy.Position], 1f));
        // Garrisons are cohorts too, so the one just sent is found by its Running state.
        var cohort = battle.Cohorts.Single(c => c.State == SimCohort.Running);
        for (int k = 0; k < 2000 && cohort.State == SimCohort.Running; k++)
            now = RunTicks(battle, now, 1);
        // A change message for the cohort: its id, a type byte of 0, the name of the change and
        // the id of the tower that has it in range. The later unitsCount message holds the float
        // 19, which is 20 less the first hit.
        string marked = "080A" + Tagged(cohort.Id) + "0800" + Tagged("tower_add") + Tagged(enemy.Id);
        Assert.Contains(peer.Outbox, m => Convert.ToHexString(m) == marked);
        // Within ten cells at one cell a tick the cohort is hit on about ten ticks before it arrives.
        Assert.Contains(peer.Outbox, m => Convert.ToHexString(m) == "080A" + Tagged(cohort.Id) + "0800" + Tagged("unitsCount") + "03" + "00009841");
    }
}
