/*
 * Draws the widget gallery in the real game once per language and judges the saved picture by its
 * pixels. A blank picture shows as too few colours, a missing sprite as magenta, a missing text as
 * a line in the log. The Russian run also measures the first letter of the title, to prove that
 * the font has Cyrillic. xUnit makes a new instance for each row, so each run has its own folder,
 * which Dispose removes.
 */
using Tarnhold.Desktop.Gallery;

namespace Tarnhold.Desktop.Tests;

public sealed class GalleryScreenshotTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tarnhold-gallery-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("RU")]
    public async Task The_gallery_draws_every_widget_without_missing_sprites(string language)
    {
        var shot = Path.Combine(_folder, "gallery-" + language + ".png");
        var (code, output) = await DesktopProcess.Run(TimeSpan.FromMinutes(2),
            "--data-dir", _folder, "--scene", "gallery", "--language", language, "--screenshot", shot, "--frames", "30");
        Assert.True(code == 0, "exit code " + code + ": " + output);

        var image = PngImage.Load(shot);
        Assert.True(image.DistinctColours() > 50, "the screenshot looks blank");
        int magenta = 0;
        // Looks at one pixel in four, every second column of every second row, which is enough for
        // a patch at least two pixels wide and high.
        for (int y = 0; y < image.Height; y += 2)
            for (int x = 0; x < image.Width; x += 2)
                if (PngImage.Near(image[x, y], 255, 0, 255, 20))
                    magenta++;
        Assert.Equal(0, magenta);
        Assert.False(File.ReadAllText(Path.Combine(_folder, "tarnhold.log")).Contains("Missing localized string", StringComparison.Ordinal));

        if (language == "RU")
            AssertFirstTitleGlyphIsCyrillicGe(image);
    }

    /// <summary>
    /// The Russian title starts with "Г": a full-height stem on the left. A font without Cyrillic
    /// would draw "?" there, which has no column inked over its whole height.
    /// </summary>
    private static void AssertFirstTitleGlyphIsCyrillicGe(PngImage image)
    {
        var accent = WidgetGallery.Accent;
        bool Ink(int x, int y) => PngImage.Near(image[x, y], accent.R8, accent.G8, accent.B8, 60);
        // The title is looked for in the top sixth only: rows 0 to 124 of a picture 750 high.
        int band = image.Height / 6;
        int left = -1;
        // The break leaves only the inner loop; the left < 0 condition then ends the outer one at
        // the first inked column.
        for (int x = 0; x < image.Width && left < 0; x++)
            for (int y = 0; y < band; y++)
                if (Ink(x, y))
                {
                    left = x;
                    break;
                }
        Assert.True(left >= 0, "no title drawn");
        // The glyph ends at the first empty column after it.
        int right = left;
        while (right + 1 < image.Width && ColumnHasInk(right + 1))
            right++;
        // Both start at the wrong end, so the first inked pixel replaces them.
        int top = band, bottom = 0;
        for (int x = left; x <= right; x++)
            for (int y = 0; y < band; y++)
                if (Ink(x, y))
                {
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y);
                }
        int w = right - left + 1, h = bottom - top + 1;
        Assert.True(w > 5 && h > 10, $"first glyph {w}x{h} is too small");
        int tallest = 0;
        // Only the left third is searched for the stem: columns left to left + 3 for a glyph 12
        // wide. A run counts the inked rows of a column, whether or not they touch.
        for (int x = left; x < left + Math.Max(1, w / 3); x++)
        {
            int run = 0;
            for (int y = top; y <= bottom; y++)
                if (Ink(x, y))
                    run++;
            tallest = Math.Max(tallest, run);
        }
        // For a glyph 40 high the limit is 34, so one column needs at least 35 inked rows.
        Assert.True(tallest > h * 0.85f, "the first title glyph has no full-height stem on its left: Cyrillic glyphs are missing");

        bool ColumnHasInk(int x)
        {
            for (int y = 0; y < band; y++)
                if (Ink(x, y))
                    return true;
            return false;
        }
    }
}
