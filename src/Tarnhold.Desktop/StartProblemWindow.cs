using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Raylib;
using Tarnhold.Engine.Storage;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Platform;

namespace Tarnhold.Desktop;

/// <summary>
/// A window that tells why the game cannot start and quits at its button (or when it is
/// closed). Opened on its own (the data folder is another game's) it keeps its settings in memory
/// and logs to the console only, so it writes nothing in the data folder.
/// </summary>
public static class StartProblemWindow
{
    /// <summary>
    /// Shows the text of <paramref name="key"/> and returns the exit code 1 once the player leaves.
    /// With a screenshot path of the options it writes the screen at their frame and quits.
    /// </summary>
    public static async Task<int> Show(string key, DesktopOptions options, TimeProvider time)
    {
        await using var log = new FileLog(null, time);
        var fontFolder = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");
        using var host = RaylibHost.Open("Tarnhold", log, new MemorySettings(), fontFolder, time: time);
        return Show(host, key, options);
    }

    /// <summary>
    /// Shows the text of <paramref name="key"/> in <paramref name="host"/>, a window already open
    /// whose screen is still empty, and returns the exit code 1 once the player leaves. The game's
    /// start uses it when it finds the problem after its window opened: closing that window and
    /// opening another would connect to the display a second time, and a native window that
    /// cannot open there (a display that ended with its last window) crashes the process.
    /// </summary>
    public static int Show(RaylibHost host, string key, DesktopOptions options)
    {
        var log = host.Context.Log;
        var strings = StringTables.For(host.Context);
        strings.LoadFolder(Path.Combine(AppContext.BaseDirectory, "Assets", "Localization"));
        strings.SelectedLocale = options.Language ?? (new DesktopPlatform(log, host.RequestQuit).SystemLanguage == "ru" ? "RU" : "EN");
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
