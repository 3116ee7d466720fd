/*
 * Draws the lobby's pictures from plain shapes in code and stores each in a sprite atlas under a
 * string id that other code can look up. One entry method first readies the shared UI sprites,
 * then paints the whole set unless the atlas already holds it. Heroes and chests go through shared
 * drawing helpers that take colours, so variants differ only in palette and, for chests, in the
 * lid. Coordinates are canvas pixels with y growing downwards, and later shapes cover earlier
 * ones, so the order of the draw calls is part of each picture.
 */
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Meta;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>
/// The lobby's pictures, painted once into the atlas in the flat style of the battle: the gold
/// coin, the gem, the trophy, the two heroes' portraits, the chests by kind (closed and open), a
/// gear, a star, the little squire and the arrows of the hero carousel.
/// </summary>
public static class LobbyArt
{
    public const string Coin = "lobby/coin";
    public const string Gem = "lobby/gem";
    public const string Trophy = "lobby/trophy";
    public const string Knight = "lobby/knight";
    public const string Infernal = "lobby/infernal";
    public const string Gear = "lobby/gear";
    public const string Star = "lobby/star";
    public const string Squire = "lobby/squire";
    public const string ArrowLeft = "lobby/arrow/left";
    public const string ArrowRight = "lobby/arrow/right";
    public const string Lock = "lobby/lock";

    /// <summary>
    /// The shared palette: a change here recolours several pictures at once. Gold, for instance, is
    /// used by the coin, the trophy, the chest latch and the band of the Gold chest.
    /// </summary>
    private static readonly Color Gold = Color.FromHex("#f2c14e");
    private static readonly Color GoldDark = Color.FromHex("#b07d1c");
    private static readonly Color Steel = Color.FromHex("#b8c0cc");
    private static readonly Color SteelDark = Color.FromHex("#6b7380");
    private static readonly Color Wood = Color.FromHex("#8a5a32");
    private static readonly Color WoodDark = Color.FromHex("#5a3a1e");
    private static readonly Color Night = Color.FromHex("#1c1f2a");

    /// <summary>The sprite id of a chest of <paramref name="kind"/>, closed or open.</summary>
    public static string Chest(EChestType kind, bool open) => "lobby/chest/" + kind + (open ? "/open" : "/closed");

    /// <summary>Paints every lobby picture; a second call keeps what is there.</summary>
    public static void Paint(SpriteAtlas atlas)
    {
        // Runs ahead of the early return, so the shared UI sprites are ensured on every call.
        UiSprites.Ensure(atlas);
        // The coin stands for the whole set: once its id is in the atlas, nothing below is
        // painted, including a picture added later under a new id.
        if (atlas.Has(Coin))
            return;
        atlas.Paint(Coin, 64, 64, c =>
        {
            c.FillCircle(32, 32, 30, GoldDark);
            // Centred 2 px higher and 3 px smaller than the dark disc, so the rim is 1 px at the
            // top and 5 px at the bottom.
            c.FillCircle(32, 30, 27, Gold);
            c.FillRect(28, 16, 8, 28, GoldDark);
        });
        atlas.Paint(Gem, 64, 64, c =>
        {
            var red = Color.FromHex("#e0455a");
            c.FillTriangle(12, 24, 52, 24, 32, 60, Color.FromHex("#a32236"));
            // This triangle and the next share the edge from (20, 6) to (52, 24) and together make
            // the gem's flat-topped crown.
            c.FillTriangle(20, 6, 44, 6, 52, 24, red);
            c.FillTriangle(20, 6, 12, 24, 52, 24, red);
            c.FillTriangle(24, 10, 34, 10, 20, 22, Color.White.WithAlpha(0.5f));
        });
        atlas.Paint(Trophy, 64, 64, c =>
        {
            c.FillRoundedRect(14, 6, 36, 30, 12, Gold);
            // The handles are rings centred on the cup's side edges, x = 14 and 14 + 36 = 50.
            c.StrokeCircle(14, 18, 8, 4, GoldDark);
            c.StrokeCircle(50, 18, 8, 4, GoldDark);
            c.FillRect(28, 36, 8, 14, GoldDark);
            c.FillRoundedRect(18, 50, 28, 10, 3, GoldDark);
        });
        atlas.Paint(Knight, 192, 192, c => PaintHero(c, Steel, SteelDark, Color.FromHex("#3b6fd1")));
        atlas.Paint(Infernal, 192, 192, c => PaintHero(c, Color.FromHex("#5a2328"), Color.FromHex("#2a0d10"), Color.FromHex("#ff6a2a")));
        atlas.Paint(Gear, 64, 64, c =>
        {
            for (int i = 0; i < 8; i++)
            {
                // Eight teeth 45 degrees apart: i = 0 lands at (54, 32), i = 2 at (32, 54). Each
                // reaches 22 + 7 = 29 px from the centre, inside the 32 px half-width.
                float a = i * MathF.PI / 4f;
                c.FillCircle(32 + 22 * MathF.Cos(a), 32 + 22 * MathF.Sin(a), 7, Color.White);
            }
            c.FillCircle(32, 32, 22, Color.White);
            c.FillCircle(32, 32, 9, Night);
        });
        atlas.Paint(Star, 48, 48, c =>
        {
            c.FillTriangle(24, 2, 31, 30, 17, 30, Color.White);
            c.FillTriangle(2, 18, 46, 18, 24, 32, Color.White);
            c.FillTriangle(24, 26, 40, 46, 30, 22, Color.White);
            c.FillTriangle(24, 26, 8, 46, 18, 22, Color.White);
        });
        atlas.Paint(Squire, 96, 128, c =>
        {
            c.FillRoundedRect(22, 52, 52, 64, 18, Color.FromHex("#4f8a3c"));
            c.FillCircle(48, 36, 22, Color.FromHex("#f0c9a0"));
            c.FillRoundedRect(24, 10, 48, 18, 8, Wood);
            c.FillCircle(40, 36, 3, Night);
            c.FillCircle(56, 36, 3, Night);
        });
        atlas.Paint(ArrowLeft, 48, 64, c => c.FillTriangle(40, 4, 40, 60, 6, 32, Color.White));
        atlas.Paint(ArrowRight, 48, 64, c => c.FillTriangle(8, 4, 8, 60, 42, 32, Color.White));
        atlas.Paint(Lock, 64, 64, c =>
        {
            c.StrokeCircle(32, 24, 14, 5, Color.White);
            // The body starts at y = 28 and covers the lower part of the ring, which spans about
            // 10 to 38, leaving an arch as the shackle.
            c.FillRoundedRect(12, 28, 40, 30, 6, Color.White);
            c.FillCircle(32, 40, 5, Night);
        });
        // Walks the enum itself, so a new kind gets both sprites without a change here; its band
        // is WoodDark until ChestColor names it.
        foreach (var kind in Enum.GetValues<EChestType>())
        {
            atlas.Paint(Chest(kind, false), 128, 112, c => PaintChest(c, ChestColor(kind), false));
            atlas.Paint(Chest(kind, true), 128, 112, c => PaintChest(c, ChestColor(kind), true));
        }
    }

    /// <summary>The band colour of a chest kind; an unknown kind is an open wooden chest's.</summary>
    public static Color ChestColor(EChestType kind) => kind switch
    {
        EChestType.Silver => Steel,
        EChestType.Gold => Gold,
        EChestType.Amber => Color.FromHex("#e8902a"),
        EChestType.Emerald => Color.FromHex("#3fbf6e"),
        EChestType.Sapphire => Color.FromHex("#3d7ce0"),
        EChestType.Amethyst => Color.FromHex("#a05ad8"),
        _ => WoodDark,
    };

    // A helmeted head over shoulders: the helmet in the metal colour, a dark visor slit, a plume.
    private static void PaintHero(PixelCanvas c, Color metal, Color shade, Color plume)
    {
        c.FillRoundedRect(28, 120, 136, 72, 30, shade);
        c.FillRoundedRect(36, 126, 120, 66, 26, metal);
        // Each shade shape lies under a smaller metal one, which leaves a dark outline: 4 px at
        // the helmet's sides, 2 px at its top.
        c.FillRoundedRect(52, 40, 88, 96, 40, shade);
        c.FillRoundedRect(56, 42, 80, 90, 36, metal);
        c.FillRect(66, 82, 60, 10, Night);
        c.FillRect(92, 92, 8, 30, shade);
        c.FillTriangle(96, 8, 118, 44, 80, 44, plume);
        c.FillCircle(96, 14, 10, plume);
    }

    /// <summary>
    /// The box and its bands are common to both states; only the lid differs.
    /// </summary>
    private static void PaintChest(PixelCanvas c, Color band, bool open)
    {
        c.FillRoundedRect(10, 46, 108, 60, 8, Wood);
        c.FillRect(10, 66, 108, 8, band);
        c.FillRect(56, 46, 16, 60, band);
        if (open)
        {
            c.FillRoundedRect(14, 8, 100, 30, 10, WoodDark);
            // The gold spans y = 38 to 50, filling the gap under the raised lid and overlapping
            // the box top at 46.
            c.FillRect(20, 38, 88, 12, Gold);
            c.FillCircle(40, 42, 6, Color.White.WithAlpha(0.7f));
            return;
        }
        c.FillRoundedRect(8, 18, 112, 34, 14, WoodDark);
        c.FillRect(8, 36, 112, 8, band);
        // The latch comes last because it crosses the seam between lid and box, 2 px wider than
        // the upright band on each side.
        c.FillRoundedRect(54, 40, 20, 22, 4, Gold);
    }
}
