using Tarnhold.Engine.Rendering;

namespace Tarnhold.Game.UI;

/// <summary>
/// A 5 × 7 block font of the capital Latin letters, enough to paint the two-letter monograms of
/// ability icons into the atlas without a font rasteriser.
/// </summary>
internal static class MonogramFont
{
    public const int GlyphWidth = 5;
    public const int GlyphHeight = 7;

    // Each glyph is seven rows of five bits, top row first, most significant bit on the left.
    private static readonly byte[][] Glyphs =
    {
        new byte[] { 0x0E, 0x11, 0x11, 0x1F, 0x11, 0x11, 0x11 }, // A
        new byte[] { 0x1E, 0x11, 0x11, 0x1E, 0x11, 0x11, 0x1E }, // B
        new byte[] { 0x0E, 0x11, 0x10, 0x10, 0x10, 0x11, 0x0E }, // C
        new byte[] { 0x1E, 0x11, 0x11, 0x11, 0x11, 0x11, 0x1E }, // D
        new byte[] { 0x1F, 0x10, 0x10, 0x1E, 0x10, 0x10, 0x1F }, // E
        new byte[] { 0x1F, 0x10, 0x10, 0x1E, 0x10, 0x10, 0x10 }, // F
        new byte[] { 0x0E, 0x11, 0x10, 0x17, 0x11, 0x11, 0x0F }, // G
        new byte[] { 0x11, 0x11, 0x11, 0x1F, 0x11, 0x11, 0x11 }, // H
        new byte[] { 0x0E, 0x04, 0x04, 0x04, 0x04, 0x04, 0x0E }, // I
        new byte[] { 0x07, 0x02, 0x02, 0x02, 0x02, 0x12, 0x0C }, // J
        new byte[] { 0x11, 0x12, 0x14, 0x18, 0x14, 0x12, 0x11 }, // K
        new byte[] { 0x10, 0x10, 0x10, 0x10, 0x10, 0x10, 0x1F }, // L
        new byte[] { 0x11, 0x1B, 0x15, 0x15, 0x11, 0x11, 0x11 }, // M
        new byte[] { 0x11, 0x11, 0x19, 0x15, 0x13, 0x11, 0x11 }, // N
        new byte[] { 0x0E, 0x11, 0x11, 0x11, 0x11, 0x11, 0x0E }, // O
        new byte[] { 0x1E, 0x11, 0x11, 0x1E, 0x10, 0x10, 0x10 }, // P
        new byte[] { 0x0E, 0x11, 0x11, 0x11, 0x15, 0x12, 0x0D }, // Q
        new byte[] { 0x1E, 0x11, 0x11, 0x1E, 0x14, 0x12, 0x11 }, // R
        new byte[] { 0x0F, 0x10, 0x10, 0x0E, 0x01, 0x01, 0x1E }, // S
        new byte[] { 0x1F, 0x04, 0x04, 0x04, 0x04, 0x04, 0x04 }, // T
        new byte[] { 0x11, 0x11, 0x11, 0x11, 0x11, 0x11, 0x0E }, // U
        new byte[] { 0x11, 0x11, 0x11, 0x11, 0x11, 0x0A, 0x04 }, // V
        new byte[] { 0x11, 0x11, 0x11, 0x15, 0x15, 0x15, 0x0A }, // W
        new byte[] { 0x11, 0x11, 0x0A, 0x04, 0x0A, 0x11, 0x11 }, // X
        new byte[] { 0x11, 0x11, 0x0A, 0x04, 0x04, 0x04, 0x04 }, // Y
        new byte[] { 0x1F, 0x01, 0x02, 0x04, 0x08, 0x10, 0x1F }, // Z
    };

    /// <summary>True when the glyph of <paramref name="letter"/> has its pixel (column, row) set; other characters are blank.</summary>
    public static bool IsSet(char letter, int column, int row)
    {
        char c = char.ToUpperInvariant(letter);
        if (c < 'A' || c > 'Z' || column < 0 || column >= GlyphWidth || row < 0 || row >= GlyphHeight)
            return false;
        return (Glyphs[c - 'A'][row] & (1 << (GlyphWidth - 1 - column))) != 0;
    }

    /// <summary>Paints <paramref name="text"/> centred at (cx, cy), each font pixel a square of <paramref name="scale"/>.</summary>
    public static void Paint(PixelCanvas canvas, string text, float cx, float cy, int scale, Color color)
    {
        int gap = scale;
        int width = text.Length * GlyphWidth * scale + Math.Max(0, text.Length - 1) * gap;
        int left = (int)MathF.Round(cx - width / 2f);
        int top = (int)MathF.Round(cy - GlyphHeight * scale / 2f);
        for (int i = 0; i < text.Length; i++)
        {
            int x0 = left + i * (GlyphWidth * scale + gap);
            for (int row = 0; row < GlyphHeight; row++)
                for (int col = 0; col < GlyphWidth; col++)
                    if (IsSet(text[i], col, row))
                        canvas.FillRect(x0 + col * scale, top + row * scale, scale, scale, color);
        }
    }
}
