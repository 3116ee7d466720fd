/*
 * Gives the screenshot tests plain access to a picture's pixels. Load copies raylib's native
 * pixels into a managed array and frees the native memory, so an instance has nothing to dispose.
 */
using Raylib_cs;

namespace Tarnhold.Desktop.Tests;

/// <summary>A decoded PNG's pixels, read with raylib's image loader (no window needed).</summary>
internal sealed class PngImage
{
    private readonly Raylib_cs.Color[] _pixels;

    private PngImage(int width, int height, Raylib_cs.Color[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixel at (x, y), y down from the top row.</summary>
    public Raylib_cs.Color this[int x, int y] => _pixels[y * Width + x];

    public static unsafe PngImage Load(string path)
    {
        var image = Raylib.LoadImage(path);
        // raylib reports a failed load as an image of width 0, not as an exception.
        if (image.Width == 0)
            throw new InvalidDataException("Not a readable image: " + path);
        try
        {
            var colors = Raylib.LoadImageColors(image);
            var pixels = new Raylib_cs.Color[image.Width * image.Height];
            for (int i = 0; i < pixels.Length; i++)
                pixels[i] = colors[i];
            Raylib.UnloadImageColors(colors);
            return new PngImage(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public int DistinctColours()
    {
        var set = new HashSet<int>();
        // Packs the three channels into one number and leaves out alpha, so colours that differ
        // only in opacity count once.
        foreach (var c in _pixels)
            set.Add(c.R << 16 | c.G << 8 | c.B);
        return set.Count;
    }

    /// <summary>
    /// The tolerance holds for each channel and includes its limit: 243 is near 255 at 12, while
    /// 242 is not.
    /// </summary>
    public static bool Near(Raylib_cs.Color a, byte r, byte g, byte b, int tolerance = 12) =>
        Math.Abs(a.R - r) <= tolerance && Math.Abs(a.G - g) <= tolerance && Math.Abs(a.B - b) <= tolerance;
}
