/*
 * Instantiates the storm and bear views without starting a battle and drives them directly. The
 * storm tests follow how the drawn radius closes in on a target, both through Step and through
 * SetParameters with the routine that carries on from it. The bear tests check which picture is
 * shown and how wide the health bars are. Storm state carries over from call to call, so each
 * expected radius builds on the one before.
 */
using System.Numerics;
using Tarnhold.Game.Battle.Client.Effects;
using Tarnhold.Game.Battle.Model;

namespace Tarnhold.Game.Tests.Battle.Client.Effects;

/// <summary>The storm's edge and safe zone, and the bear's health bars.</summary>
public class StormAndBearViewTests
{
    /// <summary>
    /// Sets the drawn radius by hand, so that the first step starts from a known value around the
    /// centre (50, 40).
    /// </summary>
    private static SandStormView Storm(DriverFixture f, float drawnRadius)
    {
        var view = f.Resources.InstantiateBattlePrefab<SandStormView>()!;
        view.SetStartParameters(new Vector2(50, 40));
        view.oldRadius = drawnRadius;
        return view;
    }

    [Fact]
    public void The_edge_covers_the_frame_time_share_of_what_is_left_each_frame()
    {
        using var f = new DriverFixture();
        var storm = Storm(f, 100f);
        storm.Step(50f, new Vector3(50, 40, 0), 0.02f);
        // The step is (target - drawn) × frame time: 100 + (50 - 100) × 0.02 = 99, then 99 - 49 ×
        // 0.02 = 98.02.
        Assert.Equal(99f, storm.oldRadius, 3);
        storm.Step(50f, new Vector3(50, 40, 0), 0.02f);
        Assert.Equal(98.02f, storm.oldRadius, 3);
        // Point k of the edge lies at 4° × (k + 1) from up.
        var p = storm.EdgePoint(89);
        // For k = 89 the angle is 4° × 90 = 360°, straight up again, so x is the centre's and y is
        // the centre's plus the radius.
        Assert.Equal(50f, p.X, 3);
        Assert.Equal(40f + 98.02f, p.Y, 3);
    }

    [Fact]
    public void A_radius_of_0_changes_nothing_and_a_larger_one_jumps_the_edge_without_drawing_it()
    {
        using var f = new DriverFixture();
        var storm = Storm(f, 60f);
        var before = storm.EdgePoint(0);
        // A radius of 0 discards the whole call, the new safe centre included.
        storm.SetParameters(0f, new Vector3(10, 10, 0), 5f, new Vector3(10, 10, 0));
        f.Host.RunFrames(2);
        Assert.Equal(60f, storm.oldRadius);
        Assert.Equal(new Vector3(50, 40, 0), storm.SafeCenter);

        // 80 is above the drawn 60, so the radius is taken over at once, while the edge points
        // stay where they were. The safe zone does move: its top is 41 + 20 = 61.
        storm.SetParameters(80f, new Vector3(50, 40, 0), 20f, new Vector3(52, 41, 0));
        f.Host.RunFrames(2);
        Assert.Equal(80f, storm.oldRadius);
        Assert.Equal(before, storm.EdgePoint(0));
        Assert.Equal(new Vector3(52, 41, 0), storm.SafeCenter);
        Assert.Equal(52f, storm.SafePoint(89).X, 3);
        Assert.Equal(61f, storm.SafePoint(89).Y, 3);
        Assert.Equal((80f - Config.SandStormStartRadius) / 10f, storm.EmissionSpeed, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_new_radius_steps_the_edge_once_and_each_later_frame_once_more_on_one_routine(bool fromRoutine)
    {
        using var f = new DriverFixture();
        var storm = Storm(f, 100f);
        var centre = new Vector3(50, 40, 0);
        var routines = f.Host.Context.Routines;
        f.Host.RunFrames(1);
        // Read after a frame has run, so it holds a real frame length; the sums below rely on each
        // later frame having the same one.
        float dt = f.Host.Context.Clock.DeltaTime;
        // The baseline for the pile-up check, taken before the storm or the driver has started a
        // routine.
        int idle = routines.Count;
        float expected = 100f;
        // Ticks come between frames (a catch-up runs two back to back) or from the battle loop's
        // own routine, in the middle of a pass of routines.
        var driver = new TickDriver(storm, centre);
        if (fromRoutine)
            f.Host.Context.Routines.Start(driver.Run());
        for (int frame = 0; frame < 12; frame++)
        {
            // Frames 0, 3, 6 and 9 make two calls, as a catch-up would; the rest make one.
            int calls = frame % 3 == 0 ? 2 : 1;
            float radius = 50f - frame;
            // The fields are set before the frame runs, because the driver's routine reads them
            // during it.
            if (fromRoutine)
                (driver.Calls, driver.Radius) = (calls, radius);
            else
                for (int k = 0; k < calls; k++)
                    storm.SetParameters(radius, centre, 20f, centre);
            f.Host.RunFrames(1);
            // Repeats the storm's arithmetic step by step. With two calls, that makes three steps
            // between frames but two inside a routine pass.
            for (int k = 0; k < calls; k++)
                expected += (radius - expected) * dt;
            // Between frames the pass that follows takes one more step; inside a pass it does not.
            if (!fromRoutine)
                expected += (radius - expected) * dt;
            Assert.Equal(expected, storm.oldRadius, 3);
            // One extra routine is allowed for the storm and, in the routine case, one more for
            // the driver.
            Assert.True(routines.Count <= idle + (fromRoutine ? 2 : 1), "routines pile up: " + routines.Count);
        }
        Assert.Equal(40f + expected, storm.EdgePoint(89).Y, 3);
    }

    /// <summary>
    /// Plays the part of a battle loop that calls the storm from inside a routine. The test fills
    /// in Calls and Radius before each frame.
    /// </summary>
    private sealed class TickDriver(SandStormView storm, Vector3 centre)
    {
        public int Calls;
        public float Radius;

        public System.Collections.IEnumerator Run()
        {
            while (true)
            {
                for (int k = 0; k < Calls; k++)
                    storm.SetParameters(Radius, centre, 20f, centre);
                // Clearing the count makes each request count once, even if a frame comes without
                // a new one.
                Calls = 0;
                yield return null;
            }
        }
    }

    [Fact]
    public void The_safe_zone_is_hidden_until_shown_and_shows_once()
    {
        using var f = new DriverFixture();
        var storm = Storm(f, 60f);
        Assert.False(storm.SafeZoneShown);
        storm.ShowSafeZone();
        storm.ShowSafeZone();
        Assert.True(storm.SafeZoneShown);
        // One hide is enough after two shows, so showing does not add up.
        storm.HideSafeZone();
        Assert.False(storm.SafeZoneShown);
    }

    [Theory]
    [InlineData(0.5f, 0.9f)]
    [InlineData(1.7f, 1.8f)]
    [InlineData(-0.3f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void A_health_bar_is_as_wide_as_the_clamped_share_of_18(float fraction, float width)
    {
        using var f = new DriverFixture();
        var bear = f.Resources.InstantiateBattlePrefab<BearView>()!;
        bear.UpdateBearHealth(fraction, fraction);
        // The width is 1.8 × the share held to 0 to 1: 0.5 gives 0.9, 1.7 gives the full 1.8 and
        // -0.3 gives 0. NaN fails every comparison, so an ordinary clamp would let it through.
        Assert.Equal(new Vector3(width, 0.15f, 1f), bear.HealthScale);
        Assert.Equal(new Vector3(width, 0.15f, 1f), bear.DefenderHealthScale);
    }

    [Fact]
    public void A_bear_fight_shows_both_bears_bars_on_the_fight_picture()
    {
        using var f = new DriverFixture();
        var bear = f.Resources.InstantiateBattlePrefab<BearView>()!;
        bear.PatrolUpdate(new Vector2(3, 3), 2f);
        Assert.True(bear.BearShown);
        Assert.False(bear.FightShown);
        bear.InBearFightUpdate(0.25f, 1f);
        Assert.False(bear.BearShown);
        Assert.True(bear.FightShown);
        Assert.True(bear.BearFightShown);
        // The first argument sets this bar and the second the defender's: 0.25 × 1.8 = 0.45 and 1
        // × 1.8 = 1.8.
        Assert.Equal(0.45f, bear.HealthScale.X, 3);
        Assert.Equal(1.8f, bear.DefenderHealthScale.X, 3);
    }
}
