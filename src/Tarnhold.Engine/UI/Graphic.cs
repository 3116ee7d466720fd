using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.UI;

/// <summary>
/// A component that draws inside a canvas and that the pointer can hit. Its object must have a
/// rect transform. Drawing multiplies <see cref="Color"/>'s alpha by the enclosing fade groups.
/// </summary>
public abstract class Graphic : Component
{
    private Color _color = Color.White;

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Shortcut for the alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => _color.A;
        set => _color = _color.WithAlpha(value);
    }

    /// <summary>
    /// The tint a control puts on its target graphic for its state (normal, pressed, disabled);
    /// multiplied with <see cref="Color"/> when drawn, so the graphic's own colour is kept.
    /// </summary>
    public Color StateTint { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform Rect => GameObject.RectTransform
        ?? throw new InvalidOperationException("A graphic needs an object with a rect transform: " + GameObject.Name);

    /// <summary>Draws the graphic; called by its canvas in tree order.</summary>
    public abstract void OnDraw(UiDrawContext context);

    /// <summary>True when <paramref name="screenPoint"/> lies on the graphic.</summary>
    public virtual bool HitTest(Vector2 screenPoint) => Rect.Contains(screenPoint);

    /// <summary>The rect on screen as a centre, a size and a rotation in degrees.</summary>
    protected void GetScreenBox(out Vector2 center, out Vector2 size, out float rotation)
    {
        var rt = Rect;
        var local = rt.LocalRect;
        center = rt.TransformPoint(local.Center);
        var scale = rt.LossyScale;
        size = new Vector2(local.Width * MathF.Abs(scale.X), local.Height * MathF.Abs(scale.Y));
        rotation = rt.Rotation;
    }

    /// <summary>The colour to draw with: <see cref="Color"/> times the state tint and the fade alpha.</summary>
    protected Color DrawColor(UiDrawContext context)
    {
        var c = _color * StateTint;
        return c.WithAlpha(c.A * context.Alpha);
    }
}
