using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;

namespace Tarnhold.Game.UI.Widgets;

/// <summary>
/// An image that shows the part of its sprite its material's "_MainTex" offset and scale pick,
/// the way a flip-book or a scrolling strip does. The texture repeats: an offset past the edge
/// wraps round, so a strip can scroll without end.
/// </summary>
public sealed class SheetImage : Graphic
{
    private SheetMaterial _shared = new();
    private SheetMaterial? _own;

    public Sprite? Sprite { get; set; }

    /// <summary>The material as the template set it, possibly shared with other images.</summary>
    public SheetMaterial SharedMaterial
    {
        get => _own ?? _shared;
        set
        {
            _shared = value ?? throw new ArgumentNullException(nameof(value));
            _own = null;
        }
    }

    /// <summary>This image's own material: a copy of the shared one, made on first use.</summary>
    public SheetMaterial Material => _own ??= _shared.Copy();

    public override void OnDraw(UiDrawContext context)
    {
        if (Sprite == null)
            return;
        var color = DrawColor(context);
        if (color.A <= 0f)
            return;
        GetScreenBox(out var center, out var size, out _);
        var material = SharedMaterial;
        var scale = material.GetTextureScale(SheetMaterial.MainTex);
        var offset = material.GetTextureOffset(SheetMaterial.MainTex);
        if (scale.X <= 0f || scale.Y <= 0f)
            return;
        float u = offset.X - MathF.Floor(offset.X), v = offset.Y - MathF.Floor(offset.Y);
        var dest = new Rect(center.X - size.X / 2f, center.Y - size.Y / 2f, size.X, size.Y);
        // A window that runs past the right edge is drawn in two pieces, the second from the left edge.
        float firstWidth = MathF.Min(scale.X, 1f - u);
        DrawPiece(context.Renderer, u, v, firstWidth, scale.Y, dest, 0f, firstWidth / scale.X, color);
        if (firstWidth < scale.X)
            DrawPiece(context.Renderer, 0f, v, scale.X - firstWidth, scale.Y, dest, firstWidth / scale.X, 1f, color);
    }

    private void DrawPiece(IRenderer renderer, float u, float v, float du, float dv, Rect dest, float from, float to, Color color)
    {
        var sprite = Sprite!;
        var source = new Rect(u * sprite.Width, MathF.Min(v, 1f - dv) * sprite.Height, du * sprite.Width, MathF.Min(dv, 1f) * sprite.Height);
        var part = new Rect(dest.X + dest.Width * from, dest.Y, dest.Width * (to - from), dest.Height);
        renderer.DrawSpritePart(sprite, source, part, color);
    }
}
