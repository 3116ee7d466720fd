using Tarnhold.Engine.Audio;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Raylib;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Storage;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Platform;
using Tarnhold.Game.Battle.Client.Windows;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.Game.Windows.Lobby.Start;
using Tarnhold.LocalServer;

namespace Tarnhold.Desktop;

/// <summary>
/// A scripted run in the real window for end-to-end checks: it plays its script once, takes
/// screenshots after a frame is drawn, writes a summary file to its folder and closes the window.
/// </summary>
internal abstract class ScriptedRun : Component
{
    private readonly RaylibHost _host;
    private readonly string _summaryFile;
    private string? _pendingShot;
    private TaskCompletionSource? _shotTaken;

    protected ScriptedRun(RaylibHost host, string folder, string summaryFile)
    {
        _host = host;
        Folder = folder;
        _summaryFile = summaryFile;
    }

    public int ExitCode { get; private set; } = 1;

    protected string Folder { get; }

    /// <summary>Lines written to the summary file at the end, whatever happens.</summary>
    protected List<string> Summary { get; } = new();

    /// <summary>The run's script; an exception ends the run with exit code 1.</summary>
    protected abstract Task PlayScript();

    /// <summary>Runs after the script, failed or not, before the window closes.</summary>
    protected virtual void Finish()
    {
    }

    protected override void Start() => _ = Play();

    /// <summary>
    /// The start every road of the whole game shares: the local servers with <paramref name="options"/>
    /// in this process, the window, the game loaded against them with the desktop platform in
    /// <paramref name="language"/>, then the run made by <paramref name="make"/> played to its end.
    /// Returns the run's exit code.
    /// </summary>
    protected static async Task<int> RunGame(string folder, LocalServerOptions options, ILog log, ISettings settings, string fontFolder, TimeProvider time, string? language, Func<RaylibHost, ScriptedRun> make)
    {
        Directory.CreateDirectory(folder);
        await using var servers = await LocalServers.StartAsync(options, log);
        using var host = RaylibHost.Open("Tarnhold", log, settings, fontFolder, time: time);
        LoadGame(host, servers.Meta.DiscoveryUrl, new DesktopPlatform(log, host.RequestQuit, language));
        var run = make(host);
        host.Context.Scenes.Active.CreateObject(run.GetType().Name).AddComponent(run);
        host.Run(run.AfterDraw);
        return run.ExitCode;
    }

    /// <summary>
    /// Loads the game's main scene into <paramref name="host"/>, as the loader builds it, with its
    /// string tables and sounds, playing against the meta server at <paramref name="discoveryUrl"/>.
    /// </summary>
    private static void LoadGame(RaylibHost host, string discoveryUrl, IGamePlatform? platform = null)
    {
        var context = host.Context;
        var assets = Path.Combine(AppContext.BaseDirectory, "Assets");
        StringTables.For(context).LoadFolder(Path.Combine(assets, "Localization"));
        if (platform != null)
            context.SetService(platform);
        AudioSystem.For(context).LoadFolder(Path.Combine(assets, "Sounds"));
        context.Scenes.LoadScene(TarnholdGame.MainScene(new GameOptions(discoveryUrl) { AssetsFolder = assets }));
    }

    /// <summary>
    /// From the loading window to a running battle: forward, the lobby (opened directly when the
    /// chain after sign-in stops elsewhere), then Play; returns the controller once the battle
    /// window is up.
    /// </summary>
    protected async Task<GameCore> EnterBattleFromLobby()
    {
        var core = await SignIn();
        var windows = core.windowsState!;
        if (windows.ActiveWindow is not LobbyVm)
            await core.OpenLobby(true);
        await Until(() => windows.ActiveWindow is LobbyVm, 60);
        await CloseLobbyPopups(windows);
        windows.GetWindow<LobbyVm>()!.view!.PlayBattleButton!.Press();
        var battleWindow = windows.GetWindow<BattleWindowVM>()!;
        await Until(() => battleWindow.IsActive, 60);
        return core;
    }

    /// <summary>
    /// The loading window's forward button, once it shows, and the sign-in behind it; returns the
    /// controller once the player has a session and the loading window has given way.
    /// </summary>
    protected async Task<GameCore> SignIn()
    {
        var core = Context.Scenes.Active.Find(GameInstaller.GameCoreObjectName)!.GetComponent<GameCore>()!;
        var windows = core.windowsState!;
        var loading = windows.GetWindow<LoadingVM>()!;
        await Until(() => loading.view!.forwardButton!.GameObject.ActiveInHierarchy, 60);
        loading.view!.forwardButton!.Press();
        await Until(() => core.metaClient!.Suid != null && windows.ActiveWindow is not LoadingVM, 60);
        return core;
    }

    /// <summary>Given to the host's loop: takes the screenshot asked for once the frame is drawn.</summary>
    public void AfterDraw(int frame)
    {
        if (_pendingShot == null)
            return;
        bool ok = _host.SaveScreenshot(Path.Combine(Folder, _pendingShot));
        _pendingShot = null;
        if (ok)
            _shotTaken?.TrySetResult();
        else
            _shotTaken?.TrySetException(new IOException("screenshot failed"));
    }

    private async Task Play()
    {
        try
        {
            await PlayScript();
            ExitCode = 0;
        }
        catch (Exception e)
        {
            Context.Log.Exception(GetType().Name + ".Play", e);
            Summary.Add("failed=" + e.Message);
        }
        finally
        {
            File.WriteAllLines(Path.Combine(Folder, _summaryFile), Summary);
            Finish();
            _host.RequestQuit();
        }
    }

    /// <summary>
    /// Closes what the lobby opened over itself (the tournament information comes up on its own
    /// a moment after the lobby) with each popup's own close button, as a player would before
    /// pressing Play.
    /// </summary>
    protected async Task CloseLobbyPopups(WindowsState windows)
    {
        await Context.Scheduler.Delay(1.5, realtime: true);
        for (int closed = 0; closed < 8; closed++)
        {
            var button = BackKey.TopPopupBackButton(windows);
            if (button == null)
                return;
            button.Press();
            await Context.Scheduler.Delay(0.3, realtime: true);
        }
    }

    /// <summary>Waits for the next drawn frame and saves it as <paramref name="name"/> in the folder.</summary>
    protected async Task Shot(string name)
    {
        _shotTaken = new TaskCompletionSource();
        _pendingShot = name;
        await _shotTaken.Task;
    }

    /// <summary>Adds <paramref name="note"/> to the summary, then saves the next drawn frame as <paramref name="name"/>.</summary>
    protected async Task Shot(string name, string note)
    {
        Summary.Add(note);
        await Shot(name);
    }

    /// <summary>Waits frame by frame until <paramref name="condition"/> holds, at most <paramref name="seconds"/>.</summary>
    protected async Task Until(Func<bool> condition, double seconds)
    {
        double end = Context.Clock.UnscaledTime + seconds;
        while (!condition())
        {
            if (Context.Clock.UnscaledTime > end)
                throw new TimeoutException(GetType().Name + " waited " + seconds + " s in vain");
            await Context.Scheduler.NextFrame();
        }
    }
}
