/*
 * Paints the still pictures of fights and ability effects into the sprite atlas. BattleArt.Paint
 * calls Paint here as its last step, and Paint ends by passing the atlas on to EffectSheets, so
 * one call at the top covers the walking sheets too. Each step gives the atlas an id, a size in
 * pixels and a callback that draws on the canvas. Y grows downward and a later shape covers an
 * earlier one, so the order of the fills matters.
 */
using Tarnhold.Engine.Rendering;

namespace Tarnhold.Game.Battle.Client.Art;

/// <summary>
/// The pictures of fights and ability effects, in the battle's flat style: fire and trap quads,
/// the bomb with its fuse, the mine, blast rings and sparks, the clash of a fight, the storm's
/// sand, and the sheets of spirits and bears (see <see cref="EffectSheets"/>).
/// </summary>
public static class EffectArt
{
    /// <summary>
    /// Ids must differ: the atlas keeps what an id already holds, so a second picture under a used
    /// id would not be painted.
    /// </summary>
    public const string FireQuad = "battle/effect/fire/0";
    public const string FireQuadAlt = "battle/effect/fire/1";
    public const string TrapQuad = "battle/effect/trap";
    public const string Bomb = "battle/effect/bomb";
    public const string Mine = "battle/effect/mine";
    public const string MineMark = "battle/effect/mine/mark";
    public const string BlastRing = "battle/effect/blast";
    public const string Spark = "battle/effect/spark";
    public const string Clash = "battle/effect/clash";
    public const string BearClash = "battle/effect/bearclash";
    public const string Bar = "battle/effect/bar";
    public const string Sand = "battle/effect/sand";

    private static readonly Color Flame = Color.FromHex("#e8751a");
    private static readonly Color FlameCore = Color.FromHex("#f5d142");
    private static readonly Color Iron = Color.FromHex("#2e2a27");
    private static readonly Color Steel = Color.FromHex("#d9d6cf");
    private static readonly Color Dust = Color.FromHex("#c8b48a");

    /// <summary>Paints every effect picture; a second call keeps the ones already painted.</summary>
    public static void Paint(SpriteAtlas atlas)
    {
        atlas.Paint(FireQuad, 48, 48, c => PaintFlame(c, 0));
        atlas.Paint(FireQuadAlt, 48, 48, c => PaintFlame(c, 3));
        atlas.Paint(TrapQuad, 64, 64, PaintTrap);
        atlas.Paint(Bomb, 32, 32, c =>
        {
            c.FillCircle(15, 19, 11, Iron);
            c.FillCircle(11, 15, 3, Steel.WithAlpha(0.5f));
            c.FillRect(19, 5, 3, 6, Color.FromHex("#8a6a3a"));
            c.FillCircle(22, 4, 3.5f, FlameCore);
            c.FillCircle(22, 4, 1.5f, Color.White);
        });
        atlas.Paint(Mine, 32, 32, c =>
        {
            for (int k = 0; k < 8; k++)
            {
                // Eight studs stand 45 degrees apart: k = 0 gives (28, 16) and k = 2 gives (16,
                // 28). They reach inward to radius 9.5, so the body of radius 10 joins them.
                double a = k * Math.PI / 4;
                c.FillCircle((float)(16 + 12 * Math.Cos(a)), (float)(16 + 12 * Math.Sin(a)), 2.5f, Iron);
            }
            c.FillCircle(16, 16, 10, Iron);
            c.FillCircle(13, 13, 2.5f, Steel.WithAlpha(0.5f));
        });
        atlas.Paint(MineMark, 16, 16, c => c.FillCircle(8, 8, 6, Color.White));
        atlas.Paint(BlastRing, 128, 128, c =>
        {
            c.FillCircle(64, 64, 62, Color.White.WithAlpha(0.22f));
            c.StrokeCircle(64, 64, 60, 4f, Color.White);
        });
        atlas.Paint(Spark, 16, 16, c =>
        {
            c.FillCircle(8, 8, 7, Color.White.WithAlpha(0.45f));
            c.FillCircle(8, 8, 4, Color.White);
        });
        atlas.Paint(Clash, 64, 64, PaintClash);
        atlas.Paint(BearClash, 64, 64, c =>
        {
            // The discs go over the finished clash, so a change to PaintClash alters this picture
            // as well.
            PaintClash(c);
            c.FillCircle(20, 18, 6, Color.FromHex("#6b4a2b"));
            c.FillCircle(44, 18, 6, Color.FromHex("#6b4a2b"));
        });
        atlas.Paint(Bar, 16, 4, c => c.Fill(Color.White));
        atlas.Paint(Sand, 16, 16, c => c.FillCircle(8, 8, 6, Dust));
        EffectSheets.Paint(atlas);
    }

    /// <summary>
    /// The sway pushes the two tips opposite ways while the base stays put: with 3 the outer tip is
    /// at x 27 and the inner one at x 21.
    /// </summary>
    private static void PaintFlame(PixelCanvas c, int sway)
    {
        c.FillTriangle(24 + sway, 2, 44, 47, 4, 47, Flame.WithAlpha(0.9f));
        c.FillCircle(24, 36, 12, Flame.WithAlpha(0.9f));
        c.FillTriangle(24 - sway, 16, 34, 47, 14, 47, FlameCore);
        c.FillCircle(24, 40, 7, FlameCore);
    }

    private static void PaintTrap(PixelCanvas c)
    {
        c.StrokeCircle(32, 32, 24, 4, Iron.WithAlpha(0.85f));
        for (int k = 0; k < 12; k++)
        {
            double a = k * Math.PI / 6;
            // A tooth's base is centred on the ring at radius 24 and its tip lies at radius 14: k
            // = 0 gives (56, 32) and (46, 32).
            float x = (float)(32 + 24 * Math.Cos(a)), y = (float)(32 + 24 * Math.Sin(a));
            float tx = (float)(32 + 14 * Math.Cos(a)), ty = (float)(32 + 14 * Math.Sin(a));
            c.FillTriangle(x - 3, y - 3, x + 3, y + 3, tx, ty, Steel);
        }
        c.FillCircle(32, 32, 5, Iron);
    }

    private static void PaintClash(PixelCanvas c)
    {
        c.FillCircle(32, 36, 22, Dust.WithAlpha(0.55f));
        c.FillCircle(20, 42, 12, Dust.WithAlpha(0.6f));
        c.FillCircle(44, 42, 12, Dust.WithAlpha(0.6f));
        // Two crossed blades.
        c.FillTriangle(10, 10, 14, 6, 52, 48, Steel);
        // Mirrors the first blade about x 32, each x becoming 64 - x, so the two must change
        // together.
        c.FillTriangle(54, 10, 50, 6, 12, 48, Steel);
        c.FillRect(8, 44, 10, 4, Iron);
        c.FillRect(46, 44, 10, 4, Iron);
        // The spark sits at (32, 28), where the centre lines of the blades cross.
        c.FillCircle(32, 28, 4, FlameCore);
    }
}
