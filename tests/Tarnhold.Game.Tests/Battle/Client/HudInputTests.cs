/*
 * Drives pointer input through a running battle while a slider lies over the map, and checks who
 * receives it. The helper connects the camera and the path maker to one shared hit test and then
 * lays a slider at a screen point. One test begins its drag on the slider, the other begins on the
 * map and meets the slider only at release. Together they pin the rule that the place of the
 * press, not of the release, decides who owns a drag.
 */
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Battle.Protocol;

namespace Tarnhold.Game.Tests.Battle.Client;

/// <summary>Presses on the display over the map belong to the display: the camera and the path maker never see them.</summary>
public class HudInputTests
{
    // A slider on the window canvas, over the own tower t1 at (20, 21) and the empty map to its right.
    private static Slider SliderOverOwnTower(DriverFixture f, Vector2 center)
    {
        var over = UserInterfaceHit.For(f.Host.Context);
        f.Camera.IsOverUserInterface = over;
        f.PathMaker.IsOverUserInterface = over;
        var canvas = UiFactory.CreateCanvas(f.Host.Context.Scenes.Active, Canvas.Window).GameObject;
        var track = UiFactory.CreateImage(canvas, "Slider", Vector2.Zero, new Vector2(900, 120), Color.White);
        var rt = track.GameObject.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        // Both anchors sit at zero, so the anchored position is the screen point the caller passes
        // in.
        rt.AnchoredPosition = center;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.MinValue = 1;
        slider.MaxValue = 4;
        slider.WholeNumbers = true;
        slider.SetValueWithoutNotify(4);
        f.Host.RunFrames(1);
        return slider;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drag_that_starts_on_the_slider_moves_the_slider_and_not_the_camera_nor_a_path(bool overOwnTower)
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        f.Camera.SetCameraToPoint(new Vector2(40, 30));
        f.Host.RunFrames(1);
        var camera = f.Host.Context.Camera;
        var from = f.ScreenOf(overOwnTower ? new Vector2(20, 21) : new Vector2(50, 30));
        var slider = SliderOverOwnTower(f, from);
        // Read only after the slider's own frame has run, so the comparison covers nothing but the
        // drag.
        var before = camera.Position;

        f.Host.Pointer.Press(from + new Vector2(400, 0));
        f.Host.RunFrames(1);
        for (int k = 1; k <= 8; k++)
        {
            // Offsets run from +300 at k = 1 to -400 at k = 8, near the left end of a 900 wide
            // track, where the whole-number value is 1. At k = 4 the pointer crosses the slider's
            // centre, directly over the tower in the first case.
            f.Host.Pointer.MoveTo(from + new Vector2(400 - 100 * k, 0));
            f.Host.RunFrames(1);
            Assert.Empty(f.PathMaker.FingerPositions);
        }
        f.Host.Pointer.Release();
        f.Host.RunFrames(1);

        Assert.Equal(1f, slider.Value);
        Assert.Equal(before, camera.Position);
        Assert.DoesNotContain(f.Connection.Sent, c => c.Command == EClientCommandType.SpawnCohort);
    }

    [Fact]
    public void A_path_begun_on_the_map_goes_out_even_when_the_display_comes_under_the_pointer_before_the_release()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        f.Camera.SetCameraToPoint(new Vector2(40, 30));
        f.Host.RunFrames(1);
        // The hit test must be in place before the drag starts; the helper below sets it only once
        // the path is already under way.
        var over = UserInterfaceHit.For(f.Host.Context);
        f.Camera.IsOverUserInterface = over;
        f.PathMaker.IsOverUserInterface = over;

        f.Drag(new Vector2(20, 21), new Vector2(60, 50), steps: 20, release: false);
        // Like an offer panel sliding in: a card now lies where the pointer will be lifted.
        var slider = SliderOverOwnTower(f, f.ScreenOf(new Vector2(60, 50)));
        f.Host.Pointer.Release();
        f.Host.RunFrames(1);

        Assert.Single(f.Connection.Sent, c => c.Command == EClientCommandType.SpawnCohort);
        // The slider keeps its starting 4 because the press did not begin on it.
        Assert.Equal(4f, slider.Value);
    }
}
