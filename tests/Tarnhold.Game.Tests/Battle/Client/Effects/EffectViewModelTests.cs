/*
 * Feeds mine and bomb records through the battle's message handler, builds a view model on the
 * resulting model object and checks the view it creates. A test starts the battle first, since
 * delivery needs one, and adds a mine's laying cohort before the mine so that an owner can be
 * found. View models change when Update is called or a model message arrives, while throws and
 * blasts play out over host frames.
 */
using System.Numerics;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Rendering;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Battle.Client.Effects;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Tests.Battle.Model;

namespace Tarnhold.Game.Tests.Battle.Client.Effects;

/// <summary>Bombs and mines on the map with their owners' colours, their throws and their blasts.</summary>
public class EffectViewModelTests
{
    /// <summary>
    /// The record is positional, so the order of these calls must match what the model reads. The
    /// parent is the id of the laying cohort, or the text "null" for none.
    /// </summary>
    private static byte[] Mine(string parent, bool activated = false) =>
        Wire.Record().Float(1.5f).Float(3f).Bool(activated).Vec2(1, 1).Vec2(6.9f, 7.1f).Str("p3").Str(parent)
            .Int(300).Bool(false).Bool(false).Bool(true).Bytes;

    /// <summary>
    /// The throw runs from (3, 4) to (toX, 4), so both ends share the same height and any rise in
    /// between comes from the arc.
    /// </summary>
    private static byte[] Bomb(int endTick, int spawnTick, int throwEndTick, float toX = 12f, bool fired = false) =>
        Wire.Record().Float(2.5f).Vec2(3, 4).Vec2(toX, 4).Str("p1").Int(endTick).Bool(fired).Bool(true).Int(spawnTick).Int(throwEndTick).Bytes;

    /// <summary>
    /// Used as a before and after count, because building the mine under test already logs an error
    /// of its own.
    /// </summary>
    private static int Errors(DriverFixture f)
    {
        int n = 0;
        foreach (var line in f.Host.Log.Lines)
            if (line.Level == ELogLevel.Error)
                n++;
        return n;
    }

    private static Color Scaled(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f, 1f);

    /// <summary>
    /// The cohort is added as Created and then switched by a second message, so it goes through the
    /// state change rather than starting out Running.
    /// </summary>
    private static void Running(DriverFixture f, string id, string owner)
    {
        f.Add(EModelType.Cohort, id, Records.Cohort(ECohortState.Created, owner, "null", 10, new Vector2(6, 7), new Vector2(16, 7)));
        f.Set(EModelType.Cohort, id, "state", w => w.TByte((byte)ECohortState.Running));
    }

    [Fact]
    public void A_mine_is_recoloured_neutral_when_its_layer_leaves_the_battle()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        Running(f, "r2", "p3");
        f.Add(EModelType.Mine, "m1", Mine("r2"));
        var vm = new AbilityMineVM(f.Battle.Mines[0], f.Resources);
        // The owner is looked up before the leave message, while the cohort still belongs to the
        // rival.
        var rival = f.Battle.FindCohort("r2")!.Owner;
        Assert.Equal(Scaled(rival.PlayerColor), vm.View!.Color);

        // Update is not called after this message, so the new colour has to follow from the
        // message itself.
        f.Deliver(Wire.Tagged().TByte(Records.PlayerLeave).TInt(1).TStr("rival-uid"));
        Assert.Equal(Scaled(Config.NEUTRAL_COLOR), vm.View.Color);
    }

    [Fact]
    public void A_mine_whose_layer_is_unknown_is_drawn_neutral_and_reported_and_tears_down_without_error()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        f.Add(EModelType.Mine, "m1", Mine("null"));
        var vm = new AbilityMineVM(f.Battle.Mines[0], f.Resources);

        Assert.Equal(Scaled(Config.NEUTRAL_COLOR), vm.View!.Color);
        Assert.True(f.Host.Log.Contains("Error in abilityMineVM", ELogLevel.Error));
        Assert.Contains(AnalyticsErrorCodes.AbilityMineVm, f.Sink.ServiceNames());
        int errors = Errors(f);

        vm.Destroy();
        f.Host.RunFrames(1);
        Assert.False(vm.View.IsAlive);
        Assert.Equal(errors, Errors(f));
    }

    [Fact]
    public void A_mine_that_goes_off_blasts_for_a_second_and_then_removes_itself()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        Running(f, "r2", "p3");
        f.Add(EModelType.Mine, "m1", Mine("r2", activated: true));
        var vm = new AbilityMineVM(f.Battle.Mines[0], f.Resources);
        vm.Update();
        // The view model is finished at once, but its view lives on to play the blast.
        Assert.True(vm.IsDestroyed);
        Assert.True(vm.View!.IsExploding);
        // At about 60 frames a second, 50 frames are some 0.83 s and 70 are 1.17 s, one on each
        // side of the second the blast lasts.
        f.Host.RunFrames(50);
        Assert.True(vm.View.IsAlive);
        f.Host.RunFrames(20);
        Assert.False(vm.View.IsAlive);
    }

    [Theory]
    [InlineData(30, 1000)]
    [InlineData(20, 100)]
    [InlineData(15, 100)]
    [InlineData(25, 500)]
    public void A_bomb_waits_the_ticks_left_to_its_end_or_100_ms_when_none_are_left(int endTick, int delayMs)
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        f.Add(EModelType.Bomb, "b1", Bomb(endTick, 0, 5));
        var vm = new AbilityBombVM(f.Battle.Bombs[0], 20, f.Resources, () => 20);
        // A tick is 100 ms: from tick 20 to 30 gives 1,000 and to 25 gives 500. End ticks 20 and
        // 15 leave 0 and -5 ticks, and both fall back to 100.
        Assert.Equal(delayMs, vm.View!.DelayToDestroy);
    }

    [Fact]
    public void A_bomb_stays_hidden_until_its_spawn_tick_then_flies_once_and_arms_its_ring_on_landing()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        // The lambda below captures this variable, so assigning to it moves the view model's time.
        int tick = 10;
        f.Add(EModelType.Bomb, "b1", Bomb(40, 12, 15));
        var vm = new AbilityBombVM(f.Battle.Bombs[0], tick, f.Resources, () => tick);
        var view = vm.View!;
        vm.Update();
        Assert.False(view.IsShown);

        tick = 12;
        vm.Update();
        Assert.True(view.IsShown);
        Assert.False(view.IsArmed);
        f.Host.RunFrames(5);
        var midFlight = view.Transform.Position;
        // This second Update comes in mid-flight and must not start the throw again. The flight
        // from tick 12 to 15 takes 0.3 s, about 18 frames, so 25 frames in all see it land.
        vm.Update();
        f.Host.RunFrames(20);
        Assert.True(view.IsArmed);
        Assert.Equal(new Vector3(12, 4, 0), view.Transform.Position);
        // The ring's scale is twice the 2.5 in the record.
        Assert.Equal(new Vector3(5, 5, 5), view.RadiusScale);
        Assert.True(midFlight.Y > 4f, "the bomb arcs over its path");
    }

    [Fact]
    public void A_bomb_thrown_onto_its_own_cell_arms_at_once()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        f.Add(EModelType.Bomb, "b1", Bomb(40, 0, 5, toX: 3f));
        var vm = new AbilityBombVM(f.Battle.Bombs[0], 1, f.Resources, () => 1);
        // Start and landing point are both (3, 4), so the bomb is armed straight from the
        // constructor, although its throw end tick of 5 is still ahead.
        Assert.True(vm.View!.IsArmed);
        Assert.Equal(new Vector3(3, 4, 0), vm.View.Transform.Position);
    }
}
