using System.Numerics;
using Tarnhold.Game.App;

namespace Tarnhold.Desktop.Tests;

public sealed class FirstScreenScreenshotTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tarnhold-shot-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task The_window_opens_and_shows_the_loading_bar_in_its_colour()
    {
        var shot = Path.Combine(_folder, "first.png");
        var (code, output) = await DesktopProcess.Run(TimeSpan.FromMinutes(2), "--data-dir", _folder, "--screenshot", shot, "--frames", "60");
        Assert.True(code == 0, "exit code " + code + ": " + output);

        var image = PngImage.Load(shot);
        Assert.Equal(1624, image.Width);
        Assert.Equal(750, image.Height);
        Assert.True(image.DistinctColours() > 20, "the screenshot looks blank");

        // The bar is at least a quarter full after 60 frames; sample inside its filled part.
        var track = PlaceholderLoadingScreen.TrackRect(new Vector2(image.Width, image.Height));
        int x = (int)(track.X + track.Width * 0.2f);
        int y = image.Height - (int)(track.Y + track.Height / 2f);
        var bar = PlaceholderLoadingScreen.BarColor;
        Assert.True(PngImage.Near(image[x, y], bar.R8, bar.G8, bar.B8), "bar pixel is " + image[x, y]);

        // Some magenta would mean a missing sprite.
        int magenta = 0;
        for (int yy = 0; yy < image.Height; yy += 4)
            for (int xx = 0; xx < image.Width; xx += 4)
                if (PngImage.Near(image[xx, yy], 255, 0, 255, 20))
                    magenta++;
        Assert.Equal(0, magenta);
        Assert.True(File.Exists(Path.Combine(_folder, "tarnhold.log")));
    }
}
