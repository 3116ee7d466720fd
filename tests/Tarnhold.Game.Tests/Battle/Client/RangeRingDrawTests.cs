/*
 * Checks which draw calls a range ring produces on a headless host. A helper places a tower and
 * its ring at the camera's centre; each test then sets colours, dashes or positions and reads the
 * calls of a freshly run frame. A ring of one colour must go out as a single strip, while fading
 * or dashed lines go out as separate segments. The ring's points are world positions, so they have
 * to be computed again after the tower moves.
 */
using System.Numerics;
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Battle.Client.Art;

namespace Tarnhold.Game.Tests.Battle.Client;

public sealed class RangeRingDrawTests
{
    private static (HeadlessHost Host, GameObject Tower, WorldPolyline Ring) Ring(float radius)
    {
        var host = new HeadlessHost();
        host.Context.Camera.Position = new Vector2(20, 10);
        host.Context.Camera.OrthographicSize = 20f;
        var tower = host.Context.Scenes.Active.CreateObject("Tower");
        tower.Transform.LocalPosition = new Vector3(20, 10, 0);
        var ring = tower.CreateChild("ring").AddComponent(new WorldPolyline { Width = 0.18f });
        TowerView.DrawRadiusLine(radius, ring, tower.Transform);
        return (host, tower, ring);
    }

    /// <summary>
    /// Every call runs a new frame before filtering, so two calls in a row look at two frames of
    /// the same unchanged scene.
    /// </summary>
    private static List<DrawCall> Calls(HeadlessHost host, EDrawKind kind)
    {
        host.RunFrames(1);
        var found = new List<DrawCall>();
        foreach (var c in host.Recorder.Calls)
        {
            if (c.Kind == kind)
                found.Add(c);
        }
        return found;
    }

    // The screen box of the ring's points as the camera shows them now.
    private static Rect ScreenBox(HeadlessHost host, WorldPolyline ring)
    {
        var camera = host.Context.Camera;
        var first = camera.WorldToScreen(new Vector2(ring.GetPosition(0).X, ring.GetPosition(0).Y));
        Vector2 min = first, max = first;
        // Takes the smallest and largest of all points on each axis, because world up is screen up
        // with a smaller Y and no single point gives a corner. Call it after the change under
        // test, since it uses the camera as it is now.
        for (int k = 1; k < ring.PositionCount; k++)
        {
            var p = camera.WorldToScreen(new Vector2(ring.GetPosition(k).X, ring.GetPosition(k).Y));
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>
    /// Compares to two decimals, which leaves room for rounding in the world to screen conversion.
    /// </summary>
    private static void Near(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }

    public static TheoryData<string> Changes => new() { "none", "camera", "zoom", "radius", "tower" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_ring_of_one_colour_is_one_line_through_its_points_where_the_camera_shows_them(string change)
    {
        var (host, tower, ring) = Ring(6f);
        ring.StartColor = ring.EndColor = new Color(0.8f, 0.2f, 0.1f, 0.6f);
        // Draws the ring once before the change, so anything kept from this first frame would show
        // up as a wrong box afterwards.
        Calls(host, EDrawKind.LineStrip);
        switch (change)
        {
            // Moving or zooming the camera leaves the ring's points alone, so only their place on
            // screen may change; the radius and tower cases compute the points again.
            case "camera": host.Context.Camera.Position += new Vector2(3, -2); break;
            case "zoom": host.Context.Camera.OrthographicSize *= 0.5f; break;
            case "radius": TowerView.DrawRadiusLine(9f, ring, tower.Transform); break;
            case "tower":
                tower.Transform.LocalPosition = new Vector3(24, 12, 0);
                TowerView.DrawRadiusLine(6f, ring, tower.Transform);
                break;
        }

        var strips = Calls(host, EDrawKind.LineStrip);

        var strip = Assert.Single(strips);
        Assert.Empty(Calls(host, EDrawKind.Line));
        Assert.Equal(ring.StartColor, strip.Color);
        Near(ScreenBox(host, ring), strip.Bounds);
    }

    [Fact]
    public void A_line_that_fades_along_its_length_still_draws_segment_by_segment_in_its_shades()
    {
        var (host, _, ring) = Ring(6f);
        ring.StartColor = new Color(1, 1, 1, 0);
        ring.EndColor = new Color(1, 1, 1, 1);

        var lines = Calls(host, EDrawKind.Line);

        Assert.Empty(Calls(host, EDrawKind.LineStrip));
        Assert.Equal(ring.PositionCount - 1, lines.Count);
        // Each segment takes the shade of its far end: with 50 points there are 49 segments, so
        // the first has alpha 1 / 49, about 0.02, and the last has 1.
        Assert.Equal(1f / (ring.PositionCount - 1), lines[0].Color.A, 4);
        Assert.Equal(1f, lines[^1].Color.A, 4);
    }

    [Fact]
    public void A_dashed_line_of_one_colour_still_leaves_out_its_gaps()
    {
        var (host, _, ring) = Ring(6f);
        ring.StartColor = ring.EndColor = new Color(1, 1, 1, 0.9f);
        ring.DashPattern = 3;

        var lines = Calls(host, EDrawKind.Line);

        Assert.Empty(Calls(host, EDrawKind.LineStrip));
        // Segments 1..49, every third one left out.
        Assert.Equal(49 - 49 / 3, lines.Count);
    }

    /// <summary>
    /// The cases are a transparent ring in view, a visible ring in view, and a visible ring 400
    /// units away, far outside a camera whose size is 20.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(0.5f, 0f, true)]
    [InlineData(0.5f, 400f, false)]
    public void A_ring_draws_only_when_it_shows_and_lies_in_view(float alpha, float away, bool drawn)
    {
        var (host, tower, ring) = Ring(6f);
        ring.StartColor = ring.EndColor = new Color(1, 1, 1, alpha);
        tower.Transform.LocalPosition = new Vector3(20 + away, 10, 0);
        TowerView.DrawRadiusLine(6f, ring, tower.Transform);

        Assert.Equal(drawn ? 1 : 0, Calls(host, EDrawKind.LineStrip).Count);
    }
}
