/*
 * Checks how engage events make bait bears and spirits, how fire events change them and how battle
 * ticks of a tenth of a second move them. Bear tests start from WithBait and build payloads with
 * Engage and State, adding the fields that the chosen state reads. The battle keeps the bears in
 * BaitBears, while spirits belong to the ability of each player. An event sets the state at once,
 * but movement shows only after Ticks.
 */
using System.Numerics;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Tests.Battle.Model;
using static Tarnhold.Game.Tests.Battle.Abilities.AbilityMessages;

namespace Tarnhold.Game.Tests.Battle.Abilities;

/// <summary>Bait bears and spirits as the server's events set them and the battle's tick moves them.</summary>
public class BearAndSpiritTests
{
    private static Wire W => Wire.Record();

    private static Wire Engage(string home, params int[] ids)
    {
        // The ids are preceded by their count, which the codec needs to know where the floats
        // begin. Int appends to w itself, so the loop can ignore what it returns. The last float
        // becomes both the current and the maximum health.
        var w = W.Str(home).Int(ids.Length);
        foreach (int id in ids)
            w.Int(id);
        return w.Float(2f).Float(2f).Float(1f).Float(40f);
    }

    /// <summary>
    /// Byte 1 marks a state change. The result ends at the state, and callers append what that
    /// state reads, such as a point and a cohort id for pounceOnCohort; defeat needs nothing more.
    /// </summary>
    private static Wire State(string home, int bear, EBaitBearState state, int tick = 10) =>
        W.Str(home).Int(bear).Byte(1).Int(tick).Byte((byte)state);

    /// <summary>
    /// The arena is returned undisposed, so each caller must dispose it, which is what "using var _
    /// = a" does.
    /// </summary>
    private static (Arena, BaitBears) WithBait()
    {
        var a = AbilityArena.Create();
        Play(a, "p1", EAbilityType.Bait, "bt");
        return (a, a.Battle.BaitBears);
    }

    [Fact]
    public void AnEngageMakesOnlyTheBearsNotYetThereAtTheirHomesCell()
    {
        var (a, bears) = WithBait();
        using var _ = a;
        Send(a, "p1", EAbilityType.Bait, "bt", "engage", Engage("a1", 3));
        // Bear 3 already exists, so this engage adds only bear 4, at the cell of o1. The engage
        // for the unknown home that follows must pass without an exception.
        Send(a, "p1", EAbilityType.Bait, "bt", "engage", Engage("o1", 3, 4));
        Send(a, "p1", EAbilityType.Bait, "bt", "engage", Engage("ghost", 9));

        Assert.Equal([3, 4], [bears.Bears[0].UniqueID, bears.Bears[1].UniqueID]);
        var four = bears.GetBearByUniqueId(4)!;
        Assert.Equal((new Vector2(30, 20), EBaitBearState.inTower, 40f, 40f), (four.RealCoords, four.State, four.CurrentHealth, four.MaxHealth));
        Assert.Same(a.Player("p1"), four.player);
    }

    [Fact]
    public void ABearWalkingHomeAtTwoCellsASecondStopsExactlyOnItsCell()
    {
        var (a, bears) = WithBait();
        using var _ = a;
        Send(a, "p1", EAbilityType.Bait, "bt", "engage", Engage("a1", 3));
        var bear = bears.Bears[0];
        Send(a, "p1", EAbilityType.Bait, "bt", "fire", State("a1", 3, EBaitBearState.pounceOnCohort).Vec2(0, 0).Str("r1"));
        // Seven ticks take the bear away from its home, so that there is a way back to measure.
        a.Ticks(7);
        var away = bear.RealCoords;

        Send(a, "p1", EAbilityType.Bait, "bt", "fire", State("a1", 3, EBaitBearState.walkingBack).Vec2(20, 5));
        a.Ticks(1);
        // Two cells a second over a tick of 0.1 s give a step of 0.2. The eleven ticks back cover
        // up to 2.2 cells, more than the way home, so the last step must be cut short to land
        // exactly on (20, 5).
        Assert.Equal(0.2f, Vector2.Distance(away, bear.RealCoords), 4);
        a.Ticks(10);

        Assert.Equal(new Vector2(20, 5), bear.RealCoords);
    }

    [Theory]
    [InlineData(EBaitBearState.pounceOnCohort)]
    [InlineData(EBaitBearState.pounceOnBear)]
    public void APounceWithoutATargetStandsStill(EBaitBearState state)
    {
        var (a, bears) = WithBait();
        using var _ = a;
        Send(a, "p1", EAbilityType.Bait, "bt", "engage", Engage("a1", 3));
        var payload = State("a1", 3, state).Vec2(0, 0);
        // Each pounce names its target in its own form, a cohort by string and a bear by number.
        // Neither of these exists, yet the state is taken over and only the movement is missing.
        Send(a, "p1", EAbilityType.Bait, "bt", "fire", state == EBaitBearState.pounceOnCohort ? payload.Str("ghost") : payload.Int(99));
        a.Ticks(5);

        Assert.Equal((new Vector2(20, 5), state), (bears.Bears[0].RealCoords, bears.Bears[0].State));
    }

    [Theory]
    [InlineData(2f, 1f, 0.05f)]
    [InlineData(0f, 1f, 0f)]
    public void APatrolCirclesHomeAndARadiusOfZeroStandsStill(float radius, float startAlpha, float alphaPerTick)
    {
        var (a, bears) = WithBait();
        using var _ = a;
        Send(a, "p1", EAbilityType.Bait, "bt", "engage", Engage("a1", 3));
        Send(a, "p1", EAbilityType.Bait, "bt", "fire", State("a1", 3, EBaitBearState.patrol).Vec2(20, 5).Float(radius).Float(startAlpha));
        a.Ticks(1);

        var bear = bears.Bears[0];
        // At radius 2 the angle grows by 0.05 radians a tick, an arc of 0.1 cells. At radius 0 it
        // must not grow at all, and the bear stays on its home cell.
        Assert.Equal(startAlpha + alphaPerTick, bear.PatrolAlpha, 5);
        // The position follows the angle after the step, 1 + 0.05 = 1.05, not the one the event
        // carried.
        var expected = radius == 0f ? new Vector2(20, 5) : new Vector2(20 + MathF.Cos(1.05f) * 2, 5 + MathF.Sin(1.05f) * 2);
        Assert.Equal(expected.X, bear.RealCoords.X, 4);
        Assert.Equal(expected.Y, bear.RealCoords.Y, 4);
    }

    [Fact]
    public void APatrolWrapsPastAFullCircleAfter126Ticks()
    {
        var (a, bears) = WithBait();
        using var _ = a;
        Send(a, "p1", EAbilityType.Bait, "bt", "engage", Engage("a1", 3));
        Send(a, "p1", EAbilityType.Bait, "bt", "fire", State("a1", 3, EBaitBearState.patrol).Vec2(20, 5).Float(2f).Float(0f));
        // 125 steps of 0.05 reach 6.25, just short of a full circle at about 6.283. The next gives
        // 6.30, which wraps to about 0.017; a range is checked because the many float additions
        // leave a small error.
        a.Ticks(125);
        Assert.True(bears.Bears[0].PatrolAlpha > 6f);
        a.Ticks(1);
        Assert.InRange(bears.Bears[0].PatrolAlpha, 0f, 0.05f);
    }

    [Fact]
    public void ABearBurnsUntilTheTickNumberedItsEndTick()
    {
        var (a, bears) = WithBait();
        using var _ = a;
        Play(a, "p1", EAbilityType.FireSteps, "fs");
        Send(a, "p1", EAbilityType.Bait, "bt", "engage", Engage("a1", 3));
        // From 197, two ticks lead to 199, where the bear still burns; the third is number 200,
        // the end tick, and puts the fire out.
        a.Battle.TickCount = 197;
        Send(a, "p1", EAbilityType.FireSteps, "fs", "fire", W.Int(200).Byte(2).Int(3));

        a.Ticks(2);
        Assert.True(bears.Bears[0].IsBurn);
        a.Ticks(1);
        Assert.False(bears.Bears[0].IsBurn);
    }

    [Fact]
    public void ADefeatedBearLeavesTheListAndItsAmbushLosesTheMarkAndTheWiderRadius()
    {
        var (a, bears) = WithBait();
        using var _ = a;
        var ambush = a.Item<AmbushTower>("a1");
        Send(a, "p1", EAbilityType.Bait, "bt", "engage", Engage("a1", 3));
        // The mark and the wider radius are set on the ambush directly, so that the defeat has
        // something to take back.
        ambush.EnableAbility(EAbilityType.Bait);
        ambush.RedrawRadius(1.5f);
        Send(a, "p1", EAbilityType.Bait, "bt", "fire", State("a1", 3, EBaitBearState.defeat));
        a.Ticks(1);

        Assert.Equal(0, bears.Count);
        Assert.DoesNotContain(EAbilityType.Bait, a.Views.Towers["a1"].Icons);
        Assert.Equal(1f, ambush.RadiusMultiplayer);
    }

    [Fact]
    public void ABearFightSetsTheOpponentAndWhoDefendsAndAHealthChangeOnlyTheHealth()
    {
        var (a, bears) = WithBait();
        using var _ = a;
        Send(a, "p1", EAbilityType.Bait, "bt", "engage", Engage("a1", 3, 4));
        int targets = 0;
        // The handler is attached before the events, so it counts every new target: the fight
        // gives one, the health change none.
        bears.Bears[0].OnGetTarget += () => targets++;

        Send(a, "p1", EAbilityType.Bait, "bt", "fire", State("a1", 3, EBaitBearState.inBearFight, 42).Int(4).Bool(true));
        // Kind 2 changes the health only. Its tick, 43, must not replace the 42 of the last state
        // change.
        Send(a, "p1", EAbilityType.Bait, "bt", "fire", W.Str("a1").Int(3).Byte(2).Int(43).Float(12.5f));
        // No bear has number 77, so this defeat must neither throw nor touch bear 3.
        Send(a, "p1", EAbilityType.Bait, "bt", "fire", State("a1", 77, EBaitBearState.defeat));

        var bear = bears.Bears[0];
        Assert.Equal((EBaitBearState.inBearFight, 42, true, 12.5f, 1), (bear.State, bear.LastStateChangeTick, bear.IsDefender, bear.CurrentHealth, targets));
        Assert.Same(bears.Bears[1], bear.TargetBear);
        Assert.True(a.Host.Log.Contains("<color=red>Bear state changed inBearFight</color>"));
    }

    [Fact]
    public void ASpiritOfRadiusThreeAndSpeedTwoTurnsAbout382DegreesATickAndWrapsPast360()
    {
        using var a = AbilityArena.Create();
        var spirits = (SpiritsAbility)Play(a, "p1", EAbilityType.Spirits, "sp");
        // The floats are radius, starting angle in degrees and speed; a bear's patrol angle is in
        // radians instead.
        Send(a, "p1", EAbilityType.Spirits, "sp", "engage", W.Str("t1").Float(3f).Float(10f).Float(2f));
        Send(a, "p1", EAbilityType.Spirits, "sp", "engage", W.Str("t1").Float(3f).Float(359f).Float(2f));
        a.Ticks(1);

        // Speed 2 gives an arc of 0.2 cells a tick; divided by radius 3 that is 0.0667 radians, or
        // about 3.82 degrees. So 10 becomes 13.82, and 359 becomes 362.82, which wraps to 2.82.
        Assert.Equal(13.8197f, spirits.towerSpirits[0].Angle, 3);
        Assert.Equal(2.8197f, spirits.towerSpirits[1].Angle, 3);
        float rad = 13.8197f * MathF.PI / 180f;
        Assert.Equal(5 + MathF.Cos(rad) * 3, spirits.towerSpirits[0].RealCoords.X, 3);
        Assert.Equal(5 + MathF.Sin(rad) * 3, spirits.towerSpirits[0].RealCoords.Y, 3);

        // A single disengage for the tower removes both of its spirits.
        Send(a, "p1", EAbilityType.Spirits, "sp", "disengage", W.Str("t1"));
        Assert.Empty(spirits.towerSpirits);
    }

    [Fact]
    public void ABotsSpiritsAndASpiritOfRadiusZeroStayPut()
    {
        using var a = AbilityArena.Create();
        var own = (SpiritsAbility)Play(a, "p1", EAbilityType.Spirits, "sp");
        var bots = (SpiritsAbility)Play(a, "p2", EAbilityType.Spirits, "sp2");
        Send(a, "p1", EAbilityType.Spirits, "sp", "engage", W.Str("t1").Float(0f).Float(45f).Float(2f));
        // With these values a spirit of p1 would turn 3.82 degrees a tick, so the unchanged 45
        // comes from the owner, p2, and not from the radius or the speed.
        Send(a, "p2", EAbilityType.Spirits, "sp2", "engage", W.Str("t1").Float(3f).Float(45f).Float(2f));
        a.Ticks(3);

        Assert.Equal((45f, new Vector2(5, 5)), (own.towerSpirits[0].Angle, own.towerSpirits[0].RealCoords));
        Assert.Equal(45f, bots.towerSpirits[0].Angle);
    }

    [Fact]
    public void SpiritsFireMarksAndUnmarksACohort()
    {
        using var a = AbilityArena.Create();
        var spirits = (SpiritsAbility)Play(a, "p1", EAbilityType.Spirits, "sp");
        // Marking and unmarking use the same fire event; the bool after the cohort id decides
        // which it is.
        Send(a, "p1", EAbilityType.Spirits, "sp", "fire", W.Str("r2").Bool(true));
        Assert.Equal([a.Cohort("r2")], spirits.SpiritedCohorts);
        Send(a, "p1", EAbilityType.Spirits, "sp", "fire", W.Str("r2").Bool(false));
        Assert.Empty(spirits.SpiritedCohorts);
    }
}
