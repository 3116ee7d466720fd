/*
 * Checks screen sizes in two ways: a running battle whose screen changes size under the camera,
 * and the canvas scaler's formula on its own.
 */
using System.Numerics;
using Tarnhold.Engine.UI;

namespace Tarnhold.Game.Tests.Battle.Client;

/// <summary>A window resized during a battle: the camera keeps to the map and the display stays on screen.</summary>
public class ResizeTests
{
    [Theory]
    [InlineData(1000, 750)]
    [InlineData(2436, 600)]
    [InlineData(1624, 1200)]
    public void After_a_resize_the_camera_shows_no_ground_beyond_the_map(int width, int height)
    {
        using var f = new DriverFixture(1624, 750);
        f.StartAndRun();
        var camera = f.Host.Context.Camera;
        // The far corner of the main map (206 × 105 cells).
        f.Camera.SetCameraToPoint(new Vector2(500, 500));
        f.Host.RunFrames(1);

        // Only the recorder's screen size changes; the frames that follow let the camera notice it
        // and pull back inside the map.
        f.Host.Recorder.ScreenSize = new Vector2(width, height);
        f.Host.RunFrames(2);

        // Screen Y grows downwards, so (width, 0) is the top right. Cells are centred on whole
        // numbers, so 206 columns span -0.5 to 205.5.
        var topRight = camera.ScreenToWorld(new Vector2(width, 0));
        var bottomLeft = camera.ScreenToWorld(new Vector2(0, height));
        Assert.True(topRight.X <= 205.5f + 0.01f && topRight.Y <= 104.5f + 0.01f, "view ends at " + topRight);
        Assert.True(bottomLeft.X >= -0.5f - 0.01f && bottomLeft.Y >= -0.5f - 0.01f, "view begins at " + bottomLeft);
        Assert.Equal(Tarnhold.Game.Battle.Client.CameraMath.CalcBoundary(width, height), f.Camera.boundary);
    }

    [Theory]
    [InlineData(1624, 750)]
    [InlineData(3000, 700)]
    [InlineData(900, 900)]
    public void A_canvas_that_keeps_inside_fits_the_whole_reference_layout_on_any_screen(int width, int height)
    {
        var scaler = new CanvasScaler { KeepInside = true };
        float scale = scaler.ScaleFactorFor(new Vector2(width, height));
        Assert.True(2436 * scale <= width + 0.01f);
        Assert.True(1125 * scale <= height + 0.01f);
        // One axis must fill the screen, or a tiny scale would pass. For 3000 by 700 the scale is
        // 700 / 1125, about 0.62, and height fills.
        Assert.True(2436 * scale >= width - 0.01f || 1125 * scale >= height - 0.01f);
    }
}
