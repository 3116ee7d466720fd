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
}
