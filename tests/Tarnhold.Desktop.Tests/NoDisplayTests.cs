using Tarnhold.Desktop;

namespace Tarnhold.Desktop.Tests;

public class NoDisplayTests
{
    [Theory]
    [InlineData(null, null, true, DisplayCheck.NoDisplayMessage)]
    [InlineData("", "", true, DisplayCheck.NoDisplayMessage)]
    [InlineData(":99", null, true, null)]
    [InlineData(null, "wayland-0", true, null)]
    [InlineData(null, null, false, null)]
    public void A_window_opens_only_where_a_display_is_named(string? display, string? wayland, bool linux, string? problem)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        Assert.Equal(problem, DisplayCheck.Problem(name => environment.GetValueOrDefault(name), linux));
    }

    [Fact]
    public async Task Without_a_display_the_game_prints_one_line_and_exits_1()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var folder = Path.Combine(Path.GetTempPath(), "tarnhold-nodisplay-" + Guid.NewGuid().ToString("N"));
        try
        {
            var environment = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
            var (exitCode, output) = await DesktopProcess.Run(environment, TimeSpan.FromMinutes(1), "--data-dir", folder);
            Assert.Equal(1, exitCode);
            Assert.Equal("no display: set DISPLAY or run under xvfb-run", output.Trim());
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, true);
        }
    }
}
