using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Game.Battle.Client.Art;

/// <summary>
/// Base of the battle's world drawables: positions are world units (one cell each, y up) at the
/// object's transform plus an offset, converted to screen pixels by the engine's camera.
/// </summary>
public abstract class WorldDrawable : Component, IDrawable
{
    public int DrawOrder { get; set; }

    /// <summary>Offset from the object's world position, in world units.</summary>
    public Vector2 Offset { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The anchor point in world units.</summary>
    public Vector2 WorldPoint
    {
        get
        {
            var p = Transform.Position;
            var s = Transform.LossyScale;
            return new Vector2(p.X + Offset.X * s.X, p.Y + Offset.Y * s.Y);
        }
    }

    protected Camera Camera => Context.Camera;

    /// <summary>The factor from world units to pixels, with the object's scale.</summary>
    protected float Pixels(float worldUnits) => worldUnits * Camera.PixelsPerUnit * Transform.LossyScale.X;

    public abstract void Draw(IRenderer renderer);

    /// <summary>Skips what lies well outside the screen.</summary>
    protected bool OffScreen(Vector2 screen, float radiusPixels)
    {
        var size = Camera.ScreenSize;
        return screen.X < -radiusPixels || screen.Y < -radiusPixels || screen.X > size.X + radiusPixels || screen.Y > size.Y + radiusPixels;
    }
}
