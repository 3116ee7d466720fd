/*
 * Checks towers, ambushes and obelisks in pairs: what an update does to the model, and what the
 * model then tells its view. Most tests build an Arena from tower records, change one property at
 * a time with Set, and read the recording views in a.Views. The arrow test instead uses
 * DriverFixture with a real TowerView, because it depends on the arrow pool. Updates are applied
 * in the order they are sent, and several tests rely on that order.
 */
using System.Numerics;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Tests.Battle.Client;
using Tarnhold.Maps;

namespace Tarnhold.Game.Tests.Battle.Model;

public class TowerTests
{
    /// <summary>
    /// A shared map with towers of p1 and p0 and three ambushes. The ambushes differ in owner and
    /// ground so that the radius rules can be told apart: a1 and a3 belong to p1, a2 to p2, and a3
    /// stands on rocks.
    /// </summary>
    private static Arena WithTowers() => new(ECellGroundType.road, null,
            Records.Tower("tower", "t1", 5, 5, "p1"),
            Records.Tower("tower", "t3", 25, 20, "p0"),
            Records.Tower("ambush", "a1", 20, 5, "p1"),
            Records.Tower("ambush", "a2", 20, 10, "p2"),
            Records.Tower("ambush", "a3", 20, 15, "p1", ground: ECellGroundType.rocks));

    /// <summary>
    /// Each row holds the bonus, the expected TicksPerShot and the updates out of 36 that shoot.
    /// TicksPerShot is 18 * (1 - bonus) cut to a whole number, so 0.9 gives 1.8 and then 1. The
    /// tower shoots at a third of that interval, but at most once per update: 18 gives every 6th,
    /// 36 every 12th, and 1 or 0 each one.
    /// </summary>
    public static TheoryData<float, int, int[]> Cadences => new()
    {
        { 0f, 18, [6, 12, 18, 24, 30, 36] },
        { 0.5f, 9, [3, 6, 9, 12, 15, 18, 21, 24, 27, 30, 33, 36] },
        { 0.9f, 1, Enumerable.Range(1, 36).ToArray() },
        { 1f, 0, Enumerable.Range(1, 36).ToArray() },
        { -1f, 36, [12, 24, 36] },
    };

    [Theory]
    [MemberData(nameof(Cadences))]
    public void ATowerShootsOnTheCadenceOfItsTempoBonus(float bonus, int ticksPerShot, int[] shootingTicks)
    {
        using var a = new Arena(ECellGroundType.road, null, Records.Tower("tower", "t1", 5, 5, "p1"));
        var tower = a.Item<Tower>("t1");
        a.Runner("r1", "p2", 10, new Vector2(10, 10));
        // Puts the runner on the tower's target list; without a target no update would shoot,
        // whatever the bonus.
        a.Set(EModelType.Cohort, "r1", "tower_add", w => w.TStr("t1"));
        a.Set(EModelType.Tower, "t1", "timeShootingBonus", w => w.TFloat(bonus));
        // Has to be the view's live list, because the loop detects a shot by its growing count.
        var shots = a.Views.Towers["t1"].Shots;

        var ticks = new List<int>();
        for (int tick = 1; tick <= 36; tick++)
        {
            int before = shots.Count;
            // Update comes first because it takes the tick number that decides whether this round
            // shoots; ShootInTargets gets no tick of its own.
            tower.Update(tick);
            tower.ShootInTargets();
            if (shots.Count > before)
                ticks.Add(tick);
        }

        Assert.Equal(ticksPerShot, tower.TicksPerShot);
        Assert.Equal(shootingTicks, ticks);
    }

    [Fact]
    public void EveryRunningTargetGetsItsOwnArrowNearItAndOthersStayListed()
    {
        using var a = WithTowers();
        a.Runner("r1", "p2", 10, new Vector2(10, 10));
        a.Runner("r2", "p2", 10, new Vector2(12, 3));
        // A garrison inside another tower. It is added as a target between the two runners, so a
        // shot at it would shift the arrows that follow.
        a.Add(EModelType.Cohort, "g1", Records.Cohort(ECohortState.InTower, "p2", "t3", 5));
        foreach (var id in new[] { "r1", "g1", "r2" })
            a.Set(EModelType.Cohort, id, "tower_add", w => w.TStr("t1"));
        var tower = a.Item<Tower>("t1");

        // Without a bonus the tower shoots on each 6th update, so 6 is the first tick that fires.
        tower.Update(6);
        tower.ShootInTargets();

        var shots = a.Views.Towers["t1"].Shots;
        // Two arrows for three targets: the numbers run on from r1 to r2 and leave no gap for g1.
        Assert.Equal([1, 2], shots.Select(s => s.Pool));
        // Arrows land near the target and not exactly on it, so the test allows one unit on either
        // side of (10, 10).
        Assert.InRange(shots[0].Landing.X, 9f, 11f);
        Assert.InRange(shots[0].Landing.Y, 9f, 11f);
        Assert.InRange(shots[1].Landing.X, 11f, 13f);
        Assert.InRange(shots[1].Landing.Y, 2f, 4f);
        Assert.All(shots, s => Assert.Equal(a.Player("p1").PlayerColor, s.Color));
        // g1 got no arrow but stays on the list.
        Assert.Equal(3, tower.ShootTargets.Count);
    }

    [Fact]
    public void ATowerWithNoArrowsShootsNothingAndTheTickGoesOn()
    {
        using var a = WithTowers();
        a.Views.Towers["t1"].ArrowCount = 0;
        var r = a.Runner("r1", "p2", 10, new Vector2(10, 10), new Vector2(30, 10));
        a.Set(EModelType.Cohort, "r1", "tower_add", w => w.TStr("t1"));
        // With a bonus of 1 the tower tries to shoot on each tick, so all three ticks below meet
        // the empty arrow supply.
        a.Set(EModelType.Tower, "t1", "timeShootingBonus", w => w.TFloat(1f));

        a.Ticks(3);

        Assert.Empty(a.Views.Towers["t1"].Shots);
        Assert.True(r.RealCoords.X > 10f);
        // Errors inside a tick are logged rather than thrown, so the log has to be checked as well
        // as the runner's progress.
        Assert.False(a.Host.Log.Contains("Error in"));
    }

    [Fact]
    public void Every15thUpdatePutsAwayTheFirstShownArrowOfTheRealView()
    {
        // The real tower view and its arrow pool; the countdown keeps the tick loop from calling Update.
        using var f = new DriverFixture();
        f.Start(millisecondsToBattle: 7000f);
        var tower = f.Battle.Map!.Towers.First(t => t.Id == "t1");
        var view = Assert.IsType<TowerView>(tower.View);
        // Local helpers that turn the arrow pool into a row of flags, so one comparison covers the
        // arrows that should be visible and those that should not.
        bool[] Shown() => Enumerable.Range(0, view.ArrowCount).Select(k => view.ArrowAt(k).Shown).ToArray();
        bool[] Only(params int[] shown) => Enumerable.Range(0, view.ArrowCount).Select(k => shown.Contains(k)).ToArray();
        // The setup's own first tick has already counted; find the count's start with one arrow.
        int tick = 0;
        // How far the tower's update count has already come is not visible from here. One arrow is
        // launched and updates run until it disappears, which marks the start of a new round of
        // 15. The limit of 15 keeps the loop from running forever if it never does.
        view.LaunchArrow(0, new Vector2(30, 30), default);
        while (view.ArrowAt(0).Shown && tick < 15)
            tower.Update(++tick);
        Assert.Equal(Only(), Shown());

        // Arrows 2 and 3 are used so that the lowest shown arrow is not simply index 0.
        view.LaunchArrow(2, new Vector2(30, 30), default);
        view.LaunchArrow(3, new Vector2(31, 30), default);
        // Let both land: a landed arrow stays in the ground until the tower puts it away.
        f.Host.RunUntil(() => false, TimeSpan.FromSeconds(TowerView.ArrowFlightSeconds * 2));

        // Fourteen updates stay one short of the round, so both arrows must still be there. The
        // 15th removes arrow 2, and another full round is needed for arrow 3.
        for (int k = 1; k <= 14; k++)
            tower.Update(++tick);
        Assert.Equal(Only(2, 3), Shown());

        tower.Update(++tick);
        Assert.Equal(Only(3), Shown());
        for (int k = 1; k <= 15; k++)
            tower.Update(++tick);
        Assert.Equal(Only(), Shown());
        Assert.Equal(0, view.ArrowsInFlight);
    }

    [Fact]
    public void CohortNullLeavesTheTowerNeutralAndEmptyUntilAnOwnerIsNamed()
    {
        using var a = WithTowers();
        a.Add(EModelType.Cohort, "g1", Records.Cohort(ECohortState.InTower, "p1", "t1", 8));
        var tower = a.Item<Tower>("t1");
        var view = a.Views.Towers["t1"];

        // The word "null" in a message means no cohort. Clearing the garrison takes the owner away
        // too, and the caption's unit count becomes -1 instead of 0.
        a.Set(EModelType.Tower, "t1", "cohort", w => w.TStr("null"));
        Assert.Null(tower.Owner);
        Assert.Null(tower.Cohort);
        Assert.Equal(Config.NEUTRAL_COLOR, view.PrimaryColor);
        Assert.Equal((-1, false, false, false), view.Caption);
        Assert.False(view.RangeShown);

        // An owner alone is enough to bring the colour back; no new garrison has to arrive first.
        a.Set(EModelType.Tower, "t1", "owner", w => w.TStr("p2"));
        Assert.Same(a.Player("p2"), tower.Owner);
        Assert.Equal(a.Player("p2").PlayerColor, view.PrimaryColor);
    }

    [Fact]
    public void ATowerCapturedThroughATowerFightChangesOwnerAndGarrison()
    {
        using var a = WithTowers();
        a.Add(EModelType.Cohort, "g3", Records.Cohort(ECohortState.InTower, "p0", "t3", 5));
        var attacker = a.Runner("r1", "p1", 9, new Vector2(24, 20));
        // The record names the attacker r1, the defender g3 and the tower t3, all of which must
        // exist by now.
        a.Add(EModelType.TowerFight, "f1", Wire.Record().Byte((byte)EFightState.Process).Str("r1").Str("g3").Str("t3").Bytes);
        var tower = a.Item<Tower>("t3");
        var view = a.Views.Towers["t3"];
        Assert.Same(a.Cohort("g3"), a.Battle.TowerFights[0].dCohort);

        a.Set(EModelType.Cohort, "g3", "state", w => w.TByte((byte)ECohortState.TowerFight));
        a.Set(EModelType.Cohort, "r1", "state", w => w.TByte((byte)ECohortState.TowerFight));
        Assert.True(tower.inFight);
        // The capture is played as a series of single updates: unit counts, the tower's owner and
        // garrison, the cohort's tower, and last the end of the fight. No update sets r1 to
        // InTower, so that state must follow from the others.
        a.Set(EModelType.Cohort, "g3", "unitsCount", w => w.TFloat(0));
        a.Set(EModelType.Cohort, "r1", "unitsCount", w => w.TFloat(6));
        a.Set(EModelType.Tower, "t3", "owner", w => w.TStr("p1"));
        a.Set(EModelType.Tower, "t3", "cohort", w => w.TStr("r1"));
        a.Set(EModelType.Cohort, "r1", "tower", w => w.TStr("t3"));
        a.Set(EModelType.TowerFight, "f1", "state", w => w.TByte((byte)EFightState.End));
        // The ended fight is only dropped from the battle by the next tick.
        a.Ticks(1);

        Assert.Same(a.Player("p1"), tower.Owner);
        Assert.Same(attacker, tower.Cohort);
        Assert.Equal(ECohortState.InTower, attacker.State);
        Assert.False(tower.inFight);
        Assert.Equal(a.Player("p1").PlayerColor, view.PrimaryColor);
        Assert.Equal((6, false, true, false), view.Caption);
        Assert.Empty(a.Battle.TowerFights);
        Assert.False(a.Battle.IsModelExist("f1"));
        // The beaten garrison, down to 0 units, can no longer be found.
        Assert.Null(a.Battle.FindCohort("g3"));
    }

    /// <summary>
    /// Visibility depends on the owner and the radius on the ground. The ambush of p2 keeps its 9
    /// but is not shown, while a3 is shown with 0 because it stands on rocks.
    /// </summary>
    [Theory]
    [InlineData("a1", true, 9f)]
    [InlineData("a2", false, 9f)]
    [InlineData("a3", true, 0f)]
    public void AnAmbushShowsItsRadiusToItsOwnerOnly(string id, bool visible, float radius)
    {
        using var a = WithTowers();

        Assert.Equal((visible, radius), a.Views.Towers[id].AmbushRadius);
        Assert.Equal(radius, a.Item<AmbushTower>(id).Radius);

        // Losing its owner hides the ambush and also sets the drawn radius to 0.
        a.Set(EModelType.Ambush, id, "owner", w => w.TStr("null"));
        Assert.Equal((false, 0f), a.Views.Towers[id].AmbushRadius);
    }

    [Fact]
    public void TheEndOfAnyAbilityPutsTheAmbushRadiusBack()
    {
        using var a = WithTowers();
        var ambush = a.Item<AmbushTower>("a1");
        // The argument multiplies the base radius: 9 * 1.5 = 13.5.
        ambush.RedrawRadius(1.5f);
        Assert.Equal((true, 13.5f), a.Views.Towers["a1"].AmbushRadius);

        ambush.EnableAbility(EAbilityType.Traps);
        // Traps did not widen the radius, yet its end resets the multiplier to 1 and redraws the
        // ambush at 9.
        ambush.DisableAbility(EAbilityType.Traps);

        Assert.Equal(1f, ambush.RadiusMultiplayer);
        Assert.Equal((true, 9f), a.Views.Towers["a1"].AmbushRadius);
        Assert.Empty(a.Views.Towers["a1"].Icons);
    }

    /// <summary>
    /// The kind byte in the record selects both the class and the icon. The names do not match
    /// throughout: the attack tower shows the Damage icon.
    /// </summary>
    [Theory]
    [InlineData(0, EObeliskType.Speed, typeof(ObeliskSpeedTower))]
    [InlineData(1, EObeliskType.Spawn, typeof(ObeliskSpawnSpeedTower))]
    [InlineData(2, EObeliskType.Damage, typeof(ObeliskAttackTower))]
    public void EachObeliskKindShowsItsIcon(byte kind, EObeliskType icon, Type type)
    {
        using var a = new Arena(ECellGroundType.road, null, Records.Tower("obelisk", "o1", 8, 8, "p2", obeliskKind: kind));

        Assert.IsType(type, a.Map.Obelisks[0]);
        Assert.Equal(icon, a.Views.Towers["o1"].Icon);
        Assert.Equal(a.Player("p2").PlayerColor, a.Views.Towers["o1"].PrimaryColor);
    }

    [Fact]
    public void OwnStartTowersGetLabelsAndARuinIsRebuiltByUnruin()
    {
        using var a = new Arena(ECellGroundType.road, null,
            Records.Tower("tower", "t1", 5, 5, "p1"),
            Records.Tower("tower", "t2", 9, 5, "p2", ruin: true));

        Assert.Equal("shown", a.Views.Towers["t1"].Tips);
        // The tower of p2 has its label cleared and not just left alone, since only the player's
        // own towers are labelled.
        Assert.Equal("cleared", a.Views.Towers["t2"].Tips);
        Assert.True(a.Views.Towers["t2"].Ruin);
        Assert.False(a.Views.Towers["t2"].RangeShown);

        // Rebuilding has to reach both the model's flag and the view, which are checked
        // separately.
        a.Set(EModelType.Tower, "t2", "unruin", w => w.TBool(true));
        Assert.False(a.Item<Tower>("t2").IsRuin);
        Assert.False(a.Views.Towers["t2"].Ruin);
        Assert.Equal(10f, a.Views.Towers["t1"].RangeRadius);
    }

    [Fact]
    public void ATempoBonusOfTheWrongKindFailsTheUpdate()
    {
        using var a = WithTowers();
        // The bonus must be tagged as a float. An int is refused even though 1 would convert
        // without loss, and the old bonus of 0 stays in place.
        Assert.Throws<InvalidDataException>(() => a.Set(EModelType.Tower, "t1", "timeShootingBonus", w => w.TInt(1)));
        Assert.Equal(0f, a.Item<Tower>("t1").TimeShootingBonus);
    }

    [Fact]
    public void ASideThatSurrendersIsRepaintedNeutralOnItsItemsAndCohortsButNotOnEndedOnes()
    {
        using var a = WithTowers();
        a.Add(EModelType.Cohort, "g1", Records.Cohort(ECohortState.InTower, "p1", "t1", 8));
        a.Runner("r1", "p1", 4, new Vector2(10, 10));
        a.Runner("r2", "p1", 4, new Vector2(12, 10));
        // Destroyed before the surrender, so repainting p1's cohorts has to leave this one out.
        // Its view counts calls made after the destruction.
        a.Cohort("r2").Destroy();

        a.Battle.LeaveBattle();

        Assert.Equal(Config.NEUTRAL_COLOR, a.Views.Towers["t1"].PrimaryColor);
        // The garrison stays, so the caption keeps its 8 units, unlike a tower whose cohort was
        // cleared.
        Assert.Equal((8, false, false, false), a.Views.Towers["t1"].Caption);
        // Only hidden: the radius stays 9 here, where an ambush whose owner is set to "null"
        // reports 0.
        Assert.Equal((false, 9f), a.Views.Towers["a1"].AmbushRadius);
        Assert.Equal(Config.NEUTRAL_COLOR, a.Views.Cohort("g1").Color);
        Assert.Equal(Config.NEUTRAL_COLOR, a.Views.Cohort("r1").Color);
        Assert.Equal(0, a.Views.Cohort("r2").TouchedAfterDestroy);
    }
}
