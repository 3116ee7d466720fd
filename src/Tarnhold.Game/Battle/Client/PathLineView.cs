/*
 * Draws the path afresh on each Draw call, as straight segments with a circle at every point. Only
 * a reference to the caller's list is kept, so points added there show on the next draw.
 */
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Game.Battle.Client;

/// <summary>The line of the path being drawn: its points are the path drawer's, in world units.</summary>
public sealed class PathLineView : Component, IDrawable
{
    public static readonly Color LineColor = new(1f, 0.96f, 0.78f, 0.9f);
    private readonly IReadOnlyList<Vector2> _points;

    public PathLineView(IReadOnlyList<Vector2> points) => _points = points;

    public int DrawOrder => 50;

    /// <summary>Line width in world units.</summary>
    public float Width { get; set; } = 0.45f;

    public void Draw(IRenderer renderer)
    {
        if (_points.Count < 2)
            return;
        var camera = Context.Camera;
        // Follows the zoom but stays at 2 pixels or more: at 40 pixels per unit the default width
        // gives 18, at 4 it gives 1.8, raised to 2.
        float thickness = Math.Max(2f, Width * camera.PixelsPerUnit);
        var previous = camera.WorldToScreen(_points[0]);
        renderer.FillCircle(previous, thickness, LineColor);
        for (int k = 1; k < _points.Count; k++)
        {
            var next = camera.WorldToScreen(_points[k]);
            renderer.DrawLine(previous, next, thickness, LineColor);
            renderer.FillCircle(next, thickness / 2f, LineColor);
            previous = next;
        }
    }
}
