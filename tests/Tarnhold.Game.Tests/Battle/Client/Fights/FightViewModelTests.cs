/*
 * Builds cohorts through server messages, wraps them in a fight by hand and checks what the
 * fight's view model puts on the map. The usual order is to construct the view model, call Engage,
 * change a cohort by message and call Update, which carries the new counts to the view. Ambush
 * tests also look at the battle container, because monuments are placed there as separate objects
 * and not inside the fight view. Leaps need host frames to play out.
 */
using System.Numerics;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Battle.Client.Fights;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Tests.Battle.Model;

namespace Tarnhold.Game.Tests.Battle.Client.Fights;

/// <summary>Field, tower and ambush fights on the map with their plates, leaps and monuments.</summary>
public class FightViewModelTests
{
    /// <summary>
    /// Adds the cohort as Created, sends it Running, then sets its position directly so that the
    /// positions the tests compute from are exact. The path leads 10 to the right.
    /// </summary>
    private static Cohort Running(DriverFixture f, string id, string owner, float units, Vector2 at)
    {
        f.Add(EModelType.Cohort, id, Records.Cohort(ECohortState.Created, owner, "null", units, at, at + new Vector2(10, 0)));
        f.Set(EModelType.Cohort, id, "state", w => w.TByte((byte)ECohortState.Running));
        var c = f.Battle.FindCohort(id)!;
        c.RealCoords = at;
        return c;
    }

    /// <summary>
    /// Changes the model alone; the fight's plates follow at the next Update.
    /// </summary>
    private static void SetUnits(DriverFixture f, string id, float units) => f.Set(EModelType.Cohort, id, "unitsCount", w => w.TFloat(units));

    /// <summary>
    /// Sends the cohort's Disposed state as the server would; it has nothing to do with disposing
    /// the fixture.
    /// </summary>
    private static void Dispose(DriverFixture f, string id) => f.Set(EModelType.Cohort, id, "state", w => w.TByte((byte)ECohortState.Disposed));

    /// <summary>
    /// Looks at direct children of the container, which is where monuments are placed.
    /// </summary>
    private static int Monuments(DriverFixture f)
    {
        int n = 0;
        foreach (var child in f.Container.Children)
            if (child.IsAlive && child.GetComponent<MonumentOfCohortView>() != null)
                n++;
        return n;
    }

    /// <summary>
    /// The fight is already in Process, with no pause before a forward leap of 0.3 s. With the
    /// default of 0 there is no leap back either.
    /// </summary>
    private static AmbushFight Ambush(Cohort a, Cohort d, float backward = 0f) =>
        new("af1", a, d, EFightState.Process, default)
        {
            AttackCohortPreJumpSec = 0f, AttackCohortJumpForwardSec = 0.3f, AttackCohortJumpBackwardSec = backward, AttackCohortStartCell = new(a.CellCoords.i, a.CellCoords.j),
        };

    [Fact]
    public void A_field_fight_stays_midway_between_where_its_cohorts_met_and_hides_a_side_that_has_no_units_left()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        var a = Running(f, "r1", "p1", 10, new Vector2(30, 30));
        var d = Running(f, "r2", "p3", 8, new Vector2(34, 30));
        var vm = new FieldFightVM(new Fight("f1", a, d, EFightState.Process), f.Resources, null);
        vm.Engage();
        // The attacker moves away after Engage, yet the fight must stay at the midpoint of the
        // meeting, (30 + 34) / 2 = 32.
        a.RealCoords = new Vector2(50, 50);
        SetUnits(f, "r1", 3);
        vm.Update();

        var view = vm.View!;
        Assert.Equal(new Vector3(32, 30, 0), view.Transform.Position);
        Assert.Equal("3", view.APlate.Text);
        // The model disposes a cohort that reaches 0, so the last count the view gets may be 0.
        view.ACohortCount = 0;
        view.UpdateCounts();
        Assert.False(view.APlate.IsShown);
        Assert.True(view.DPlate.IsShown);
        Assert.Equal("8", view.DPlate.Text);
        var c = d.Owner.PlayerColor;
        Assert.Equal(new Tarnhold.Engine.Rendering.Color(c.R / 255f, c.G / 255f, c.B / 255f, 1f), view.DPlate.Color);
    }

    [Fact]
    public void A_tower_fight_keeps_both_plates_whatever_the_counts()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        // The attacker has 0 units, the count that hides a plate in a field fight; here the plate
        // has to stay and read "0".
        var a = Running(f, "r1", "p1", 0, new Vector2(30, 30));
        var tower = f.Battle.Map!.Towers[0];
        var d = tower.Cohort!;
        var vm = new TowerFightVM(new TowerFight("tf1", tower, a, d, EFightState.Process), f.Resources, null);
        vm.Engage();

        var view = vm.View!;
        // The place comes from the tower's cell, not from a midpoint with the attacker at (30,
        // 30).
        Assert.Equal(new Vector3(tower.CellCoords.i, tower.CellCoords.j, 0), view.Transform.Position);
        Assert.True(view.APlate.IsShown);
        Assert.True(view.DPlate.IsShown);
        Assert.Equal("0", view.APlate.Text);
    }

    [Fact]
    public void An_ambush_on_a_gone_attacker_makes_one_monument_at_once_and_its_view_makes_no_second()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        var a = Running(f, "r1", "p1", 6, new Vector2(40, 40));
        var d = Running(f, "r2", "p3", 9, new Vector2(43, 40));
        // The attacker is gone before the view model exists, so the constructor itself has to
        // place the monument; Engage is not called.
        Dispose(f, "r1");
        var vm = new AmbushFightVM(Ambush(a, d), f.Resources, null);
        f.Host.RunFrames(1);

        Assert.Equal(1, Monuments(f));
        Assert.True(f.Host.Log.Contains("Updated on incorrect ambush fight!"));
        vm.Update();
        // A count of 0 is what makes the view leave a monument in an ordinary ambush, so it is
        // forced here to show that the one already placed rules out a second.
        vm.View!.aCohortCount = 0;
        vm.View.UpdateCounts();
        f.Host.RunFrames(1);
        Assert.Equal(1, Monuments(f));
    }

    [Fact]
    public void Ambushers_who_fall_in_the_fight_leave_one_monument_in_their_colour()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        var a = Running(f, "r1", "p1", 6, new Vector2(40, 40));
        var d = Running(f, "r2", "p3", 9, new Vector2(43, 40));
        var vm = new AmbushFightVM(Ambush(a, d), f.Resources, null);
        vm.Engage();
        Assert.Equal(0, Monuments(f));

        SetUnits(f, "r1", 0);
        vm.Update();
        // Two updates at 0 and one after the disposal each give the view a chance to place a
        // monument, and just one may result.
        vm.Update();
        Dispose(f, "r1");
        vm.Update();
        f.Host.RunFrames(1);
        Assert.Equal(1, Monuments(f));
        var c = a.Owner.PlayerColor;
        MonumentOfCohortView? monument = null;
        // Keeps the first match, which is the only one because the count above is 1.
        foreach (var child in f.Container.Children)
            monument ??= child.GetComponent<MonumentOfCohortView>();
        Assert.Equal(new Tarnhold.Engine.Rendering.Color(c.R / 255f, c.G / 255f, c.B / 255f, 1f), monument!.GameObject.Find("monumentColor")!.GetComponent<Tarnhold.Game.Battle.Client.Art.WorldSprite>()!.Color);
    }

    [Theory]
    [InlineData(12, 9, "-3")]
    [InlineData(5, 7, "+2")]
    public void An_ambush_floats_each_change_of_the_defenders_count_above_the_defender(int before, int after, string caption)
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        var a = Running(f, "r1", "p1", 6, new Vector2(40, 40));
        var d = Running(f, "r2", "p3", before, new Vector2(43, 40));
        var vm = new AmbushFightVM(Ambush(a, d), f.Resources, null);
        vm.Engage();
        // The first count the view receives is not a change, so no caption shows yet.
        Assert.False(vm.View!.DChange.IsShown);

        SetUnits(f, "r2", after);
        vm.Update();
        Assert.True(vm.View.DChange.IsShown);
        // The caption is the new count minus the old with its sign written out: 9 - 12 gives "-3"
        // and 7 - 5 gives "+2".
        Assert.Equal(caption, vm.View.DChange.Text);
        // The attacker stays at 6, so nothing floats above it.
        Assert.False(vm.View.AChange.IsShown);
    }

    [Fact]
    public void An_ambush_without_a_pause_or_a_leap_back_shows_the_fight_picture_as_soon_as_the_leap_ends()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        var a = Running(f, "r1", "p1", 6, new Vector2(40, 40));
        var d = Running(f, "r2", "p3", 9, new Vector2(43, 40));
        var vm = new AmbushFightVM(Ambush(a, d), f.Resources, null);
        vm.Engage();
        var view = vm.View!;
        Assert.True(view.AttackerShown);
        Assert.False(view.FightShown);
        // The attacker stands at x = 40 and the defender at 43, so they face each other, right and
        // left.
        Assert.Equal(SheetRows.CohortRight, view.AttackerRow);
        Assert.Equal(SheetRows.CohortLeft, view.DefenderRow);

        // Twenty frames are about 0.33 s, just past the 0.3 s leap, after which the fight picture
        // replaces both figures.
        f.Host.RunFrames(20);
        Assert.True(view.FightShown);
        Assert.False(view.AttackerShown);
        Assert.False(view.DefenderShown);
    }
}
