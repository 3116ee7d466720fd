using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Meta;

namespace Tarnhold.Game.Windows.Progression.Rewards;

/// <summary>
/// The pictures of the reward windows, painted once into the atlas: a gold coin, a talent star,
/// a chest per kind (an opened wooden chest for None), the face-down card cover and the
/// marks of the day tiles. Ids begin with "reward/" so tests can read what a tile shows.
/// </summary>
public static class RewardArt
{
    public const string Gold = "reward/gold";
    public const string Talent = "reward/talent";
    public const string CardBack = "reward/card-back";
    public const string Gem = "reward/gem";
    public const string Ring = "reward/ring";

    private static readonly Color Wood = Color.FromBytes(122, 78, 42);
    private static readonly Color WoodDark = Color.FromBytes(78, 48, 24);

    /// <summary>The border colour of each chest kind, indexed by its number.</summary>
    public static readonly Color[] ChestColors =
    {
        Color.FromBytes(150, 110, 70),
        Color.FromBytes(160, 112, 64),
        Color.FromBytes(196, 204, 214),
        Color.FromBytes(247, 196, 44),
        Color.FromBytes(235, 140, 40),
        Color.FromBytes(40, 190, 110),
        Color.FromBytes(50, 110, 230),
        Color.FromBytes(160, 80, 220),
    };

    public static string ChestId(EChestType type) => "reward/chest/" + type.ToString().ToLowerInvariant();

    /// <summary>Paints every picture once; later calls find them in the atlas.</summary>
    public static void Ensure(SpriteAtlas atlas)
    {
        if (atlas.Has(Gold))
            return;
        atlas.Paint(Gold, 96, 96, PaintCoin);
        atlas.Paint(Talent, 96, 96, PaintStar);
        atlas.Paint(Gem, 96, 96, PaintGem);
        atlas.Paint(Ring, 96, 96, c =>
        {
            c.FillCircle(48, 48, 46, Color.FromBytes(20, 22, 32, 230));
            c.StrokeCircle(48, 48, 43, 6, Color.White);
        });
        // Painted at the size the reveal shows it, so the emblem stays round and sharp.
        atlas.Paint(CardBack, 260, 390, PaintCardBack);
        for (int i = 0; i < ChestColors.Length; i++)
        {
            var type = (EChestType)i;
            var trim = ChestColors[i];
            atlas.Paint(ChestId(type), 128, 112, c => PaintChest(c, trim, type == EChestType.None));
        }
    }

    /// <summary>The chest picture of a kind; a number outside the kinds gets the opened chest.</summary>
    public static Sprite Chest(SpriteAtlas atlas, EChestType type)
    {
        Ensure(atlas);
        return atlas.Get(ChestId((int)type >= 0 && (int)type < ChestColors.Length ? type : EChestType.None));
    }

    private static void PaintCoin(PixelCanvas c)
    {
        c.FillCircle(48, 50, 44, Color.FromBytes(150, 96, 10));
        c.FillCircle(48, 46, 44, Color.FromBytes(247, 196, 44));
        c.StrokeCircle(48, 46, 33, 4, Color.FromBytes(200, 140, 20));
        c.FillRect(42, 26, 12, 40, Color.FromBytes(200, 140, 20));
        c.FillCircle(36, 30, 8, Color.FromBytes(255, 236, 150, 200));
    }

    private static void PaintStar(PixelCanvas c)
    {
        var fill = Color.FromBytes(120, 200, 255);
        for (int k = 0; k < 5; k++)
        {
            double a = -Math.PI / 2 + k * 2 * Math.PI / 5;
            float x = 48 + 44 * (float)Math.Cos(a), y = 50 + 44 * (float)Math.Sin(a);
            double l = a + Math.PI / 5, r = a - Math.PI / 5;
            c.FillTriangle(48, 50, x, y, 48 + 18 * (float)Math.Cos(l), 50 + 18 * (float)Math.Sin(l), fill);
            c.FillTriangle(48, 50, x, y, 48 + 18 * (float)Math.Cos(r), 50 + 18 * (float)Math.Sin(r), fill);
        }
        c.FillCircle(48, 50, 10, Color.White.WithAlpha(0.7f));
    }

    private static void PaintGem(PixelCanvas c)
    {
        c.FillTriangle(10, 36, 86, 36, 48, 90, Color.FromBytes(40, 160, 120));
        c.FillTriangle(24, 12, 72, 12, 86, 36, Color.FromBytes(90, 220, 170));
        c.FillTriangle(24, 12, 10, 36, 86, 36, Color.FromBytes(70, 200, 150));
        c.FillTriangle(30, 36, 66, 36, 48, 80, Color.FromBytes(150, 240, 200, 150));
    }

    private static void PaintCardBack(PixelCanvas c)
    {
        var gold = Color.FromBytes(214, 160, 52);
        var inner = Color.FromBytes(110, 60, 140);
        c.FillRoundedRect(0, 0, 260, 390, 24, Color.FromBytes(70, 40, 90));
        c.FillRoundedRect(12, 12, 236, 366, 16, inner);
        c.FillRoundedRect(22, 22, 216, 346, 12, gold);
        c.FillRoundedRect(26, 26, 208, 338, 10, inner);
        c.StrokeCircle(130, 195, 78, 10, gold);
        c.FillCircle(130, 195, 62, Color.FromBytes(90, 48, 118));
    }

    private static void PaintChest(PixelCanvas c, Color trim, bool opened)
    {
        // Body, then the lid: closed on top, or flung open behind with a glow inside.
        if (opened)
        {
            c.FillRoundedRect(14, 6, 100, 40, 10, WoodDark);
            c.FillRect(20, 44, 88, 10, Color.FromBytes(255, 220, 120, 200));
        }
        c.FillRoundedRect(10, 48, 108, 60, 8, Wood);
        c.FillRect(10, 60, 108, 6, WoodDark);
        if (!opened)
        {
            c.FillRoundedRect(8, 14, 112, 44, 18, Wood);
            c.FillRect(8, 50, 112, 8, trim);
        }
        c.FillRect(22, opened ? 48 : 14, 10, opened ? 60 : 94, trim);
        c.FillRect(96, opened ? 48 : 14, 10, opened ? 60 : 94, trim);
        c.FillRoundedRect(54, 52, 20, 24, 4, trim);
        c.FillCircle(64, 62, 4, WoodDark);
    }
}
