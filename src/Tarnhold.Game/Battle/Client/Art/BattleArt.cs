using Tarnhold.Engine.Rendering;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client.Art;

/// <summary>
/// The battle's sprites, painted once into the atlas in our flat style: tower and obelisk bodies
/// (pictures of the icon set) in white so the owner's colour tints them, the ambush's crossed
/// swords, stone outlines and ruins, plates, markers, the you-are-here arrow, bonus icons, the
/// arrow, the monument and the four rows of the marching troops in two frames each.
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

    private const string TowerPicture = "stone-tower";
    private const string ObeliskPicture = "obelisk";
    private const string AmbushPicture = "crossed-swords";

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
        // The bodies are the pictures in white (the owner's colour tints them); the outlines are a
        // stone rim around the same shapes, so an item reads on any ground.
        atlas.Paint(TowerBody, 64, 64, c => IconPaint.Draw(c, TowerPicture, 4, 4, 56, Color.White));
        atlas.Paint(TowerOutline, 64, 64, c => IconPaint.DrawRim(c, TowerPicture, 4, 4, 56, 3, Stone));
        atlas.Paint(ObeliskBody, 48, 64, c => IconPaint.Draw(c, ObeliskPicture, -8, 2, 64, Color.White));
        atlas.Paint(ObeliskOutline, 48, 64, c =>
        {
            IconPaint.DrawRim(c, ObeliskPicture, -8, 2, 64, 3, Stone);
            c.FillRoundedRect(8, 58, 32, 6, 2, Stone);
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
        StatIcon(atlas, DamageIcon, KnightStatArt.Leadership);
        StatIcon(atlas, SpeedIcon, KnightStatArt.Speed);
        StatIcon(atlas, SpawnIcon, KnightStatArt.Recruitment);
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

    // An obelisk's bonus: the picture of the knight's stat it raises, on a disc of that stat's colour.
    private static void StatIcon(SpriteAtlas atlas, string id, KnightStatArt.Stat stat) => atlas.Paint(id, 32, 32, c =>
    {
        c.FillCircle(16, 16, 15, stat.Disc);
        IconPaint.Draw(c, stat.Picture, 5, 5, 22, Color.White);
    });

    // An ambush is not coloured by its owner: crossed swords in steel over the bush it hides in.
    private static void PaintAmbush(PixelCanvas c)
    {
        var leaf = Color.FromHex("#3d6b35");
        var dark = Color.FromHex("#2a4a25");
        c.FillCircle(22, 38, 16, dark);
        c.FillCircle(42, 38, 16, dark);
        c.FillCircle(32, 26, 18, leaf);
        c.FillCircle(18, 32, 11, leaf);
        c.FillCircle(46, 32, 11, leaf);
        IconPaint.DrawWithRim(c, AmbushPicture, 10, 8, 44, Color.FromHex("#e4e7ea"), 2, dark);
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
