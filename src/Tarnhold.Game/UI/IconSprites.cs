using Tarnhold.Engine.Rendering;

namespace Tarnhold.Game.UI;

/// <summary>
/// A picture of the icon set as a sprite of its own, in white so the image showing it tints it
/// (a rating's trophy, a medal, a tick). Painted on first use under the id "icon/" + name.
/// </summary>
public static class IconSprites
{
    public const int Size = 64;

    public static string IdOf(string picture) => "icon/" + picture;

    public static Sprite Picture(SpriteAtlas atlas, string picture) =>
        atlas.Paint(IdOf(picture), Size, Size, c => IconPaint.Draw(c, picture, 0, 0, Size, Color.White));

    /// <summary>The picture over a rim of <paramref name="rim"/> pixels in <paramref name="rimColor"/>, in its own colour.</summary>
    public static Sprite Framed(SpriteAtlas atlas, string id, string picture, Color color, int rim, Color rimColor) =>
        atlas.Paint(id, Size, Size, c => IconPaint.DrawWithRim(c, picture, rim, rim, Size - 2 * rim, color, rim, rimColor));
}
