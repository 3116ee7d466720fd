using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Model.Abilities;

namespace Tarnhold.Game.Cards;

/// <summary>
/// The painted pieces of an ability card: a background per rarity (a dark field that warms into
/// the rarity's colour, with a faint diamond pattern), a white frame the card tints with the
/// rarity colour, the two looks of the counter bar, the ready arrow, the hand check mark and the
/// level badge. Painted once into the atlas on the frame thread; later calls return the same sprites.
/// </summary>
public static class CardArt
{
    public const int Width = 120;
    public const int Height = 165;

    private static readonly Color Field = Color.FromBytes(30, 28, 38);
    private static readonly Color Collecting = Color.FromBytes(236, 178, 58);
    private static readonly Color Ready = Color.FromBytes(76, 200, 92);

    /// <summary>The card background of a rarity; a value outside the classes gets none.</summary>
    public static Sprite? Background(SpriteAtlas atlas, EAbilityClass rarity)
    {
        int i = (int)rarity;
        if (i < 0 || i > (int)EAbilityClass.Gold)
            return null;
        var tint = AbilityContent.ColorOfClass(rarity);
        return atlas.Paint("card/back-" + rarity, Width, Height, c =>
        {
            c.FillRoundedRect(0, 0, Width, Height, 12, Field);
            for (int y = 0; y < Height; y++)
            {
                float t = y / (float)Height;
                var row = Color.Lerp(Field, tint, 0.15f + 0.45f * t * t);
                for (int x = 0; x < Width; x++)
                {
                    // Only the field's opaque inside takes the pattern, so the round corners stay soft.
                    if (c.Get(x, y).A8 < 255)
                        continue;
                    bool diamond = ((x + y) / 9 + (x - y + Height) / 9) % 2 == 0;
                    c.Blend(x, y, diamond ? row : Color.Lerp(row, Color.Black, 0.12f));
                }
            }
        });
    }

    /// <summary>A white rounded ring the card tints with its rarity colour.</summary>
    public static Sprite Frame(SpriteAtlas atlas) => atlas.Paint("card/frame", Width, Height, c =>
    {
        c.FillRoundedRect(0, 0, Width, Height, 12, Color.White);
        // Cut the inside out: a second canvas marks it, and those pixels are cleared.
        var inner = new PixelCanvas(Width, Height);
        inner.FillRoundedRect(5, 5, Width - 10, Height - 10, 8, Color.White);
        for (int i = 3; i < c.Pixels.Length; i += 4)
            c.Pixels[i] = (byte)(c.Pixels[i] * (255 - inner.Pixels[i]) / 255);
    });

    /// <summary>The bar of a card that is still collecting cards (and of a card at its highest level).</summary>
    public static Sprite BarCollecting(SpriteAtlas atlas) => Bar(atlas, "card/bar-collecting", Collecting);

    /// <summary>The bar of a card that has enough cards for its next level.</summary>
    public static Sprite BarReady(SpriteAtlas atlas) => Bar(atlas, "card/bar-ready", Ready);

    /// <summary>An upward arrow on a green disc: the card is ready for its next level.</summary>
    public static Sprite Arrow(SpriteAtlas atlas) => atlas.Paint("card/arrow", 40, 40, c =>
    {
        c.FillCircle(20, 20, 19, Color.FromBytes(250, 246, 236));
        c.FillCircle(20, 20, 16, Ready);
        c.FillTriangle(20, 7, 31, 21, 9, 21, Color.White);
        c.FillRect(15, 20, 10, 12, Color.White);
    });

    /// <summary>A tick on a light disc: the card lies in the hand.</summary>
    public static Sprite CheckMark(SpriteAtlas atlas) => atlas.Paint("card/check", 40, 40, c =>
    {
        c.FillCircle(20, 20, 19, Color.FromBytes(250, 246, 236));
        c.FillCircle(20, 20, 16, Ready);
        for (int i = 0; i < 7; i++)
            c.FillCircle(11 + i, 20 + i, 2.6f, Color.White);
        for (int i = 0; i < 12; i++)
            c.FillCircle(17 + i, 26 - i * 1.2f, 2.6f, Color.White);
    });

    /// <summary>The round badge the level stands on.</summary>
    public static Sprite Badge(SpriteAtlas atlas) => atlas.Paint("card/badge", 48, 48, c =>
    {
        c.FillCircle(24, 24, 23, Color.FromBytes(250, 246, 236));
        c.FillCircle(24, 24, 19, Color.FromBytes(52, 46, 66));
    });

    /// <summary>A gold coin with a rim and a shine.</summary>
    public static Sprite Coin(SpriteAtlas atlas) => atlas.Paint("card/coin", 48, 48, c =>
    {
        c.FillCircle(24, 24, 23, Color.FromBytes(150, 96, 20));
        c.FillCircle(24, 24, 19, Color.FromBytes(247, 196, 44));
        c.StrokeCircle(24, 24, 13, 2.5f, Color.FromBytes(196, 138, 30));
        c.FillCircle(17, 16, 4, Color.FromBytes(255, 240, 180));
    });

    /// <summary>A light arrow head pointing left or right.</summary>
    public static Sprite Chevron(SpriteAtlas atlas, bool left) => atlas.Paint(left ? "card/chevron-left" : "card/chevron-right", 40, 48, c =>
    {
        if (left)
            c.FillTriangle(4, 24, 36, 2, 36, 46, Color.White);
        else
            c.FillTriangle(36, 24, 4, 46, 4, 2, Color.White);
    });

    /// <summary>A light cross: closes the overlay.</summary>
    public static Sprite Cross(SpriteAtlas atlas) => atlas.Paint("card/cross", 32, 32, c =>
    {
        for (int i = 0; i < 22; i++)
        {
            c.FillCircle(5 + i, 5 + i, 2.5f, Color.White);
            c.FillCircle(27 - i, 5 + i, 2.5f, Color.White);
        }
    });

    private static Sprite Bar(SpriteAtlas atlas, string id, Color color) => atlas.Paint(id, 64, 16, c =>
    {
        c.FillRoundedRect(0, 0, 64, 16, 7, Color.Lerp(color, Color.Black, 0.25f));
        c.FillRoundedRect(1, 1, 62, 9, 5, color);
    });
}
