using Tarnhold.Engine;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App.Platform;
using Tarnhold.Game.App.Social;
using Tarnhold.Game.App.Velmo;

namespace Tarnhold.Game.App;

/// <summary>Options the desktop entry point (or a test) hands to the game.</summary>
public sealed record GameOptions(string? DiscoveryUrl)
{
    /// <summary>The kit's build settings.</summary>
    public VelmoSettings Velmo { get; init; } = new();

    /// <summary>The folder with the string tables, sounds and data.</summary>
    public string AssetsFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "Assets");

    /// <summary>Sets up the analytics facade when the kit holder asks for it.</summary>
    public Action? InitAnalytics { get; init; }

    /// <summary>The meta client's HTTP handler; tests pass their own.</summary>
    public HttpMessageHandler? MetaHandler { get; init; }

    /// <summary>The device id; by default a GUID made once and stored.</summary>
    public Func<string>? DeviceId { get; init; }

    /// <summary>Where due notifications are shown.</summary>
    public INotifier? Notifier { get; init; }

    /// <summary>The social sign-ins; by default neither network is available.</summary>
    public SocialNetworks? Social { get; init; }

    /// <summary>What the player must be told about where the account is kept; the entry point finds it at start.</summary>
    public EAccountStoreNotice AccountStore { get; init; }
}

/// <summary>The game's entry: the first scene with the kit holder and the loader, then the main scene.</summary>
public static class TarnholdGame
{
    public const string FirstSceneName = "Start";
    public const string MainSceneName = "Main";

    /// <summary>Builds the first scene; the returned task completes when the string tables are ready.</summary>
    public static Task Start(EngineContext context, GameOptions options)
    {
        context.Log.Info("Tarnhold starting");
        var tablesReady = LoadStringTables(context, Path.Combine(options.AssetsFolder, "Localization"));
        context.Scenes.LoadScene(FirstScene(options, tablesReady));
        SaveProblemNotice.Install(context, options.AccountStore);
        return tablesReady;
    }

    public static SceneDefinition FirstScene(GameOptions options, Task localizationReady) => new(FirstSceneName, scene =>
    {
        var holderObject = scene.CreateObject("VelmoHolder");
        var loader = holderObject.AddComponent(new GameLoader { mainScene = MainScene(options), localizationReady = localizationReady });
        holderObject.AddComponent(new VelmoHolder { loader = loader, Settings = options.Velmo, InitAnalytics = options.InitAnalytics });
    });

    public static SceneDefinition MainScene(GameOptions options) => new(MainSceneName, scene => GameInstaller.Install(scene, options));

    /// <summary>
    /// Reads the string tables off the frame thread and registers them on it; the returned task
    /// completes once they are registered.
    /// </summary>
    public static Task LoadStringTables(EngineContext context, string folder)
    {
        // The entry point may have read them already.
        var loaded = context.GetService<StringTables>();
        if (loaded != null)
        {
            foreach (var _ in loaded.Locales)
                return Task.CompletedTask;
        }
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _ = Task.Run(() =>
        {
            var tables = new StringTables(context.Log);
            tables.LoadFolder(folder);
            context.Dispatcher.Enqueue(() =>
            {
                context.SetService(tables);
                done.TrySetResult();
            });
        });
        return done.Task;
    }
}
