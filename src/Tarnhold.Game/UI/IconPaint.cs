using Tarnhold.Engine.Rendering;

namespace Tarnhold.Game.UI;

/// <summary>
/// Paints a picture of <see cref="IconPictures"/> into a sprite being painted: scaled down to a square
/// of the given edge by averaging the baked pixels under each painted one, in one colour. A missing
/// picture paints its square magenta, so the gap shows in screenshots.
/// </summary>
public static class IconPaint
{
    private static readonly Color Missing = Color.Magenta;

    public static void Draw(PixelCanvas c, string name, float x, float y, float size, Color color)
    {
        var cover = Coverage(name, size);
        if (cover == null)
        {
            c.FillRect((int)x, (int)y, (int)size, (int)size, Missing);
            return;
        }
        Blend(c, cover, (int)MathF.Round(size), (int)x, (int)y, color);
    }

    /// <summary>The picture with a rim of <paramref name="rim"/> pixels around its shape, the rim painted first.</summary>
    public static void DrawWithRim(PixelCanvas c, string name, float x, float y, float size, Color color, int rim, Color rimColor)
    {
        DrawRim(c, name, x, y, size, rim, rimColor);
        Draw(c, name, x, y, size, color);
    }

    /// <summary>Only the rim around the picture's shape: its shape grown by <paramref name="rim"/> pixels, less the shape.</summary>
    public static void DrawRim(PixelCanvas c, string name, float x, float y, float size, int rim, Color rimColor)
    {
        var cover = Coverage(name, size);
        int n = (int)MathF.Round(size);
        if (cover == null)
        {
            c.FillRect((int)x, (int)y, n, n, Missing);
            return;
        }
        var grown = Grow(cover, n, rim);
        for (int k = 0; k < grown.Length; k++)
            grown[k] = Math.Max(0f, grown[k] - cover[k]);
        Blend(c, grown, n, (int)x, (int)y, rimColor);
    }

    /// <summary>Coverage of each painted pixel, 0 to 1, for a square of the given edge.</summary>
    public static float[]? Coverage(string name, float size)
    {
        var mask = IconPictures.Mask(name);
        int n = (int)MathF.Round(size);
        if (mask == null || n <= 0)
            return null;
        var cover = new float[n * n];
        float scale = mask.Size / (float)n;
        for (int py = 0; py < n; py++)
        {
            int y0 = (int)(py * scale), y1 = Math.Max(y0 + 1, (int)((py + 1) * scale));
            for (int px = 0; px < n; px++)
            {
                int x0 = (int)(px * scale), x1 = Math.Max(x0 + 1, (int)((px + 1) * scale));
                int sum = 0, count = 0;
                for (int sy = y0; sy < y1 && sy < mask.Size; sy++)
                    for (int sx = x0; sx < x1 && sx < mask.Size; sx++)
                    {
                        sum += mask.Cover[sy * mask.Size + sx];
                        count++;
                    }
                cover[py * n + px] = count == 0 ? 0f : sum / (255f * count);
            }
        }
        return cover;
    }

    private static float[] Grow(float[] cover, int n, int rim)
    {
        var grown = new float[n * n];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float best = 0f;
                for (int dy = -rim; dy <= rim; dy++)
                    for (int dx = -rim; dx <= rim; dx++)
                    {
                        int sx = x + dx, sy = y + dy;
                        if ((uint)sx >= (uint)n || (uint)sy >= (uint)n || dx * dx + dy * dy > rim * rim + rim)
                            continue;
                        best = Math.Max(best, cover[sy * n + sx]);
                    }
                grown[y * n + x] = best;
            }
        return grown;
    }

    private static void Blend(PixelCanvas c, float[] cover, int n, int x, int y, Color color)
    {
        for (int py = 0; py < n; py++)
            for (int px = 0; px < n; px++)
            {
                float a = cover[py * n + px];
                if (a > 0f)
                    c.Blend(x + px, y + py, color.WithAlpha(color.A * a));
            }
    }
}
