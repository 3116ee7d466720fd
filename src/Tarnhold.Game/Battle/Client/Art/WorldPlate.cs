using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Game.Battle.Client.Art;

/// <summary>A rounded plate, <see cref="Width"/> × <see cref="Height"/> world units, its left edge at the world point.</summary>
public sealed class WorldPlate : WorldDrawable
{
    public float Width { get; set; } = 2f;

    public float Height { get; set; } = 1.4f;

    protected override float Reach => Width + Height;

    public override void Draw(IRenderer renderer)
    {
        if (Color.A <= 0f)
            return;
        var left = Camera.WorldToScreen(WorldPoint);
        float w = Pixels(Width), h = Pixels(Height);
        if (OffScreen(left, w + h))
            return;
        var rect = new Rect(left.X, left.Y - h / 2f, w, h);
        renderer.FillRoundedRect(rect, h * 0.35f, Color);
    }
}
