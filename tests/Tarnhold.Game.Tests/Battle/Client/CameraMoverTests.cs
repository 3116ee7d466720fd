/*
 * Drives the camera inside a running host and checks where it ends up after a battle start, a
 * zoom, a drag or an edge scroll. Pointer input and elapsed time reach the camera only while
 * frames run, so each step is followed by RunFrames or RunUntil. A press on the map goes either to
 * panning or to path drawing, depending on what lies under it, and the edge scroll belongs to the
 * drawing.
 */
using System.Numerics;
using Tarnhold.Maps;

namespace Tarnhold.Game.Tests.Battle.Client;

public class CameraMoverTests
{
    /// <summary>
    /// The same sizes as in the pure geometry tests, here read back from the camera after the
    /// driver has set it up.
    /// </summary>
    [Theory]
    [InlineData(2436, 1125, 47f, 200)]
    [InlineData(1920, 1080, 57.246f, 164)]
    public void A_battle_on_the_main_map_fits_the_camera_to_the_screen(int w, int h, float zoomedOut, int boundary)
    {
        using var f = new DriverFixture(w, h);
        f.StartAndRun();
        Assert.Equal(zoomedOut, f.Camera.endOrthoSize, 2);
        Assert.Equal(boundary, f.Camera.boundary);
        // The own start point (3, 4) lies outside the clamp: the camera stands on its nearest corner.
        Assert.Equal(f.Camera.LeftDownCorner, f.Host.Context.Camera.Position);
        Assert.Equal(22.9f, f.Camera.LeftDownCorner.Y, 3);
    }

    [Theory]
    [InlineData(EMapLevelName.Main, 102.5f, 53f)]
    [InlineData(EMapLevelName.Oasis, 106.5f, 50f)]
    [InlineData(EMapLevelName.Islands, 106.5f, 50f)]
    public void Zooming_out_shows_the_whole_map_and_zooming_in_returns(EMapLevelName level, float x, float y)
    {
        using var f = new DriverFixture();
        f.Host.RunFrames(1);
        f.Camera.ChangeMap(level);
        // This point lies inside the clamp on the three maps, so the camera takes it unchanged and
        // the return can be compared exactly.
        f.Camera.SetCameraToPoint(new Vector2(80, 40));
        var camera = f.Host.Context.Camera;
        f.Camera.ZoomOut();
        Assert.True(f.Camera.isZoomOut);
        f.Host.RunUntil(() => false, TimeSpan.FromSeconds(0.4));
        Assert.Equal(new Vector2(x, y), camera.Position);
        Assert.Equal(f.Camera.endOrthoSize, camera.OrthographicSize, 3);

        f.Camera.ZoomIn();
        // The flag is set as soon as ZoomOut is called but falls only when the return has
        // finished, which is why the next wait can use it as its end signal.
        Assert.True(f.Camera.isZoomOut);
        f.Host.RunUntil(() => !f.Camera.isZoomOut, TimeSpan.FromSeconds(1));
        Assert.Equal(new Vector2(80, 40), camera.Position);
        Assert.Equal(23.4f, camera.OrthographicSize, 3);
    }

    [Fact]
    public void A_zoom_in_before_the_zoom_out_ends_goes_back_to_the_remembered_place()
    {
        using var f = new DriverFixture();
        f.Host.RunFrames(1);
        f.Camera.SetCameraToPoint(new Vector2(80, 40));
        f.Camera.ZoomOut();
        // A few frames leave the camera between the two places. Zooming in must return to (80,
        // 40), not to the point reached so far.
        f.Host.RunFrames(6);
        f.Camera.ZoomIn();
        f.Host.RunUntil(() => !f.Camera.isZoomOut, TimeSpan.FromSeconds(1));
        Assert.Equal(new Vector2(80, 40), f.Host.Context.Camera.Position);
    }

    [Fact]
    public void A_drag_on_empty_map_pans_but_one_from_an_own_tower_does_not()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        var camera = f.Host.Context.Camera;
        f.Camera.SetCameraToPoint(new Vector2(80, 40));
        f.Host.RunFrames(1);

        // The grabbed point stays under the pointer: 240 px to the right moves the camera 240/ppu left.
        var start = f.ScreenOf(new Vector2(90, 45));
        f.Host.Pointer.Press(start);
        f.Host.RunFrames(1);
        // Four moves of 60 px, each with its own frame, make up the 240 px of the check.
        for (int k = 1; k <= 4; k++)
        {
            f.Host.Pointer.MoveTo(start + new Vector2(60 * k, 0));
            f.Host.RunFrames(1);
        }
        f.Host.Pointer.Release();
        f.Host.RunFrames(1);
        Assert.Equal(80f - 240f / camera.PixelsPerUnit, camera.Position.X, 2);

        // Own tower t1 at (20, 21): the press draws a path instead of panning.
        f.Camera.SetCameraToPoint(new Vector2(55, 30));
        f.Host.RunFrames(1);
        f.Drag(new Vector2(20, 21), new Vector2(30, 21), steps: 5);
        Assert.Equal(55f, camera.Position.X, 2);
    }

    [Fact]
    public void While_a_path_is_drawn_the_right_edge_scrolls_the_camera_at_its_speed()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        var camera = f.Host.Context.Camera;
        f.Camera.SetCameraToPoint(new Vector2(60, 30));
        f.Host.RunFrames(1);
        f.Host.Pointer.Press(f.ScreenOf(new Vector2(20, 21)));
        f.Host.RunFrames(1);
        Assert.True(f.PathMaker.drawPatch);
        // 50 px from the right edge is well inside the 200 px band, and 560 is about half the
        // height, so the scroll is purely horizontal.
        f.Host.Pointer.MoveTo(new Vector2(2436 - 50, 560));
        double x0 = camera.Position.X;
        f.Host.RunUntil(() => false, TimeSpan.FromSeconds(1));
        // The pointer rests for one second and the camera covers 10 cells. The right limit of
        // about 154.8 is far enough away not to cut this short.
        Assert.Equal(x0 + 10.0, camera.Position.X, 1);
        f.Host.Pointer.Release();
        f.Host.RunFrames(1);
        Assert.False(f.PathMaker.drawPatch);
    }
}
