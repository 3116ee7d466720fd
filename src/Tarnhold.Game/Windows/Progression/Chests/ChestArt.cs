using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Meta;

namespace Tarnhold.Game.Windows.Progression.Chests;

/// <summary>
/// The chest pictures, painted once into the atlas: a closed chest per kind in its own colour
/// with dark bands and a lock, and an opened wooden chest for "no chest".
/// </summary>
public static class ChestArt
{
    public const int Width = 96;
    public const int Height = 80;
    public const string OpenedWood = "chest/wood/open";

    private static readonly Color Band = Color.FromHex("#3b2a1c");
    private static readonly Color Lock = Color.FromHex("#f2d36b");
    private static readonly Color Inside = Color.FromHex("#24170e");

    public static string Closed(EChestType type) => "chest/" + type.ToString().ToLowerInvariant() + "/closed";

    /// <summary>The picture of <paramref name="type"/>: None is the opened wooden chest.</summary>
    public static string SpriteFor(EChestType type) => type == EChestType.None ? OpenedWood : Closed(type);

    public static Color ColorOf(EChestType type) => type switch
    {
        EChestType.Silver => Color.FromHex("#b9c2cc"),
        EChestType.Gold => Color.FromHex("#e3b341"),
        EChestType.Amber => Color.FromHex("#e08a22"),
        EChestType.Emerald => Color.FromHex("#2fa566"),
        EChestType.Sapphire => Color.FromHex("#3a66c8"),
        EChestType.Amethyst => Color.FromHex("#9552c6"),
        _ => Color.FromHex("#94602f"),
    };

    /// <summary>Paints every chest picture; a second call keeps the ones already painted.</summary>
    public static void Paint(SpriteAtlas atlas)
    {
        for (var t = EChestType.Wood; t <= EChestType.Amethyst; t++)
        {
            var color = ColorOf(t);
            atlas.Paint(Closed(t), Width, Height, c => PaintClosed(c, color));
        }
        atlas.Paint(OpenedWood, Width, Height, c => PaintOpened(c, ColorOf(EChestType.Wood)));
    }

    // Canvas y grows downward: the lid on top, the body below it.
    private static void PaintClosed(PixelCanvas c, Color color)
    {
        c.FillRoundedRect(6, 34, 84, 42, 6, color);
        c.FillRoundedRect(6, 10, 84, 28, 12, color.WithAlpha(1f));
        c.FillRect(6, 34, 84, 4, Band);
        c.FillRect(20, 10, 8, 66, Band);
        c.FillRect(68, 10, 8, 66, Band);
        c.FillRoundedRect(41, 28, 14, 18, 3, Lock);
        c.FillRect(46, 36, 4, 6, Band);
    }

    private static void PaintOpened(PixelCanvas c, Color color)
    {
        c.FillRoundedRect(6, 2, 84, 22, 10, color);
        c.FillRect(20, 2, 8, 22, Band);
        c.FillRect(68, 2, 8, 22, Band);
        c.FillRect(10, 26, 76, 12, Inside);
        c.FillRoundedRect(6, 34, 84, 42, 6, color);
        c.FillRect(6, 34, 84, 4, Band);
        c.FillRect(20, 34, 8, 42, Band);
        c.FillRect(68, 34, 8, 42, Band);
    }
}
