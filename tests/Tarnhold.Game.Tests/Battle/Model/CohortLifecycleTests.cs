/*
 * Covers the life of a cohort in a battle: creation from a record, state and count updates, timed
 * ability marks, and its end. Each test builds an arena, adds cohorts with Add or Runner, feeds
 * keyed updates through Set, and then compares the model with the recording views, which count
 * calls and keep what was last shown. Time moves only when a test asks for it, through Ticks for
 * battle steps or Host.RunFrames for ability timers. Model and view are checked together because
 * an ended cohort must leave the battle and also stop touching its view.
 */
using System.Numerics;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Maps;

namespace Tarnhold.Game.Tests.Battle.Model;

public class CohortLifecycleTests
{
    /// <summary>
    /// The distances matter to the tests: the three items stand in one row at y 5, with x 5, 20 and
    /// 30. Only t1 belongs to p1, the owner used for the cohorts here.
    /// </summary>
    private static Arena WithTowers() => new(ECellGroundType.road, null,
        Records.Tower("tower", "t1", 5, 5, "p1"),
        Records.Tower("ambush", "a1", 20, 5, "p0"),
        Records.Tower("obelisk", "o1", 30, 5, "p0", obeliskKind: 2));

    [Fact]
    public void AGarrisonStandsAtItsTowerWithNoPathAndCaptionsIt()
    {
        using var a = WithTowers();
        // The fractional count is deliberate: 12.9 must show as 12 in both the tower caption and
        // the cohort view, so counts are cut down, not rounded.
        a.Add(EModelType.Cohort, "g1", Records.Cohort(ECohortState.InTower, "p1", "t1", 12.9f));

        var g = a.Cohort("g1");
        var tower = a.Item<Tower>("t1");
        Assert.Equal(new Vector2(5, 5), g.RealCoords);
        Assert.Equal(0, g.PathPointsLeft);
        Assert.Same(g, tower.Cohort);
        Assert.Equal((12, false, true, false), a.Views.Towers["t1"].Caption);
        Assert.Equal(12, a.Views.Cohort("g1").Count);
    }

    // Monuments are left only at least 2 cells from every tower, obelisk and ambush.
    [Theory]
    [InlineData(ECohortState.InTower, 10f, false, false)]
    [InlineData(ECohortState.Running, 10f, true, true)]
    [InlineData(ECohortState.Running, 6f, true, false)]
    [InlineData(ECohortState.TowerFight, 10f, true, true)]
    public void AnEmptyCohortEndsUnlessItStandsInATower(ECohortState state, float x, bool ends, bool monument)
    {
        using var a = WithTowers();
        // The cohort starts as Created with no tower, and the state under test arrives as an
        // update, so each row passes through the same transition code. At x 10 it is 5 cells from
        // t1 and 10 from a1, so a monument is allowed; at x 6 it is 1 cell from t1, so none
        // appears.
        a.Add(EModelType.Cohort, "c1", Records.Cohort(ECohortState.Created, "p1", "null", 10, new Vector2(x, 5)));
        a.Set(EModelType.Cohort, "c1", "state", w => w.TByte((byte)state));

        // 0.6 is above zero but holds no whole unit, which already counts as empty. The InTower
        // row shows the exception: a garrison with no units stays in the battle and its view is
        // kept.
        a.Set(EModelType.Cohort, "c1", "unitsCount", w => w.TFloat(0.6f));

        Assert.Equal(ends, a.Battle.FindCohort("c1") == null);
        Assert.Equal(ends, a.Views.Cohort("c1").Destroyed);
        Assert.Equal(monument ? 1 : 0, a.Views.Monuments.Count);
    }

    [Fact]
    public void ADestroyedCohortIsGoneForGoodAndARecordWithItsIdMakesItAnew()
    {
        using var a = WithTowers();
        var first = a.Runner("c1", "p1", 10, new(10, 10), new(12, 10));
        a.Set(EModelType.Cohort, "c1", "unitsCount", w => w.TFloat(0));
        var oldView = a.Views.Cohort("c1");

        Assert.DoesNotContain(first, a.Battle.Cohorts);
        Assert.False(a.Battle.IsModelExist("c1"));
        // Everything from here to the ticks arrives late, for a cohort already gone: an update by
        // id, a second Destroy and direct calls on the old object. None may throw, destroy the
        // view again or touch it, and the monument count must stay at one.
        a.Set(EModelType.Cohort, "c1", "state", w => w.TByte((byte)ECohortState.Disposed));
        first.Destroy();
        first.EnableAbility(EAbilityType.Feat, 0);
        first.MoveSprite(0.5f);
        a.Ticks(2);

        Assert.Equal(1, oldView.DestroyCalls);
        Assert.Equal(0, oldView.TouchedAfterDestroy);
        Assert.Single(a.Views.Monuments);

        // The id is free again once the cohort has ended, so a new record builds a second object
        // with its own view instead of reviving the first. That is why the view list under c1 now
        // holds two entries.
        a.Add(EModelType.Cohort, "c1", Records.Cohort(ECohortState.InTower, "p1", "t1", 7));
        var again = a.Cohort("c1");
        Assert.NotSame(first, again);
        Assert.Equal(7, again.UnitsCount);
        Assert.Contains(again, a.Battle.Cohorts);
        Assert.Equal(2, a.Views.Cohorts["c1"].Count);
    }

    [Fact]
    public void ARepeatedStateChangesNothingAndNoStateFollowsDisposed()
    {
        using var a = WithTowers();
        var c = a.Runner("c1", "p1", 10, new Vector2(10, 10));
        var view = a.Views.Cohort("c1");

        // Runner has already brought the cohort to Running, which accounts for the single
        // visibility change. Writing the same state again must not raise that count to two.
        a.Set(EModelType.Cohort, "c1", "state", w => w.TByte((byte)ECohortState.Running));
        Assert.Equal(1, view.VisibleChanges);

        a.Set(EModelType.Cohort, "c1", "state", w => w.TByte((byte)ECohortState.Disposed));
        Assert.Equal(ECohortState.Disposed, c.State);
        Assert.True(view.Destroyed);
        // The tick gives the battle a chance to process the ended cohort; it must leave the
        // registry without any further call on the destroyed view.
        a.Ticks(1);
        Assert.False(a.Battle.IsModelExist("c1"));
        Assert.Equal(0, view.TouchedAfterDestroy);
    }

    [Fact]
    public void AStateByteOutsideTheStatesIsRejected()
    {
        using var a = WithTowers();
        var c = a.Runner("c1", "p1", 10, new Vector2(10, 10));

        // An undefined byte must throw before anything is stored, so the old state survives. On
        // creation the same check keeps the id unregistered, and no half-built cohort can be found
        // later.
        Assert.Throws<InvalidDataException>(() => a.Set(EModelType.Cohort, "c1", "state", w => w.TByte(10)));
        Assert.Equal(ECohortState.Running, c.State);
        Assert.Throws<InvalidDataException>(() => a.Add(EModelType.Cohort, "c2", Records.Cohort((ECohortState)12, "p1", "t1", 3)));
        Assert.False(a.Battle.IsModelExist("c2"));
    }

    [Theory]
    [InlineData("t1", "t1", ECohortState.InTower)]
    [InlineData("a1", "a1", ECohortState.InTower)]
    [InlineData("o1", "o1", ECohortState.InTower)]
    [InlineData("nowhere", "t1", ECohortState.Running)]
    [InlineData("null", null, ECohortState.Running)]
    public void TheTowerKeyEntersOnlyAnItemThatExists(string id, string? tower, ECohortState state)
    {
        using var a = WithTowers();
        // The record already names t1 but the state is Running, so the cohort refers to a tower
        // without being inside it. This lets the rows tell three results apart: a known id enters
        // the item, an unknown id leaves t1 in place, and the text "null" clears the reference
        // without changing the state.
        a.Add(EModelType.Cohort, "c1", Records.Cohort(ECohortState.Running, "p1", "t1", 10));
        var c = a.Cohort("c1");

        a.Set(EModelType.Cohort, "c1", "tower", w => w.TStr(id));

        Assert.Equal(tower, c.Tower?.Id);
        Assert.Equal(state, c.State);
        if (state == ECohortState.InTower)
            Assert.Same(c, c.Tower!.Cohort);
    }

    [Fact]
    public void ACountChangeFloatsOnlyWhileRunningAndAGarrisonsCountGoesToItsTower()
    {
        using var a = WithTowers();
        a.Runner("r1", "p1", 10, new Vector2(10, 10));
        a.Add(EModelType.Cohort, "g1", Records.Cohort(ECohortState.InTower, "p1", "t1", 10));

        // The floating change is the difference of whole counts: 10 to 7.8 shows as 10 to 7, hence
        // -3, though the raw drop is 2.2.
        a.Set(EModelType.Cohort, "r1", "unitsCount", w => w.TFloat(7.8f));
        // A garrison has no floating number; its new count must reach both its own view and the
        // caption of the tower it stands in.
        a.Set(EModelType.Cohort, "g1", "unitsCount", w => w.TFloat(12));

        Assert.Equal([-3], a.Views.Cohort("r1").Changes);
        Assert.Equal(7, a.Views.Cohort("r1").Count);
        Assert.Empty(a.Views.Cohort("g1").Changes);
        Assert.Equal(12, a.Views.Cohort("g1").Count);
        Assert.Equal(12, a.Views.Towers["t1"].Caption.Units);
    }

    [Fact]
    public void TowerAddAndRemoveReachOnlyTowers()
    {
        using var a = WithTowers();
        var c = a.Runner("r1", "p1", 10, new Vector2(10, 10));

        a.Set(EModelType.Cohort, "r1", "tower_add", w => w.TStr("t1"));
        // Adding the same target twice must leave one entry, and naming an ambush must pass
        // without error. A single remove then empties the list, which it could not do if the
        // repeat had been stored.
        a.Set(EModelType.Cohort, "r1", "tower_add", w => w.TStr("t1"));
        a.Set(EModelType.Cohort, "r1", "tower_add", w => w.TStr("a1"));
        Assert.Equal([c], a.Item<Tower>("t1").ShootTargets);

        a.Set(EModelType.Cohort, "r1", "tower_remove", w => w.TStr("t1"));
        Assert.Empty(a.Item<Tower>("t1").ShootTargets);
    }

    [Fact]
    public void AShieldStaysUntilDisabledAndATimedMarkGoesAfterItsScaledTime()
    {
        using var a = WithTowers();
        var c = a.Runner("r1", "p1", 10, new Vector2(10, 10));
        var view = a.Views.Cohort("r1");

        // A duration of 0 means no timer, so the shield and Spirits last until disabled. Uppercut
        // has 3000 ms and runs out between frame 170 and frame 190. The shield has its own flag on
        // the view and does not appear among the icons.
        c.EnableAbility(EAbilityType.GodShield, 0);
        c.EnableAbility(EAbilityType.Uppercut, 3000);
        c.EnableAbility(EAbilityType.Spirits, 0);
        a.Host.RunFrames(170);
        Assert.Equal([EAbilityType.Uppercut, EAbilityType.Spirits], view.Icons);

        a.Host.RunFrames(20);
        Assert.True(view.Shield);
        Assert.True(view.Glow);
        Assert.Equal([EAbilityType.Spirits], view.Icons);

        c.DisableAbility(EAbilityType.GodShield);
        c.DisableAbility(EAbilityType.Spirits);
        Assert.False(view.Shield);
        Assert.False(view.Glow);
        Assert.Empty(view.Icons);
    }

    [Fact]
    public void ATimedMarkOfACohortThatEndedFirstTouchesNothing()
    {
        using var a = WithTowers();
        var c = a.Runner("r1", "p1", 10, new Vector2(10, 10));
        c.EnableAbility(EAbilityType.Uppercut, 1000);

        c.Destroy();
        // Far enough to pass the expiry: the 3000 ms mark in the test above is gone within 190
        // frames, so 1000 ms is over well before 120. The timer must find the cohort ended and
        // leave its view alone.
        a.Host.RunFrames(120);

        Assert.Equal(0, a.Views.Cohort("r1").TouchedAfterDestroy);
    }

    [Theory]
    [InlineData("stunned", "int", true)]
    [InlineData("abilitySpeedBonus", "int", true)]
    [InlineData("realCoords", "float", true)]
    [InlineData("godShieldEnabled", "bool", false)]
    [InlineData("fireStepsEnabled", "float", true)]
    [InlineData("cellFireTicks", "int", false)]
    [InlineData("cellFireTicks", "bool", true)]
    [InlineData("tower", "int", false)]
    [InlineData("tower_add", "bool", false)]
    [InlineData("nobodyKnowsMe", "string", false)]
    public void EachKeyTakesItsOwnKindOfValueAndAcceptedKeysChangeNothing(string key, string kind, bool fails)
    {
        using var a = WithTowers();
        var c = a.Runner("r1", "p1", 10, new Vector2(10, 10), new Vector2(20, 10));

        // The update is held in a delegate so that one body serves rows that must throw and rows
        // that must pass. A wrong kind is not an error for every key: "tower" takes an int and
        // "tower_add" a bool without effect, while "cellFireTicks" refuses a bool.
        var update = () => a.Set(EModelType.Cohort, "r1", key, w => kind switch
        {
            "int" => w.TInt(1),
            "float" => w.TFloat(1),
            "bool" => w.TBool(true),
            _ => w.TStr("t1"),
        });

        if (fails)
            Assert.Throws<InvalidDataException>(update);
        else
            update();
        // These checks run for both outcomes, so a refused update must not leave a partial change
        // and an accepted one must leave these fields as they were. No tick runs, so the position
        // stays at the first path point.
        Assert.Equal(ECohortState.Running, c.State);
        Assert.Null(c.Tower);
        Assert.False(c.Stunned);
        Assert.Equal(1f, c.AbilitySpeedBonus);
        Assert.Equal(new Vector2(10, 10), c.RealCoords);
        Assert.Empty(a.Item<Tower>("t1").ShootTargets);
    }
}
