using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Raylib;
using Tarnhold.Engine.Storage;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Platform;

namespace Tarnhold.Desktop;

/// <summary>
/// A window that tells why the game cannot start and quits at its button (or when it is
/// closed). It keeps its settings in memory and logs to the console only, so it writes nothing
/// in the data folder.
/// </summary>
public static class StartProblemWindow
{
    /// <summary>
    /// Shows the text of <paramref name="key"/> and returns the exit code 1 once the player leaves.
    /// With a screenshot path of the options it writes the screen at their frame and quits.
    /// </summary>
    public static async Task<int> Show(string key, DesktopOptions options, TimeProvider time)
    {
        string? language = options.Language;
        await using var log = new FileLog(null, time);
        var settings = new MemorySettings();
        var fontFolder = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");
        using var host = RaylibHost.Open("Tarnhold", log, settings, fontFolder, time: time);
        var strings = StringTables.For(host.Context);
        strings.LoadFolder(Path.Combine(AppContext.BaseDirectory, "Assets", "Localization"));
        strings.SelectedLocale = language ?? (new DesktopPlatform(log, host.RequestQuit).SystemLanguage == "ru" ? "RU" : "EN");
        StartProblemScreen.Install(host.Context, key, host.RequestQuit);
        host.Run(frame =>
        {
            if (options.ScreenshotPath == null || frame != options.ScreenshotFrame)
                return;
            if (!host.SaveScreenshot(options.ScreenshotPath))
                log.Error("Screenshot could not be written to " + options.ScreenshotPath);
            host.RequestQuit();
        });
        return 1;
    }
}
