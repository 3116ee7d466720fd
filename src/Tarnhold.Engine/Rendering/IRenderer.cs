using System.Numerics;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.Rendering;

/// <summary>
/// Immediate drawing in screen pixels, y up from the bottom-left corner. The backend converts to its
/// own y-down space in one place.
/// </summary>
public interface IRenderer
{
    Vector2 ScreenSize { get; }

    void Clear(Color color);
    void FillRect(Rect rect, Color color);
    void DrawRectLines(Rect rect, float thickness, Color color);

    /// <summary>Fills a rectangle rotated by <paramref name="rotationDegrees"/> about its centre.</summary>
    void FillRotatedRect(Vector2 center, Vector2 size, float rotationDegrees, Color color);

    void FillRoundedRect(Rect rect, float radius, Color color);
    void FillCircle(Vector2 center, float radius, Color color);
    void DrawCircleLines(Vector2 center, float radius, float thickness, Color color);
    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>
    /// Draws a line through <paramref name="points"/> in one colour: each segment exactly as
    /// <see cref="DrawLine"/> draws it, in one call for the whole line.
    /// </summary>
    void DrawLineStrip(ReadOnlySpan<Vector2> points, float thickness, Color color);
    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);

    /// <summary>Draws a sprite of the atlas into <paramref name="dest"/>, rotated about its centre.</summary>
    void DrawSprite(Sprite sprite, Rect dest, float rotationDegrees, Color tint);

    /// <summary>
    /// Draws part of a sprite into <paramref name="dest"/>: <paramref name="source"/> is in the
    /// sprite's pixels, y up from its bottom edge. Used by sliced and filled images.
    /// </summary>
    void DrawSpritePart(Sprite sprite, Rect source, Rect dest, Color tint);

    /// <summary>Draws a line of text whose box's lower-left corner is <paramref name="position"/>.</summary>
    void DrawText(string text, Vector2 position, float size, Color color, bool bold = false);

    /// <summary>Draws <paramref name="text"/> as the string overload draws the same characters, without needing a string of them.</summary>
    void DrawText(ReadOnlySpan<char> text, Vector2 position, float size, Color color, bool bold = false);

    /// <summary>Draws an off-screen texture (such as a pre-rendered map) into <paramref name="dest"/>.</summary>
    void DrawTexture(TextureHandle texture, Rect dest, Color tint);

    /// <summary>Restricts drawing to <paramref name="rect"/> until the matching <see cref="PopClip"/>.</summary>
    void PushClip(Rect rect);

    void PopClip();
}
