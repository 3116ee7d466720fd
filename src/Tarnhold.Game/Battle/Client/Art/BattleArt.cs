using Tarnhold.Engine.Rendering;

namespace Tarnhold.Game.Battle.Client.Art;

/// <summary>
/// The battle's sprites, painted once into the atlas in our flat style: tower, obelisk and
/// ambush bodies in white so the owner's colour tints them, stone outlines and ruins, plates,
/// markers, the you-are-here arrow, bonus icons, the arrow, the monument and the four rows of
/// the marching troops in two frames each.
/// </summary>
public static class BattleArt
{
    public const string TowerBody = "battle/tower/body";
    public const string TowerOutline = "battle/tower/outline";
    public const string ObeliskBody = "battle/obelisk/body";
    public const string ObeliskOutline = "battle/obelisk/outline";
    public const string AmbushOutline = "battle/ambush/outline";
    public const string Disc = "battle/disc";
    public const string RangeDisc = "battle/range";
    public const string Marker = "battle/marker";
    public const string YouHere = "battle/youhere";
    public const string Arrow = "battle/arrow";
    public const string Monument = "battle/monument";
    public const string MonumentOutline = "battle/monument/outline";
    public const string DamageIcon = "battle/icon/damage";
    public const string SpeedIcon = "battle/icon/speed";
    public const string SpawnIcon = "battle/icon/spawn";
    public const string Fire = "battle/fire";
    public const string Shield = "battle/shield";
    public const string Glow = "battle/glow";
    public const int RuinCount = 3;
    public const int CohortFrames = 2;
    public const int CohortRows = 4;

    private static readonly Color Stone = Color.FromHex("#5b5046");
    private static readonly Color StoneLight = Color.FromHex("#8a7d6d");
    private static readonly Color Shade = new(0, 0, 0, 0.25f);

    public static string RuinSprite(int index) => "battle/ruin/" + index;

    // The ids of the painted rows, made once: a cohort turning looks its frames up without building strings.
    private static readonly string[] CohortFrameIds = CohortFrameTable();

    public static string CohortFrame(int row, int frame) =>
        (uint)row < CohortRows && (uint)frame < CohortFrames ? CohortFrameIds[row * CohortFrames + frame] : CohortFrameId(row, frame);

    private static string CohortFrameId(int row, int frame) => "battle/cohort/r" + row + "f" + frame;

    private static string[] CohortFrameTable()
    {
        var ids = new string[CohortRows * CohortFrames];
        for (int k = 0; k < ids.Length; k++)
            ids[k] = CohortFrameId(k / CohortFrames, k % CohortFrames);
        return ids;
    }

    public static string InlineSpriteId(int index) => "battle/inline/" + index;

    /// <summary>Paints every battle sprite; a second call keeps the ones already painted.</summary>
    public static void Paint(SpriteAtlas atlas)
    {
        atlas.Paint(TowerBody, 64, 64, PaintTowerBody);
        atlas.Paint(TowerOutline, 64, 64, c => c.StrokeCircle(32, 32, 27, 4, Stone));
        atlas.Paint(ObeliskBody, 48, 64, c => c.FillTriangle(24, 2, 44, 62, 4, 62, Color.White));
        atlas.Paint(ObeliskOutline, 48, 64, c =>
        {
            c.FillRect(2, 56, 44, 8, Stone);
            c.FillRect(20, 20, 8, 36, new Color(0, 0, 0, 0.15f));
        });
        atlas.Paint(AmbushOutline, 64, 64, PaintAmbush);
        atlas.Paint(Disc, 64, 64, c => c.FillCircle(32, 32, 31, Color.White));
        atlas.Paint(RangeDisc, 128, 128, c =>
        {
            c.FillCircle(64, 64, 62, Color.White.WithAlpha(0.16f));
            c.StrokeCircle(64, 64, 61, 2.5f, Color.White.WithAlpha(0.5f));
        });
        atlas.Paint(Marker, 64, 32, c => c.FillRoundedRect(2, 4, 60, 24, 12, Color.White));
        atlas.Paint(YouHere, 48, 32, PaintYouHere);
        atlas.Paint(Arrow, 32, 8, c =>
        {
            c.FillRect(0, 3, 26, 2, StoneLight);
            c.FillTriangle(24, 0, 32, 4, 24, 8, Stone);
        });
        atlas.Paint(Monument, 32, 40, c =>
        {
            c.FillRoundedRect(6, 4, 20, 30, 8, Color.White);
            c.FillRect(2, 32, 28, 8, Color.White);
        });
        atlas.Paint(MonumentOutline, 32, 40, c =>
        {
            c.FillRect(14, 10, 4, 16, Stone);
            c.FillRect(9, 15, 14, 4, Stone);
        });
        atlas.Paint(DamageIcon, 32, 32, c =>
        {
            c.FillCircle(16, 16, 15, Color.FromHex("#b33a3a"));
            c.FillTriangle(16, 4, 22, 26, 10, 26, Color.White);
        });
        atlas.Paint(SpeedIcon, 32, 32, c =>
        {
            c.FillCircle(16, 16, 15, Color.FromHex("#3a7bb3"));
            c.FillTriangle(8, 8, 24, 16, 8, 24, Color.White);
        });
        atlas.Paint(SpawnIcon, 32, 32, c =>
        {
            c.FillCircle(16, 16, 15, Color.FromHex("#3ab35a"));
            c.FillRect(14, 7, 4, 18, Color.White);
            c.FillRect(7, 14, 18, 4, Color.White);
        });
        atlas.Paint(Fire, 32, 32, c =>
        {
            c.FillTriangle(16, 2, 28, 30, 4, 30, Color.FromHex("#e8751a").WithAlpha(0.85f));
            c.FillTriangle(16, 12, 22, 30, 10, 30, Color.FromHex("#f5d142"));
        });
        atlas.Paint(Shield, 64, 64, c => c.StrokeCircle(32, 32, 28, 5, Color.FromHex("#f2e28c").WithAlpha(0.9f)));
        atlas.Paint(Glow, 64, 64, c => c.FillCircle(32, 32, 30, Color.FromHex("#9fd8ff").WithAlpha(0.35f)));
        atlas.Paint(InlineSpriteId(0), 32, 32, c =>
        {
            c.FillCircle(16, 16, 14, Color.FromHex("#f5d142"));
            c.FillTriangle(16, 6, 24, 22, 8, 22, Stone);
        });
        for (int k = 0; k < RuinCount; k++)
        {
            int seed = k;
            atlas.Paint(RuinSprite(k), 64, 64, c => PaintRuin(c, seed));
        }
        for (int row = 0; row < CohortRows; row++)
            for (int frame = 0; frame < CohortFrames; frame++)
            {
                int r = row, f = frame;
                atlas.Paint(CohortFrame(row, frame), 48, 48, c => CohortSheet.PaintFrame(c, r, f));
            }
        EffectArt.Paint(atlas);
    }

    private static void PaintTowerBody(PixelCanvas c)
    {
        c.FillCircle(32, 32, 24, Color.White);
        for (int k = 0; k < 8; k++)
        {
            double a = k * Math.PI / 4;
            c.FillRect((int)(32 + 24 * Math.Cos(a)) - 5, (int)(32 + 24 * Math.Sin(a)) - 5, 10, 10, Color.White);
        }
        c.FillCircle(32, 32, 10, Shade);
    }

    private static void PaintAmbush(PixelCanvas c)
    {
        var leaf = Color.FromHex("#3d6b35");
        var dark = Color.FromHex("#2a4a25");
        c.FillCircle(22, 36, 16, dark);
        c.FillCircle(42, 36, 16, dark);
        c.FillCircle(32, 24, 17, leaf);
        c.FillCircle(20, 30, 10, leaf);
        c.FillCircle(44, 30, 10, leaf);
    }

    private static void PaintYouHere(PixelCanvas c)
    {
        var gold = Color.FromHex("#f5d142");
        c.FillRoundedRect(14, 4, 34, 24, 8, gold);
        c.FillTriangle(0, 16, 16, 4, 16, 28, gold);
    }

    private static void PaintRuin(PixelCanvas c, int seed)
    {
        var rng = new Random(17 + seed * 31);
        for (int k = 0; k < 9; k++)
        {
            int x = 10 + rng.Next(44), y = 10 + rng.Next(44);
            c.FillRoundedRect(x - 5, y - 4, 10 + rng.Next(6), 8, 3, k % 2 == 0 ? Stone : StoneLight);
        }
        c.StrokeCircle(32, 32, 24, 3, Stone.WithAlpha(0.6f));
    }
}
