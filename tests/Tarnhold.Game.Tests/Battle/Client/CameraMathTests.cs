/*
 * Checks the camera geometry as plain functions of screen and map size: the zoomed-out size, the
 * edge band, the clamp corners and the zoom-out target. HalfView feeds Corners, whose two results
 * are the limits that Clamp takes.
 */
using System.Numerics;
using Tarnhold.Game.Battle.Client;

namespace Tarnhold.Game.Tests.Battle.Client;

public class CameraMathTests
{
    /// <summary>
    /// 2436 by 1125 is the reference shape. A narrower screen needs a larger size: 47 * (2436/1125)
    /// / (1920/1080) = 57.246. The expected band grows with the screen diagonal: 200 * 2202.9 /
    /// 2683.2 gives 164.
    /// </summary>
    [Theory]
    [InlineData(47f, 2436, 1125, 47f, 200)]
    [InlineData(49f, 2436, 1125, 49f, 200)]
    [InlineData(47f, 1920, 1080, 57.246f, 164)]
    [InlineData(49f, 1920, 1080, 59.682f, 164)]
    [InlineData(47f, 1624, 750, 47f, 133)]
    public void Zoomed_out_size_and_edge_band_follow_the_screen(float koef, int w, int h, float size, int boundary)
    {
        Assert.Equal(size, CameraMath.CalcOrthoSize(koef, w, h), 2);
        Assert.Equal(boundary, CameraMath.CalcBoundary(w, h));
    }

    /// <summary>
    /// The map's edge lies half a cell outside its first and last cell centre, so the low corner is
    /// half the view minus 0.5 (23.4 - 0.5 = 22.9) and the high one is 105 - 0.5 - 23.4 = 81.1.
    /// </summary>
    [Theory]
    [InlineData(2436, 1125, 206, 105, 50.169f, 22.9f, 154.831f, 81.1f)]
    [InlineData(1920, 1080, 206, 105, 41.1f, 22.9f, 163.9f, 81.1f)]
    [InlineData(1920, 1080, 214, 99, 41.1f, 22.9f, 171.9f, 75.1f)]
    public void Corners_keep_the_zoomed_in_view_inside_the_map(int w, int h, int mapW, int mapH, float lx, float ly, float rx, float ry)
    {
        var half = CameraMath.HalfView(23.4f, w, h);
        var (lo, hi) = CameraMath.Corners(half.X, half.Y, mapW, mapH);
        Assert.Equal(lx, lo.X, 2);
        Assert.Equal(ly, lo.Y, 2);
        Assert.Equal(rx, hi.X, 2);
        Assert.Equal(ry, hi.Y, 2);
    }

    [Fact]
    public void An_axis_wider_than_the_map_is_centred_instead_of_inverted()
    {
        // A view of size 70 is wider and taller than the map.
        var half = CameraMath.HalfView(70f, 1920, 1080);
        var (lo, hi) = CameraMath.Corners(half.X, half.Y, 206, 105);
        // Without the centring the low corner would exceed the high one; both collapse to (206 -
        // 1) / 2 and (105 - 1) / 2.
        Assert.Equal(lo, hi);
        Assert.Equal(new Vector2(102.5f, 52f), lo);
        Assert.Equal(new Vector2(102.5f, 52f), CameraMath.Clamp(new Vector2(0, 500), lo, hi));
    }

    [Theory]
    [InlineData(206, 105, 102.5f, 53f)]
    [InlineData(214, 99, 106.5f, 50f)]
    public void Zoom_out_targets_the_middle_halved_in_integers(int w, int h, float x, float y)
    {
        Assert.Equal(new Vector2(x, y), CameraMath.ZoomOutTarget(w, h));
    }
}
