/*
 * Puts fires and traps through the view models' Effects and reads back the quads and cells that
 * the drawer holds. Rig supplies a fixture with a fixed frame length, and RunTo turns a time in
 * seconds into a number of frames, so fire ages are exact to a frame. The last test covers how the
 * drawer is replaced once its object is gone.
 */
using System.Numerics;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Maps;

namespace Tarnhold.Game.Tests.Battle.Client.Effects;

/// <summary>Fire and trap quads drawn straight each frame by the battle's effect drawer.</summary>
public class DrawerMeshTests
{
    private const double Frame = 0.01;

    /// <summary>
    /// The caller owns the returned fixture and has to dispose it. The callback returns 0
    /// throughout, so fires age by host frames alone.
    /// </summary>
    private static (DriverFixture F, BattleObjectViewModels Vms) Rig()
    {
        var f = new DriverFixture();
        f.Host.FrameSeconds = Frame;
        return (f, new BattleObjectViewModels(f.Resources, () => 0));
    }

    /// <summary>
    /// The target is a time since the test's zero point, not a span to add. Rounding keeps a
    /// quotient just under a whole number from losing a frame.
    /// </summary>
    private static void RunTo(DriverFixture f, ref double now, double seconds)
    {
        int frames = (int)Math.Round((seconds - now) / Frame);
        f.Host.RunFrames(frames);
        now += frames * Frame;
    }

    // A fire of 2,000 ms: nothing for 0.7 s, then 2.2 shrinking to 1.1 halfway through its life, gone at 2.7 s.
    [Theory]
    [InlineData(0.69, -1f)]
    [InlineData(0.71, 2.2f)]
    [InlineData(1.70, 1.1f)]
    [InlineData(2.40, 0.0297f)]
    [InlineData(2.71, -1f)]
    public void A_fire_shows_after_07_s_at_22_and_shrinks_to_nothing_over_its_duration(double at, float size)
    {
        var (f, vms) = Rig();
        using var _ = f;
        vms.Effects.PutFireEffect(new Vector2(30, 40), 2000f);
        var drawer = vms.CurrentEffects!.Drawer!;
        double now = 0;
        RunTo(f, ref now, at);

        // A negative size in the data stands for no quad at all.
        if (size < 0f)
        {
            Assert.Empty(drawer.FireQuads);
            return;
        }
        var quad = Assert.Single(drawer.FireQuads);
        Assert.Equal(new Vector3(30, 40, 0), quad.Position);
        // The shrinking is eased, not linear. At 2.40 s a share of 0.15 of the life is left, and
        // 2.2 × 4 × 0.15³ = 0.0297, where a straight line would give 0.33.
        Assert.Equal(size, quad.Size, 2);
    }

    [Fact]
    public void An_expired_fire_is_dropped_while_a_later_one_burns_on()
    {
        var (f, vms) = Rig();
        using var _ = f;
        vms.Effects.PutFireEffect(new Vector2(1, 1), 500f);
        double now = 0;
        RunTo(f, ref now, 0.5);
        vms.Effects.PutFireEffect(new Vector2(2, 2), 2000f);
        // The first fire ends at 0.7 + 0.5 = 1.2 s and the second first shows at 0.5 + 0.7 = 1.2
        // s, so at 1.3 s just the second is left.
        RunTo(f, ref now, 1.3);

        var drawer = vms.CurrentEffects!.Drawer!;
        Assert.Equal(1, drawer.FireObjectCount);
        Assert.Equal(new Vector3(2, 2, 0), Assert.Single(drawer.FireQuads).Position);
    }

    [Fact]
    public void Trap_cells_are_replaced_by_each_put_and_an_empty_put_stops_drawing_them()
    {
        var (f, vms) = Rig();
        using var _ = f;
        var cells = new List<CellCoords> { new(3, 4), new(5, 6) };
        vms.Effects.PutTrapEffect(cells);
        // Emptying the caller's list must not empty the drawer, which therefore has to hold its
        // own copy.
        cells.Clear();
        var drawer = vms.CurrentEffects!.Drawer!;
        Assert.Equal(new[] { new CellCoords(3, 4), new CellCoords(5, 6) }, drawer.TrapCells);

        vms.Effects.PutTrapEffect(new List<CellCoords> { new(7, 8) });
        Assert.Equal(new[] { new CellCoords(7, 8) }, drawer.TrapCells);
        vms.Effects.PutTrapEffect(new List<CellCoords>());
        Assert.Empty(drawer.TrapCells);
    }

    [Fact]
    public void The_drawer_lives_under_the_battle_container_and_a_new_one_comes_after_the_container_is_emptied()
    {
        var (f, vms) = Rig();
        using var _ = f;
        var first = vms.Effects;
        Assert.Same(f.Container, vms.CurrentEffects!.Drawer!.GameObject.Parent);
        Assert.Same(first, vms.Effects);

        vms.CurrentEffects.Drawer.GameObject.Destroy();
        // The frame lets the destruction take effect before Effects is read again and builds a
        // successor.
        f.Host.RunFrames(1);
        Assert.NotSame(first, vms.Effects);
        Assert.True(vms.CurrentEffects!.IsAlive);
    }
}
