using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Game.Battle.Client.Views;

/// <summary>The screen tests and plain shapes both view pools draw with.</summary>
internal static class PoolDraw
{
    /// <summary>Whether the box of <paramref name="reach"/> round the point overlaps what the camera shows.</summary>
    public static bool Sees(Rect visible, Vector2 point, float reach) =>
        visible.Overlaps(new Rect(point.X - reach, point.Y - reach, 2f * reach, 2f * reach));

    public static bool OffScreen(Camera camera, Vector2 screen, float radius)
    {
        var size = camera.ScreenSize;
        return screen.X < -radius || screen.Y < -radius || screen.X > size.X + radius || screen.Y > size.Y + radius;
    }

    /// <summary>How far a caption's text may reach from its middle: a quarter more than its line for the font's rounding, and half a line.</summary>
    public static float TextReach(float laidOutWidth, float fontSize) => MathF.Max(laidOutWidth * 1.25f / 2f, fontSize) + fontSize * 0.5f;

    /// <summary>A sprite of <paramref name="size"/> pixels centred on the world point.</summary>
    public static void DrawSprite(IRenderer renderer, Camera camera, Sprite sprite, Vector2 at, Vector2 size, Color color)
    {
        if (color.A <= 0f)
            return;
        var center = camera.WorldToScreen(at);
        if (OffScreen(camera, center, Math.Max(size.X, size.Y)))
            return;
        renderer.DrawSprite(sprite, new Rect(center.X - size.X / 2f, center.Y - size.Y / 2f, size.X, size.Y), 0f, color);
    }

    /// <summary>A rounded plate of <paramref name="w"/> by <paramref name="h"/> pixels, its left edge at the world point.</summary>
    public static void DrawPlate(IRenderer renderer, Camera camera, Vector2 at, float w, float h, Color color)
    {
        if (color.A <= 0f)
            return;
        var left = camera.WorldToScreen(at);
        if (OffScreen(camera, left, w + h))
            return;
        renderer.FillRoundedRect(new Rect(left.X, left.Y - h / 2f, w, h), h * 0.35f, color);
    }
}
