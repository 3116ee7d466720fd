using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI.Layout;

namespace Tarnhold.Engine.UI;

/// <summary>
/// Draws a sprite tinted by its colour: stretched, nine-sliced, or filled to a fraction. Without a
/// sprite it draws a plain rectangle of its colour.
/// </summary>
public class Image : Graphic, ILayoutElement
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public EImageType Type { get; set; }

    public EFillMethod FillMethod { get; set; }

    /// <summary>For a filled image: true fills from the right (or the top) instead of the left (or the bottom).</summary>
    public bool FillFromEnd { get; set; }

    /// <summary>0..1, how much of a filled image is drawn.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>For a sliced image: canvas units per sprite pixel of the borders.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    public float PreferredWidth => Sprite?.Width ?? 0f;
    public float PreferredHeight => Sprite?.Height ?? 0f;

    public override void OnDraw(UiDrawContext context)
    {
        var color = DrawColor(context);
        if (color.A <= 0f)
            return;
        GetScreenBox(out var center, out var size, out float rotation);
        if (size.X <= 0f || size.Y <= 0f)
            return;
        var r = context.Renderer;
        var dest = new Rect(center.X - size.X / 2f, center.Y - size.Y / 2f, size.X, size.Y);
        if (Type == EImageType.Filled)
        {
            DrawFilled(r, dest, color);
            return;
        }
        if (Sprite == null)
        {
            if (rotation == 0f)
                r.FillRect(dest, color);
            else
                r.FillRotatedRect(center, size, rotation, color);
            return;
        }
        if (Type == EImageType.Sliced && !Sprite.Border.IsNone)
        {
            float scale = Rect.LossyScale.Y * PixelsPerUnitMultiplier;
            NineSlice.Draw(r, Sprite, dest, scale, color);
            return;
        }
        r.DrawSprite(Sprite, dest, rotation, color);
    }

    private void DrawFilled(IRenderer r, Rect dest, Color color)
    {
        if (_fillAmount <= 0f)
            return;
        var part = dest;
        var source = new Rect(0, 0, Sprite?.Width ?? 1, Sprite?.Height ?? 1);
        if (FillMethod == EFillMethod.Horizontal)
        {
            part = part with { Width = dest.Width * _fillAmount };
            source = source with { Width = source.Width * _fillAmount };
            if (FillFromEnd)
            {
                part = part with { X = dest.XMax - part.Width };
                source = source with { X = (Sprite?.Width ?? 1) - source.Width };
            }
        }
        else
        {
            part = part with { Height = dest.Height * _fillAmount };
            source = source with { Height = source.Height * _fillAmount };
            if (FillFromEnd)
            {
                part = part with { Y = dest.YMax - part.Height };
                source = source with { Y = (Sprite?.Height ?? 1) - source.Height };
            }
        }
        if (Sprite == null)
            r.FillRect(part, color);
        else
            r.DrawSpritePart(Sprite, source, part, color);
    }

    /// <summary>Sets the rect's size to the sprite's size in pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null)
            Rect.SizeDelta = new Vector2(Sprite.Width, Sprite.Height);
    }
}
