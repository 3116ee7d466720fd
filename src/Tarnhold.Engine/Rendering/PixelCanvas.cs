/*
 * Rasterises simple shapes into a byte buffer, which SpriteAtlas.Paint hands to a painting
 * callback and then copies row by row into an atlas page. The shape methods visit the pixels of a
 * bounding box and pass those they cover to Blend, which clips to the canvas and mixes the colour
 * in. Round shapes scale the alpha by how far the pixel's centre lies inside the edge. Later calls
 * paint over earlier ones, so order matters.
 */
namespace Tarnhold.Engine.Rendering;

/// <summary>
/// A small RGBA drawing surface for painting atlas sprites in code. Coordinates are pixels with y
/// down from the top-left corner, like the pixel rows; drawing blends by alpha.
/// </summary>
public sealed class PixelCanvas
{
    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        // Starts as zeros, fully transparent.
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public void Blend(int x, int y, Color c)
    {
        // A negative coordinate cast to uint becomes huge, so one comparison rejects both sides.
        // Shapes may therefore hang over the edges.
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || c.A <= 0f)
            return;
        int i = (y * Width + x) * 4;
        float a = Math.Clamp(c.A, 0f, 1f);
        float da = Pixels[i + 3] / 255f;
        // Source-over: the old pixel shows through only the part the new colour leaves open.
        float outA = a + da * (1 - a);
        if (outA <= 0f)
            return;
        for (int k = 0; k < 3; k++)
        {
            float src = k == 0 ? c.R : k == 1 ? c.G : c.B;
            float dst = Pixels[i + k] / 255f;
            // Dividing by outA keeps the stored colour free of its alpha. Half-transparent white
            // over opaque black gives 0.5, stored as 128; over an empty pixel it stays 255 with
            // alpha 128.
            float v = (src * a + dst * da * (1 - a)) / outA;
            Pixels[i + k] = (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        }
        Pixels[i + 3] = (byte)Math.Clamp((int)MathF.Round(outA * 255f), 0, 255);
    }

    public Color Get(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>
    /// Blends rather than replaces: a translucent colour tints what is already there.
    /// </summary>
    public void Fill(Color c) => FillRect(0, 0, Width, Height, c);

    public void FillRect(int x, int y, int w, int h, Color c)
    {
        for (int yy = Math.Max(0, y); yy < Math.Min(Height, y + h); yy++)
            for (int xx = Math.Max(0, x); xx < Math.Min(Width, x + w); xx++)
                Blend(xx, yy, c);
    }

    /// <summary>Fills a disc with a one-pixel soft edge.</summary>
    public void FillCircle(float cx, float cy, float r, Color c)
    {
        for (int y = (int)MathF.Floor(cy - r - 1); y <= (int)MathF.Ceiling(cy + r + 1); y++)
            for (int x = (int)MathF.Floor(cx - r - 1); x <= (int)MathF.Ceiling(cx + r + 1); x++)
            {
                float d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
                // Falls from 1 to 0 across one pixel at the rim: for r = 4, a distance of 3.5
                // gives 1, 4 gives 0.5 and 4.5 gives 0.
                float cover = Math.Clamp(r - d + 0.5f, 0f, 1f);
                if (cover > 0f)
                    Blend(x, y, c.WithAlpha(c.A * cover));
            }
    }

    public void StrokeCircle(float cx, float cy, float r, float thickness, Color c)
    {
        for (int y = (int)MathF.Floor(cy - r - thickness); y <= (int)MathF.Ceiling(cy + r + thickness); y++)
            for (int x = (int)MathF.Floor(cx - r - thickness); x <= (int)MathF.Ceiling(cx + r + thickness); x++)
            {
                float d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
                // The band is centred on r, half the thickness to each side: for r = 10 and
                // thickness 2, distance 10 gives 1 and 11 gives 0.5.
                float cover = Math.Clamp(thickness / 2f - MathF.Abs(d - r) + 0.5f, 0f, 1f);
                if (cover > 0f)
                    Blend(x, y, c.WithAlpha(c.A * cover));
            }
    }

    /// <summary>Fills a rectangle with rounded corners of radius <paramref name="r"/>.</summary>
    public void FillRoundedRect(int x, int y, int w, int h, float r, Color c)
    {
        // Without this cap the clamps below could get a minimum above their maximum, which throws.
        // A 20x10 rectangle holds r to 5.
        r = Math.Min(r, Math.Min(w, h) / 2f);
        for (int yy = y; yy < y + h; yy++)
            for (int xx = x; xx < x + w; xx++)
            {
                float px = xx + 0.5f, py = yy + 0.5f;
                // The nearest point of the rectangle inset by r; distance from it rounds the
                // corners and leaves the sides straight.
                float qx = Math.Clamp(px, x + r, x + w - r);
                float qy = Math.Clamp(py, y + r, y + h - r);
                float d = MathF.Sqrt((px - qx) * (px - qx) + (py - qy) * (py - qy));
                float cover = Math.Clamp(r - d + 0.5f, 0f, 1f);
                // With no radius the distance is 0 and the formula would give 0.5 everywhere.
                if (r <= 0f)
                    cover = 1f;
                if (cover > 0f)
                    Blend(xx, yy, c.WithAlpha(c.A * cover));
            }
    }

    public void FillTriangle(float ax, float ay, float bx, float by, float cx, float cy, Color c)
    {
        int minX = (int)MathF.Floor(MathF.Min(ax, MathF.Min(bx, cx)));
        int maxX = (int)MathF.Ceiling(MathF.Max(ax, MathF.Max(bx, cx)));
        int minY = (int)MathF.Floor(MathF.Min(ay, MathF.Min(by, cy)));
        int maxY = (int)MathF.Ceiling(MathF.Max(ay, MathF.Max(by, cy)));
        for (int y = minY; y <= maxY; y++)
            for (int x = minX; x <= maxX; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                // Each value's sign tells which side of one edge the pixel's centre is on.
                float w0 = (bx - ax) * (py - ay) - (by - ay) * (px - ax);
                float w1 = (cx - bx) * (py - by) - (cy - by) * (px - bx);
                float w2 = (ax - cx) * (py - cy) - (ay - cy) * (px - cx);
                // Accepting both signs lets the corners come in either winding. Zero counts as
                // inside, and edges are hard, without partial cover.
                if ((w0 >= 0 && w1 >= 0 && w2 >= 0) || (w0 <= 0 && w1 <= 0 && w2 <= 0))
                    Blend(x, y, c);
            }
    }
}
