using Tarnhold.Desktop.Gallery;
using Tarnhold.Engine.Audio;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Platform;
using Tarnhold.Engine.Raylib;
using Tarnhold.Engine.Storage;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.App.Platform;
using Tarnhold.Game.App.Social;
using Tarnhold.Game.App.Velmo;
using Tarnhold.LocalServer;

namespace Tarnhold.Desktop;

public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        // The one wall clock of the whole process: log, analytics, the window's context, the local servers.
        var time = TimeProvider.System;
        var timeline = new StartTimeline(StartTimeline.ProcessAge(time));
        var (options, error) = DesktopOptions.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        var noDisplay = DisplayCheck.Problem(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux());
        if (noDisplay != null)
        {
            Console.Error.WriteLine(noDisplay);
            return 1;
        }
        var folders = DataFolders.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
        // Decided before the log file opens: a second game on the folder must not write in it.
        using var folderLock = DataFolderLock.TryTake(folders.State);
        if (folderLock == null)
        {
            Console.Error.WriteLine(DataFolderLock.HeldMessage(folders.State));
            return await StartProblemWindow.Show("AnotherGameRunning", options, time);
        }
        await using var log = new FileLog(folders.LogFile, time);
        // A returning player's settings file costs the JSON reader's first use, some tens of
        // milliseconds: it is read on the thread pool while the window opens.
        var settingsRead = Task.Run(() => new JsonFileSettings(folders.SettingsFile, log));
        await using var analytics = JsonLinesAnalyticsSink.InFolder(folders.State, time);
        var fontFolder = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");
        if (ScriptedRoad(options) is { } road)
        {
            using var roadSettings = StartupWork.Finish(settingsRead);
            AppAnalytics.Init(roadSettings, log, analytics);
            return await road(log, roadSettings, fontFolder, time);
        }
        // With no discovery address the game plays against local servers started inside the process.
        // They and the string tables start on the thread pool while the window opens on this thread,
        // which stays the window's thread: it waits for them below instead of awaiting.
        bool gallery = options.Scene == "gallery";
        // The embedded meta server keeps its accounts in the state folder, so the player is remembered across runs.
        Task<LocalServers>? serversStart = null;
        if (options.DiscoveryUrl == null && !gallery)
        {
            var local = new LocalServerOptions { Meta = { Time = time } };
            local.Meta.DatabasePath = Path.Combine(folders.State, "meta.db");
            serversStart = Task.Run(() => LocalServers.StartAsync(local, log));
        }
        var assets = Path.Combine(AppContext.BaseDirectory, "Assets");
        var tablesRead = Task.Run(() => StartupWork.ReadStringTables(log, Path.Combine(assets, "Localization")));
        timeline.Mark("log");
        RaylibHost.OpenWindow("Tarnhold");
        timeline.Mark("window");
        using var settings = StartupWork.Finish(settingsRead);
        timeline.Mark("settings");
        var window = RaylibHost.Open("Tarnhold", log, settings, fontFolder, time: time);
        timeline.Mark("fonts and audio");
        var (servers, storeProblem) = StartupWork.Finish(serversStart);
        timeline.Mark("servers");
        if (storeProblem != null)
        {
            // The problem is told in the window already open: no second window is opened.
            using var problemWindow = window;
            log.Error(storeProblem.Message);
            Console.Error.WriteLine(storeProblem.Message);
            return StartProblemWindow.Show(problemWindow, "AccountStoreNewer", options);
        }
        using var host = window;
        await using var embedded = servers;
        var strings = StartupWork.Finish(tablesRead);
        timeline.Mark("string tables");
        host.Context.SetService(strings);
        if (options.Language != null)
            strings.SelectedLocale = options.Language;
        AudioSystem.For(host.Context).LoadFolder(Path.Combine(assets, "Sounds"));
        timeline.Mark("sounds");
        host.Context.SetService<IGamePlatform>(new DesktopPlatform(log, host.RequestQuit, options.Language));
        if (gallery)
        {
            AppAnalytics.Init(settings, log, analytics);
            WidgetGallery.Start(host.Context);
        }
        else
        {
            // The kit holder sets up the analytics as its second step; --language stands in for the system language.
            _ = TarnholdGame.Start(host.Context, new GameOptions(options.DiscoveryUrl ?? embedded!.Meta.DiscoveryUrl)
            {
                AssetsFolder = assets,
                Velmo = VelmoSettings.FromEnvironment(Environment.GetEnvironmentVariable),
                // The tracker is the kit's, set up by the holder just before; the events file is the analytics service.
                InitAnalytics = () => _ = AppAnalytics.Init(settings, log,
                    new AnalyticsPlatforms(VelmoKit.Of(host.Context).Ombrel, analytics, new DesktopFacebookPlatform()), analytics),
                Notifier = new DesktopNotifier(log),
                AccountStore = AccountStoreNotices.For(embedded?.Meta.State.StoreCondition),
            });
        }
        timeline.Mark("first scene");
        int exitCode = 0;
        host.Run(frame =>
        {
            if (timeline.FirstFrame() is { } firstFrame)
                log.Info(firstFrame);
            if (options.ScreenshotPath == null || frame != options.ScreenshotFrame)
                return;
            if (host.SaveScreenshot(options.ScreenshotPath))
            {
                log.Info("Screenshot written to " + options.ScreenshotPath);
            }
            else
            {
                log.Error("Screenshot could not be written to " + options.ScreenshotPath);
                exitCode = 1;
            }
            host.RequestQuit();
        });
        return exitCode;
    }

    // The scripted roads open windows of their own; null when none was asked for.
    private static Func<FileLog, JsonFileSettings, string, TimeProvider, Task<int>>? ScriptedRoad(DesktopOptions options) => options switch
    {
        { BattleDemoDir: { } dir } => (log, settings, fonts, time) => BattleDemo.Run(dir, log, settings, fonts, time),
        { AbilityRoadDir: { } dir } => (log, settings, fonts, time) => AbilityRoadDemo.Run(dir, log, settings, fonts, time, options.Language),
        { EffectsRoadDir: { } dir } => (log, settings, fonts, time) => EffectsRoadDemo.Run(dir, log, settings, fonts, time, options.Language),
        { BattleRoadDir: { } dir } => (log, settings, fonts, time) => BattleRoadDemo.Run(dir, log, settings, fonts, time, options.Language),
        _ => null,
    };
}
