/*
 * Cuts the sprite and the target rect at their borders into a three by three grid and draws each
 * source cell into its matching target cell. Source cuts use the borders as the sprite gives them,
 * while target cuts use them multiplied by scale, so corners keep their proportions unless the
 * rect is too small for them.
 */
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.UI;

/// <summary>Draws a sprite in nine parts: corners at their size, edges stretched along, the centre both ways.</summary>
internal static class NineSlice
{
    public static void Draw(IRenderer r, Sprite sprite, Rect dest, float scale, Color color)
    {
        var b = sprite.Border;
        float l = b.Left * scale, rr = b.Right * scale, bo = b.Bottom * scale, t = b.Top * scale;
        // Shrink the borders proportionally when the rect is smaller than they are.
        if (l + rr > dest.Width && l + rr > 0)
        {
            // Both sides shrink by one factor, so they meet without overlapping: borders of 20 and
            // 40 in a width of 30 give 0.5, so 10 and 20, with no middle left.
            float k = dest.Width / (l + rr);
            l *= k;
            rr *= k;
        }
        if (bo + t > dest.Height && bo + t > 0)
        {
            float k = dest.Height / (bo + t);
            bo *= k;
            t *= k;
        }
        float sw = sprite.Width, sh = sprite.Height;
        // Only the target borders were shrunk; a squeezed corner still shows its whole source
        // area.
        float sx1 = b.Left, sx2 = sw - b.Right, sy1 = b.Bottom, sy2 = sh - b.Top;
        float dx0 = dest.X, dx1 = dest.X + l, dx2 = dest.XMax - rr, dx3 = dest.XMax;
        float dy0 = dest.Y, dy1 = dest.Y + bo, dy2 = dest.YMax - t, dy3 = dest.YMax;
        // Cells run left to right, from the bottom row to the top.
        Cell(r, sprite, 0, sx1, 0, sy1, dx0, dx1, dy0, dy1, color);
        Cell(r, sprite, sx1, sx2, 0, sy1, dx1, dx2, dy0, dy1, color);
        Cell(r, sprite, sx2, sw, 0, sy1, dx2, dx3, dy0, dy1, color);
        Cell(r, sprite, 0, sx1, sy1, sy2, dx0, dx1, dy1, dy2, color);
        Cell(r, sprite, sx1, sx2, sy1, sy2, dx1, dx2, dy1, dy2, color);
        Cell(r, sprite, sx2, sw, sy1, sy2, dx2, dx3, dy1, dy2, color);
        Cell(r, sprite, 0, sx1, sy2, sh, dx0, dx1, dy2, dy3, color);
        Cell(r, sprite, sx1, sx2, sy2, sh, dx1, dx2, dy2, dy3, color);
        Cell(r, sprite, sx2, sw, sy2, sh, dx2, dx3, dy2, dy3, color);
    }

    private static void Cell(IRenderer r, Sprite s, float sx0, float sx1, float sy0, float sy1,
        float dx0, float dx1, float dy0, float dy1, Color color)
    {
        // A zero border or a squeezed-out middle leaves a cell without area, which is skipped.
        if (sx1 <= sx0 || sy1 <= sy0 || dx1 <= dx0 || dy1 <= dy0)
            return;
        r.DrawSpritePart(s, new Rect(sx0, sy0, sx1 - sx0, sy1 - sy0), new Rect(dx0, dy0, dx1 - dx0, dy1 - dy0), color);
    }
}
