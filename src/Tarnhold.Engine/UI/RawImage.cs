using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.UI;

/// <summary>Draws a whole texture (such as a downloaded picture) over its rect; nothing while it has none.</summary>
public sealed class RawImage : Graphic
{
    public TextureHandle? Texture { get; set; }

    public override void OnDraw(UiDrawContext context)
    {
        if (Texture == null)
            return;
        var color = DrawColor(context);
        if (color.A <= 0f)
            return;
        GetScreenBox(out var center, out var size, out _);
        context.Renderer.DrawTexture(Texture, new Rect(center.X - size.X / 2f, center.Y - size.Y / 2f, size.X, size.Y), color);
    }
}
