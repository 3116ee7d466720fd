using System.Numerics;
using Tarnhold.Engine.UI;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>
/// A line through points given in the object's own units, drawn as thick segments with round
/// joints; <see cref="Count"/> limits how many of the points, from the first, are drawn. It
/// catches no clicks.
/// </summary>
public sealed class CurveLine : Graphic
{
    private Vector2[] _points = Array.Empty<Vector2>();

    public CurveLine() => RaycastTarget = false;

    public float Thickness { get; set; } = 12f;

    /// <summary>How many points are drawn; 0 or 1 draws nothing.</summary>
    public int Count { get; set; }

    public ReadOnlySpan<Vector2> Points => _points;

    public void SetPoints(Vector2[] points, int count)
    {
        _points = points ?? Array.Empty<Vector2>();
        Count = Math.Clamp(count, 0, _points.Length);
    }

    public override bool HitTest(Vector2 screenPoint) => false;

    public override void OnDraw(UiDrawContext context)
    {
        int count = Math.Min(Count, _points.Length);
        if (count < 2)
            return;
        var color = DrawColor(context);
        if (color.A <= 0f)
            return;
        var rt = Rect;
        float scale = MathF.Abs(rt.LossyScale.Y);
        float width = Thickness * scale;
        var r = context.Renderer;
        var from = rt.TransformPoint(_points[0]);
        r.FillCircle(from, width / 2f, color);
        for (int i = 1; i < count; i++)
        {
            var to = rt.TransformPoint(_points[i]);
            r.DrawLine(from, to, width, color);
            r.FillCircle(to, width / 2f, color);
            from = to;
        }
    }
}
