/*
 * Turns drawing calls given in y-up screen coordinates into immediate raylib calls: each shape is
 * flipped, its colour converted, and then drawn. Sprites first pass through the atlas to find
 * their page, and pages and plain textures share one cache that uploads pixels on first use and
 * again when the handle's version changes. Strings and character spans are both turned into bytes
 * by the font object and meet in one drawing method. Clips form a stack, so each PushClip needs a
 * matching PopClip. Drawing needs an open raylib window, and Dispose must run before that window
 * closes.
 */
using System.Numerics;
using Raylib_cs;
using Tarnhold.Engine.Rendering;
using EngineColor = Tarnhold.Engine.Rendering.Color;
using EngineRect = Tarnhold.Engine.Scene.Rect;

namespace Tarnhold.Engine.Raylib;

/// <summary>
/// Draws the engine's y-up screen calls with raylib (y down). The flip happens here only.
/// Textures are uploaded lazily on the frame thread; text goes through cached UTF-8 bytes so the
/// per-frame path does not marshal strings.
/// </summary>
public sealed unsafe class RaylibRenderer : IRenderer, IDisposable
{
    private readonly RaylibFonts _fonts;
    private readonly SpriteAtlas _atlas;
    /// <summary>
    /// Version is the handle's version at the last upload; a different one on the handle means the
    /// GPU copy is stale.
    /// </summary>
    private readonly Dictionary<TextureHandle, (Texture2D Texture, int Version)> _textures = new();
    /// <summary>
    /// Holds y-up rectangles already cut to the ones below them, so the top alone is the clip in
    /// force.
    /// </summary>
    private readonly Stack<EngineRect> _clips = new();

    public RaylibRenderer(RaylibFonts fonts, SpriteAtlas atlas)
    {
        _fonts = fonts;
        _atlas = atlas;
    }

    public Vector2 ScreenSize => new(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());

    /// <summary>
    /// Read from raylib on each use, so a resized window is followed without any notice to this
    /// class.
    /// </summary>
    private float H => Raylib_cs.Raylib.GetScreenHeight();

    private Vector2 Flip(Vector2 p) => new(p.X, H - p.Y);

    /// <summary>
    /// A y-up rectangle starts at its bottom edge and raylib's at its top, so the height is
    /// subtracted too: on a 600 high screen, Y 100 with height 50 gives 450.
    /// </summary>
    private Rectangle Flip(EngineRect r) => new(r.X, H - r.Y - r.Height, r.Width, r.Height);

    private static Raylib_cs.Color C(EngineColor c) => new(c.R8, c.G8, c.B8, c.A8);

    public void Clear(EngineColor color) => Raylib_cs.Raylib.ClearBackground(C(color));

    public void FillRect(EngineRect rect, EngineColor color) => Raylib_cs.Raylib.DrawRectangleRec(Flip(rect), C(color));

    public void DrawRectLines(EngineRect rect, float thickness, EngineColor color) =>
        Raylib_cs.Raylib.DrawRectangleLinesEx(Flip(rect), thickness, C(color));

    public void FillRotatedRect(Vector2 center, Vector2 size, float rotationDegrees, EngineColor color)
    {
        var c = Flip(center);
        // y flips, so counter-clockwise in y-up is clockwise on screen: negate the angle.
        Raylib_cs.Raylib.DrawRectanglePro(new Rectangle(c.X, c.Y, size.X, size.Y), size / 2f, -rotationDegrees, C(color));
    }

    public void FillRoundedRect(EngineRect rect, float radius, EngineColor color)
    {
        // The floor of 1 keeps the division below from dividing by zero on an empty rectangle.
        float shortSide = MathF.Max(1f, MathF.Min(rect.Width, rect.Height));
        // raylib takes roundness as a share of half the short side, not a radius: radius 5 on a 40
        // by 20 rectangle gives 10 / 20 = 0.5. Larger radii stop at 1, fully round ends.
        float roundness = Math.Clamp(2f * radius / shortSide, 0f, 1f);
        Raylib_cs.Raylib.DrawRectangleRounded(Flip(rect), roundness, 8, C(color));
    }

    public void FillCircle(Vector2 center, float radius, EngineColor color) =>
        Raylib_cs.Raylib.DrawCircleV(Flip(center), radius, C(color));

    /// <summary>
    /// The stroke straddles the radius: radius 10 with thickness 4 fills from 8 to 12. The inner
    /// edge stops at 0 when the stroke is thicker than the diameter.
    /// </summary>
    public void DrawCircleLines(Vector2 center, float radius, float thickness, EngineColor color) =>
        Raylib_cs.Raylib.DrawRing(Flip(center), MathF.Max(0, radius - thickness / 2f), radius + thickness / 2f, 0, 360, 48, C(color));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, EngineColor color) =>
        Raylib_cs.Raylib.DrawLineEx(Flip(from), Flip(to), thickness, C(color));

    public void DrawLineStrip(ReadOnlySpan<Vector2> points, float thickness, EngineColor color)
    {
        if (points.Length < 2)
            return;
        // The screen height and the colour once for the whole line.
        float h = H;
        var c = C(color);
        var previous = new Vector2(points[0].X, h - points[0].Y);
        for (int k = 1; k < points.Length; k++)
        {
            var next = new Vector2(points[k].X, h - points[k].Y);
            Raylib_cs.Raylib.DrawLineEx(previous, next, thickness, c);
            previous = next;
        }
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, EngineColor color)
    {
        var fa = Flip(a);
        var fb = Flip(b);
        var fc = Flip(c);
        // raylib fills counter-clockwise triangles (in its y-down space) only.
        float cross = (fb.X - fa.X) * (fc.Y - fa.Y) - (fb.Y - fa.Y) * (fc.X - fa.X);
        // In y-down space a positive cross product means clockwise on screen; swapping two corners
        // reverses the winding and leaves the shape the same, so callers may pass corners in
        // either order.
        if (cross > 0)
            (fb, fc) = (fc, fb);
        Raylib_cs.Raylib.DrawTriangle(fa, fb, fc, C(color));
    }

    public void DrawSprite(Sprite sprite, EngineRect dest, float rotationDegrees, EngineColor tint)
    {
        var page = _atlas.Pages[sprite.Page];
        var texture = Texture(page);
        var src = new Rectangle(sprite.X, sprite.Y, sprite.Width, sprite.Height);
        var d = Flip(dest);
        var origin = new Vector2(d.Width / 2f, d.Height / 2f);
        // raylib puts the origin point of the sprite at the destination's x and y, so the half
        // size is added back to turn about the centre: a flipped rectangle at (10, 20) sized 40 by
        // 20 is passed as (30, 30).
        Raylib_cs.Raylib.DrawTexturePro(texture, src, new Rectangle(d.X + origin.X, d.Y + origin.Y, d.Width, d.Height), origin, -rotationDegrees, C(tint));
    }

    public void DrawSpritePart(Sprite sprite, EngineRect source, EngineRect dest, EngineColor tint)
    {
        var texture = Texture(_atlas.Pages[sprite.Page]);
        // The source is y up from the sprite's bottom; pages are stored top row first.
        var src = new Rectangle(sprite.X + source.X, sprite.Y + sprite.Height - source.YMax, source.Width, source.Height);
        Raylib_cs.Raylib.DrawTexturePro(texture, src, Flip(dest), Vector2.Zero, 0, C(tint));
    }

    public void DrawTexture(TextureHandle handle, EngineRect dest, EngineColor tint)
    {
        var texture = Texture(handle);
        var src = new Rectangle(0, 0, handle.Width, handle.Height);
        Raylib_cs.Raylib.DrawTexturePro(texture, src, Flip(dest), Vector2.Zero, 0, C(tint));
    }

    public void DrawText(string text, Vector2 position, float size, EngineColor color, bool bold = false)
    {
        if (string.IsNullOrEmpty(text))
            return;
        DrawUtf8(_fonts.Utf8(text), position, size, color, bold);
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float size, EngineColor color, bool bold = false)
    {
        if (text.IsEmpty)
            return;
        DrawUtf8(_fonts.Encode(text), position, size, color, bold);
    }

    // The bytes end in a zero, as the window library reads them up to it.
    private void DrawUtf8(byte[] bytes, Vector2 position, float size, EngineColor color, bool bold)
    {
        var font = _fonts.Get(bold);
        // The position is the bottom left of the text line, while raylib wants the top left, hence
        // the extra size.
        var topLeft = new Vector2(position.X, H - position.Y - size);
        fixed (byte* p = bytes)
            Raylib_cs.Raylib.DrawTextEx(font, (sbyte*)p, topLeft, size, RaylibFonts.Spacing(size), C(color));
    }

    public void PushClip(EngineRect rect)
    {
        // raylib keeps a single scissor rectangle, so nesting is done here: an inner clip can only
        // narrow the outer one.
        if (_clips.Count > 0)
            rect = Intersect(_clips.Peek(), rect);
        _clips.Push(rect);
        ApplyClip(rect);
    }

    public void PopClip()
    {
        if (_clips.Count == 0)
            return;
        _clips.Pop();
        // The outer clip has to be set again, since ending scissor mode would lift clipping
        // altogether.
        if (_clips.Count > 0)
            ApplyClip(_clips.Peek());
        else
            Raylib_cs.Raylib.EndScissorMode();
    }

    private void ApplyClip(EngineRect rect)
    {
        var r = Flip(rect);
        Raylib_cs.Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Max(0, r.Width), (int)MathF.Max(0, r.Height));
    }

    private static EngineRect Intersect(EngineRect a, EngineRect b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        // Rectangles that do not meet give a zero size instead of a negative one: spans 0 to 10
        // and 20 to 30 give 10 - 20, raised to 0.
        return new EngineRect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    private Texture2D Texture(TextureHandle handle)
    {
        if (_textures.TryGetValue(handle, out var entry))
        {
            if (entry.Version == handle.Version)
                return entry.Texture;
            // Rewrites the existing texture in place, so a handle must keep its width and height
            // when its version changes.
            fixed (byte* p = handle.Pixels)
                Raylib_cs.Raylib.UpdateTexture(entry.Texture, p);
            _textures[handle] = (entry.Texture, handle.Version);
            return entry.Texture;
        }
        // The blank image only fixes the size and the four-byte RGBA format; Pixels must therefore
        // hold at least width * height * 4 bytes.
        var image = Raylib_cs.Raylib.GenImageColor(handle.Width, handle.Height, new Raylib_cs.Color(0, 0, 0, 0));
        var texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
        Raylib_cs.Raylib.UnloadImage(image);
        fixed (byte* p = handle.Pixels)
            Raylib_cs.Raylib.UpdateTexture(texture, p);
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        _textures[handle] = (texture, handle.Version);
        return texture;
    }

    public void Dispose()
    {
        foreach (var (texture, _) in _textures.Values)
            Raylib_cs.Raylib.UnloadTexture(texture);
        // Emptying the cache keeps a second Dispose from unloading the same textures twice.
        _textures.Clear();
    }
}
