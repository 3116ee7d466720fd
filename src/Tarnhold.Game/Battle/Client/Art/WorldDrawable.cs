using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Game.Battle.Client.Art;

/// <summary>
/// Base of the battle's world drawables: positions are world units (one cell each, y up) at the
/// object's transform plus an offset, converted to screen pixels by the engine's camera.
/// </summary>
public abstract class WorldDrawable : Component, IWorldDrawable
{
    private int _drawOrder;

    public int DrawOrder
    {
        get => _drawOrder;
        set
        {
            if (_drawOrder == value)
                return;
            _drawOrder = value;
            // The host sorts its draw list only when told; before the component is attached there is nothing to tell.
            if (GameObject != null)
                Context.Scenes.DrawOrderChanged();
        }
    }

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

    /// <summary>How far from <see cref="WorldPoint"/> the drawing may reach, in world units before scale; infinite when not known.</summary>
    protected virtual float Reach => float.PositiveInfinity;

    /// <summary>The host's camera test: the same margin as <see cref="OffScreen"/>, in world units.</summary>
    public virtual bool MayOverlap(Rect visibleWorld)
    {
        return !TryGetWorldBox(out var box) || visibleWorld.Overlaps(box);
    }

    /// <summary>The world box the camera test passes for: the point widened by the scaled reach; false when the reach is not known.</summary>
    public virtual bool TryGetWorldBox(out Rect box)
    {
        float reach = Reach;
        if (float.IsPositiveInfinity(reach))
        {
            box = default;
            return false;
        }
        var t = Transform;
        var scale = t.LossyScale;
        reach *= MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var position = t.Position;
        var p = new Vector2(position.X + Offset.X * scale.X, position.Y + Offset.Y * scale.Y);
        box = new Rect(p.X - reach, p.Y - reach, 2f * reach, 2f * reach);
        return true;
    }

    /// <summary>Skips what lies well outside the screen.</summary>
    protected bool OffScreen(Vector2 screen, float radiusPixels)
    {
        var size = Camera.ScreenSize;
        return screen.X < -radiusPixels || screen.Y < -radiusPixels || screen.X > size.X + radiusPixels || screen.Y > size.Y + radiusPixels;
    }
}
