/*
 * Paints the spirits and bears as 48 by 48 pictures, one atlas entry for each row and frame. The
 * row chooses only the facing and the frame only the movement: a spirit bobs, a bear swings its
 * legs. The two sheets number their facings differently, so a row must be picked for the sheet it
 * is used with: row 0 is a spirit's back but a bear's front.
 */
using Tarnhold.Engine.Rendering;

namespace Tarnhold.Game.Battle.Client.Art;

/// <summary>
/// The walking sheets of spirits and bears, two frames a row. Spirits keep the cohort rows (up 0,
/// left 1, down 2, right 3); the bear's sheet has its own (up 3, left 1, down 0, right 2).
/// </summary>
public static class EffectSheets
{
    public const string SpiritSheet = "battle/spirit";
    public const string BearSheet = "battle/bear";

    private static readonly Color Fur = Color.FromHex("#7a5230");
    private static readonly Color FurDark = Color.FromHex("#4e321b");
    private static readonly Color Muzzle = Color.FromHex("#c9a27a");
    private static readonly Color Ghost = Color.FromHex("#bfe6ff");

    /// <summary>
    /// Checks no range and builds a new string on each call: row 3, frame 1 of the bear gives
    /// "battle/bear/r3f1".
    /// </summary>
    public static string Frame(string sheet, int row, int frame) => sheet + "/r" + row + "f" + frame;

    public static void Paint(SpriteAtlas atlas)
    {
        for (int row = 0; row < 4; row++)
            for (int frame = 0; frame < BattleArt.CohortFrames; frame++)
            {
                // Copies for the callbacks: a for loop's variable is shared by its closures, so
                // one run after the loops would see row 4.
                int r = row, f = frame;
                atlas.Paint(Frame(SpiritSheet, row, frame), 48, 48, c => PaintSpirit(c, r, f));
                atlas.Paint(Frame(BearSheet, row, frame), 48, 48, c => PaintBear(c, r, f));
            }
    }

    private static void PaintSpirit(PixelCanvas c, int row, int frame)
    {
        int bob = frame == 0 ? 0 : 2;
        c.FillCircle(24, 28 + bob, 12, Ghost.WithAlpha(0.35f));
        c.FillRoundedRect(16, 14 + bob, 16, 22, 8, Ghost.WithAlpha(0.85f));
        c.FillTriangle(16, 34 + bob, 22, 34 + bob, 18, 42 + bob, Ghost.WithAlpha(0.85f));
        c.FillTriangle(26, 34 + bob, 32, 34 + bob, 30, 42 + bob, Ghost.WithAlpha(0.85f));
        if (row == 0)
            return;
        // Eyes look the way the spirit floats: left, down or right.
        int dx = row == 1 ? -3 : row == 3 ? 3 : 0;
        // Row 1 puts the eyes at x 18 and 24, row 3 at 24 and 30, still within the body's 16 to
        // 32.
        c.FillCircle(21 + dx, 21 + bob, 2, Color.FromHex("#1e3a5a"));
        c.FillCircle(27 + dx, 21 + bob, 2, Color.FromHex("#1e3a5a"));
    }

    // Bear rows: 0 down, 1 left, 2 right, 3 up.
    private static void PaintBear(PixelCanvas c, int row, int frame)
    {
        // The legs move opposite ways: their left edges are at 10 and 32 in frame 0, at 14 and 28
        // in frame 1.
        int step = frame == 0 ? -2 : 2;
        c.FillRect(12 + step, 34, 6, 9, FurDark);
        c.FillRect(30 - step, 34, 6, 9, FurDark);
        c.FillRoundedRect(8, 18, 32, 20, 9, Fur);
        // The head alone shows the facing: (24, 20) down, (12, 16) left, (36, 16) right, (24, 12)
        // up.
        int hx = row == 1 ? 12 : row == 2 ? 36 : 24;
        int hy = row == 3 ? 12 : row == 0 ? 20 : 16;
        c.FillCircle(hx - 6, hy - 7, 3.5f, FurDark);
        c.FillCircle(hx + 6, hy - 7, 3.5f, FurDark);
        c.FillCircle(hx, hy, 9, Fur);
        if (row == 3)
            return;
        c.FillCircle(hx, hy + 3, 4, Muzzle);
        c.FillCircle(hx, hy + 1, 1.6f, FurDark);
        c.FillCircle(hx - 4, hy - 3, 1.3f, FurDark);
        c.FillCircle(hx + 4, hy - 3, 1.3f, FurDark);
    }
}
