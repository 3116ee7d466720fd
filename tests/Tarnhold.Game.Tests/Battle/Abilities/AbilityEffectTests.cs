/*
 * Runs ability messages through a battle built by AbilityArena and checks what they leave in the
 * model and the views. Play creates the ability for a player first, because the events that Send
 * delivers afterwards name it by id. Each payload has to be written in the order in which the
 * codec of that event reads its fields. Time passes in two ways: Ticks steps the battle, which
 * moves the cohorts, and RunFrames runs host frames of FrameSeconds each, on which the timed marks
 * run out.
 */
using System.Numerics;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Tests.Battle.Model;
using Tarnhold.Maps;
using static Tarnhold.Game.Tests.Battle.Abilities.AbilityMessages;

namespace Tarnhold.Game.Tests.Battle.Abilities;

/// <summary>What the abilities change in the model when their events arrive as server messages.</summary>
public class AbilityEffectTests
{
    private static Wire W => Wire.Record();

    [Fact]
    public void LongBowWidensTheTowersRangeAndDisengageRestoresIt()
    {
        using var a = AbilityArena.Create();
        Play(a, "p1", EAbilityType.LongBow, "lb");
        var tower = a.Item<Tower>("t1");
        var view = a.Views.Towers["t1"];

        // The float is a factor on the tower's own distance: 10 * 1.5 = 15. Model, view radius and
        // icon are compared together so that none of them can lag behind the others.
        Send(a, "p1", EAbilityType.LongBow, "lb", "engage", W.Str("t1").Float(1.5f));
        Assert.Equal((15f, 15f, true), (tower.ShotDistance, view.RangeRadius, view.Icons.Contains(EAbilityType.LongBow)));

        Send(a, "p1", EAbilityType.LongBow, "lb", "disengage", W.Str("t1").Float(1.5f));
        Assert.Equal((10f, 10f, false), (tower.ShotDistance, view.RangeRadius, view.Icons.Contains(EAbilityType.LongBow)));
    }

    [Theory]
    [InlineData(EAbilityType.LongBow, "engage")]
    [InlineData(EAbilityType.ArrowRain, "disengage")]
    [InlineData(EAbilityType.Sapper, "engage")]
    public void AnEventNamingATowerOrMineTheBattleLacksFailsTheMessage(EAbilityType type, string eventName)
    {
        using var a = AbilityArena.Create();
        Play(a, "p1", type, "x");

        // Only the LongBow payload carries a factor after the id. The other two end with the id,
        // so in each case the payload is well formed and the unknown id alone causes the
        // exception.
        var payload = type == EAbilityType.LongBow ? W.Str("ghost").Float(1.5f) : W.Str("ghost");
        Assert.IsType<InvalidDataException>(Record.Exception(() => Send(a, "p1", type, "x", eventName, payload)));
    }

    [Fact]
    public void FastBootsGroundFactorsMoveTheSidesCohortsFromTheNextTickAndOutliveTheAbility()
    {
        using var a = AbilityArena.Create(ECellGroundType.field);
        Play(a, "p1", EAbilityType.FastBoots, "fb");
        var r1 = a.Cohort("r1");
        // One tick passes before measuring, so that slowStep is the length of one full step at the
        // old field factor.
        a.Ticks(1);
        float before = r1.RealCoords.X;
        a.Ticks(1);
        float slowStep = r1.RealCoords.X - before;

        Send(a, "p1", EAbilityType.FastBoots, "fb", "fire", W.Int(1).Str("r1").Float(0.8f).Float(0.6f).Float(1.1f));
        // Disengaging before the next tick shows that the factors stay with the player: the cohort
        // leaves the ability's list, yet its next step is already the faster one.
        Send(a, "p1", EAbilityType.FastBoots, "fb", "disengage", W.Str("r1"));
        before = r1.RealCoords.X;
        a.Ticks(1);

        var boots = a.Player("p1").AbilityContainer.Get<FastBootsAbility>()!;
        // The same cohort on the same ground goes from factor 0.85 to 1.1, so its step grows about
        // 1.294 times. Comparing the ratio keeps the cohort's own speed out of the test.
        Assert.Equal(1.1f / 0.85f, (r1.RealCoords.X - before) / slowStep, 3);
        Assert.Equal((0.8f, 0.6f, 1.1f), (a.Player("p1").GetSpeedForGround(ECellGroundType.rocks), a.Player("p1").GetSpeedForGround(ECellGroundType.water), a.Player("p1").GetSpeedForGround(ECellGroundType.field)));
        // The event carries factors for rocks, water and field only, so road keeps its 1.2.
        Assert.Equal(1.2f, a.Player("p1").GetSpeedForGround(ECellGroundType.road));
        Assert.DoesNotContain(r1, boots.Cohorts);
    }

    [Fact]
    public void ATimedMarkCountsRealSecondsFromItsOwnFireWhateverTheBattlesSpeed()
    {
        using var a = AbilityArena.Create();
        var diplomacy = (DiplomacyAbility)Play(a, "p1", EAbilityType.Diplomacy, "dp");
        // At a quarter of normal speed, a mark timed by the battle's clock would last four times
        // as long and still be there at the end.
        a.Host.Clock.TimeScale = 0.25f;
        a.Host.FrameSeconds = 0.05;
        var fire = W.Str("r2").Str("r1").Str("f1").Int(2);

        Send(a, "p1", EAbilityType.Diplomacy, "dp", "fire", fire);
        a.Host.RunFrames(40);
        // This second fire comes after 40 * 0.05 = 2 seconds, while the first mark still runs. It
        // does not prolong that mark: the cohort is still listed at 59 frames (2.95 s) and gone at
        // 61 (3.05 s), three seconds after the first fire.
        Send(a, "p1", EAbilityType.Diplomacy, "dp", "fire", fire);
        a.Host.RunFrames(19);
        Assert.Contains(a.Cohort("r1"), diplomacy.cohorts);
        a.Host.RunFrames(2);
        Assert.DoesNotContain(a.Cohort("r1"), diplomacy.cohorts);
    }

    [Theory]
    [InlineData(130, 3000)]
    [InlineData(95, 1)]
    [InlineData(100, 0)]
    public void FireStepsBurnsACohortUntilAboutTheServersEndTick(int endTick, int expectedMs)
    {
        using var a = AbilityArena.Create();
        var steps = (FireStepsAbility)Play(a, "p1", EAbilityType.FireSteps, "fs");
        // The burn lasts for the ticks left until the end tick, at 100 ms each: 130 - 100 = 30
        // ticks, or 3000 ms. An end tick already past gives 1 ms, and one equal to the current
        // tick gives 0.
        a.Battle.TickCount = 100;
        a.Host.FrameSeconds = 0.0005;

        Send(a, "p1", EAbilityType.FireSteps, "fs", "fire", W.Int(endTick).Byte(1).Str("r2"));
        int burntFrames = 0;
        // Each frame is half a millisecond, so the limit of 10000 frames stands for 5 seconds; it
        // ends the loop if the burn never does.
        while (steps.BurnCohorts.Contains(a.Cohort("r2")) && burntFrames < 10000)
        {
            a.Host.RunFrames(1);
            burntFrames++;
        }

        Assert.InRange(burntFrames * 0.5, expectedMs, expectedMs + 1);
    }

    [Fact]
    public void TrapsKeepTheRemainingCellsAndMarkTheStunnedCohortForThreeSeconds()
    {
        using var a = AbilityArena.Create();
        var traps = (TrapsAbility)Play(a, "p1", EAbilityType.Traps, "tr");
        a.Host.FrameSeconds = 0.1;

        Send(a, "p1", EAbilityType.Traps, "tr", "engage", W.Int(3).Vec2(1, 1).Vec2(2, 2).Vec2(3, 3));
        // The disengage lists the cells that remain, not those to remove, followed by the stunned
        // cohort. The point (2.5, 2.5) falls in cell (2, 2), the one trap left of three.
        Send(a, "p1", EAbilityType.Traps, "tr", "disengage", W.Int(1).Vec2(2.5f, 2.5f).Str("r2"));

        Assert.Equal([new CellCoords(2, 2)], traps.TrapsCoords);
        // 29 frames of 0.1 s make 2.9 s and two more make 3.1 s, so the checks lie on both sides
        // of three seconds without depending on the exact frame.
        a.Host.RunFrames(29);
        Assert.Contains(a.Cohort("r2"), traps.Cohorts);
        a.Host.RunFrames(2);
        Assert.Empty(traps.Cohorts);
    }

    [Theory]
    [InlineData(21, 5, false)]
    [InlineData(10, 14, true)]
    public void AnUppercutDefeatLeavesTheAttackersMonumentUnlessItStandsNearAnItem(float attackerX, float attackerY, bool monument)
    {
        using var a = AbilityArena.Create();
        Play(a, "p1", EAbilityType.Uppercut, "uc");
        // The position of r1 decides whether there is a monument, but the monument appears where
        // r2 stands. At (21, 5) r1 is one cell from the ambush a1 at (20, 5), so none is left.
        a.Cohort("r1").RealCoords = new Vector2(attackerX, attackerY);
        a.Cohort("r2").RealCoords = new Vector2(12.5f, 20.5f);

        Send(a, "p1", EAbilityType.Uppercut, "uc", "fire", W.Str("af1").Bool(true));

        Assert.Same(a.Battle.AmbushFights[0], Assert.Single(a.Battle.UppercutFights));
        Assert.Equal(monument ? [new Vector2(12.5f, 20.5f)] : Array.Empty<Vector2>(), a.Views.Monuments.ConvertAll(m => m.Position));
    }

    [Fact]
    public void MarkingAbilitiesFollowTheirEventsAndIgnoreUnknownCohorts()
    {
        using var a = AbilityArena.Create();
        var brotherhood = (BrotherHoodAbility)Play(a, "p1", EAbilityType.BrotherHood, "bh");
        var shield = (GodShieldAbility)Play(a, "p1", EAbilityType.GodShield, "gs");
        var knives = (LongKnivesAbility)Play(a, "p1", EAbilityType.LongKnives, "lk");

        Send(a, "p1", EAbilityType.BrotherHood, "bh", "engage", W.Str("r1").Float(1));
        // Unlike a missing tower, a missing cohort must not throw: an exception here would escape
        // Send and fail the test.
        Send(a, "p1", EAbilityType.BrotherHood, "bh", "engage", W.Str("ghost").Float(1));
        Send(a, "p1", EAbilityType.GodShield, "gs", "engage", W.Str("r1"));
        Send(a, "p1", EAbilityType.GodShield, "gs", "disengage", W.Str("r1"));
        Send(a, "p1", EAbilityType.LongKnives, "lk", "engage", W.Str("a1").Float(1.75f));
        // The radius factor is still 1.75 after this disengage, while the god shield above drops
        // its cohort on disengage.
        Send(a, "p1", EAbilityType.LongKnives, "lk", "disengage", W.Str("a1").Float(1.75f));

        Assert.Equal([a.Cohort("r1")], brotherhood.cohorts);
        Assert.Empty(shield.Cohorts);
        Assert.Equal(1.75f, knives.RadiusMultiplayer);
    }

    [Fact]
    public void TeardownEmptiesTheBearsAndTheUppercutStackAndStopsTheMarks()
    {
        // No using here, because the test disposes the arena itself and then looks at what is
        // left.
        var a = AbilityArena.Create();
        var marauder = (MarauderAbility)Play(a, "p1", EAbilityType.Marauder, "mr");
        Play(a, "p1", EAbilityType.Uppercut, "uc");
        Play(a, "p1", EAbilityType.Bait, "bt");
        Send(a, "p1", EAbilityType.Marauder, "mr", "fire", W.Str("r1").Int(2));
        Send(a, "p1", EAbilityType.Uppercut, "uc", "fire", W.Str("af1").Bool(false));
        Send(a, "p1", EAbilityType.Bait, "bt", "engage", W.Str("a1").Int(1).Int(5).Float(2).Float(2).Float(1).Float(30));
        int waits = a.Host.Scheduler.PendingWaits;

        a.Dispose();
        a.Host.RunFrames(1);

        Assert.Equal((0, 0), (a.Battle.BaitBears.Count, a.Battle.UppercutFights.Count));
        Assert.True(a.Host.Scheduler.PendingWaits < waits);
        // The cohort stays listed because teardown drops the pending wait instead of running it to
        // its end, where the mark would be taken off.
        Assert.Contains(a.Cohort("r1"), marauder.cohorts);
    }
    [Fact]
    public void AMalformedPayloadFailsOnlyItsOwnMessageAndTheNextEventStillApplies()
    {
        using var a = AbilityArena.Create();
        Play(a, "p1", EAbilityType.LongBow, "lb");
        var tower = a.Item<Tower>("t1");

        // The count claims 1 << 30 pairs while the bytes hold one. The payload has to be refused
        // before any pair is applied, so the distance stays 10 until the valid event doubles it.
        Assert.IsType<InvalidDataException>(Record.Exception(() => Send(a, "p1", EAbilityType.LongBow, "lb", "fire", W.Int(1 << 30).Str("t1").Float(3f))));
        Assert.Equal(10f, tower.ShotDistance);
        Send(a, "p1", EAbilityType.LongBow, "lb", "fire", W.Int(1).Str("t1").Float(2f));

        Assert.Equal(20f, tower.ShotDistance);
    }
}
