/*
 * Starts the real game on an empty data folder, lets it save a picture at frame count 60, and
 * judges the result from that picture, the log file and the console output. The exit code is
 * checked first, so that a failed start is reported with its output and not as an unreadable
 * picture.
 */
using Tarnhold.Game.UI;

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
    public async Task The_window_opens_on_the_consent_screen_with_its_buttons_in_their_colour()
    {
        var shot = Path.Combine(_folder, "first.png");
        var (code, output) = await DesktopProcess.Run(TimeSpan.FromMinutes(2), "--data-dir", _folder, "--screenshot", shot, "--frames", "60");
        Assert.True(code == 0, "exit code " + code + ": " + output);

        var image = PngImage.Load(shot);
        Assert.Equal(1624, image.Width);
        Assert.Equal(750, image.Height);
        Assert.True(image.DistinctColours() > 20, "the screenshot looks blank");
        var accent = TemplateKit.Accent;
        // Counting pixels near the accent colour finds the buttons by area, without fixing their
        // exact place.
        Assert.True(StartUpProcess.CountNear(image, accent.R8, accent.G8, accent.B8) > 3000, "no answer button in the accent colour");
        Assert.Equal(0, StartUpProcess.Magenta(image));
        Assert.True(File.Exists(Path.Combine(_folder, "tarnhold.log")));
        // The start bench reads how long the way to the first frame took from this line.
        Assert.Contains(StartTimeline.FirstFrameMarker + " ", output);
    }
}
