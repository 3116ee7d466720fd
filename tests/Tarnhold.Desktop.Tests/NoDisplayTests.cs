/*
 * Covers the check that stops the game when no display can take its window. The theory feeds
 * DisplayCheck.Problem made-up variables, platform and X answer, so it needs no display; the two
 * facts start the real game and expect exit code 1. Those two return early outside Linux and so
 * pass there without testing anything.
 */
namespace Tarnhold.Desktop.Tests;

public class NoDisplayTests
{
    /// <summary>
    /// A null problem means that the window may open. An empty variable counts as unset, and off
    /// Linux a missing display is no problem.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, true, DisplayCheck.NoDisplayMessage)]
    [InlineData("", "", true, true, DisplayCheck.NoDisplayMessage)]
    [InlineData(":99", null, true, true, null)]
    [InlineData(":99", null, false, true, DisplayCheck.NoDisplayMessage)] // named, but no X server answers
    [InlineData(":99", "wayland-0", false, true, null)]                    // Wayland is left to the window library
    [InlineData(null, "wayland-0", false, true, null)]
    [InlineData(null, null, false, false, null)]
    public void A_window_opens_only_where_a_display_answers(string? display, string? wayland, bool xAnswers, bool linux, string? problem)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        Assert.Equal(problem, DisplayCheck.Problem(name => environment.GetValueOrDefault(name), linux, _ => xAnswers));
    }

    // A display number whose socket and port nobody holds on this machine.
    private static int UnusedDisplay()
    {
        // Starts above 600 to 899, the numbers OneShotDisplay claims for its relays.
        for (int n = 950; n < 1950; n++)
            if (!XDisplayProbe.CanConnect(":" + n))
                return n;
        throw new InvalidOperationException("Every display number tried answers");
    }

    [Fact]
    public async Task With_a_display_where_no_X_server_listens_the_game_prints_the_same_line_and_exits_1()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var folder = Path.Combine(Path.GetTempPath(), "tarnhold-deaddisplay-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The null removes WAYLAND_DISPLAY from the game's environment; an inherited value
            // would let the check pass, as the theory's Wayland rows show.
            var environment = new Dictionary<string, string?> { ["DISPLAY"] = ":" + UnusedDisplay(), ["WAYLAND_DISPLAY"] = null };
            var (exitCode, output) = await DesktopProcess.Run(environment, TimeSpan.FromMinutes(2), "--data-dir", folder);
            Assert.Equal(1, exitCode);
            // The output joins both console streams, so one extra line on either fails the test.
            Assert.Equal("no display: set DISPLAY or run under xvfb-run", output.Trim());
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, true);
        }
    }

    [Fact]
    public async Task Without_a_display_the_game_prints_one_line_and_exits_1()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var folder = Path.Combine(Path.GetTempPath(), "tarnhold-nodisplay-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Only the game loses its display: DesktopProcess.Run still throws when the test
            // process itself has no DISPLAY.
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
