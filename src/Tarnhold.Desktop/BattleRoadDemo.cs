using Tarnhold.Engine.Audio;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Raylib;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Storage;
using Tarnhold.Engine.UI;
using Tarnhold.Game.App;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Meta;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby;
using Tarnhold.LocalServer;

namespace Tarnhold.Desktop;

/// <summary>
/// The road of one battle end to end, for the screenshot check: the local servers start in this
/// process, a guest signs in through the meta client, the lobby's play button opens matchmaking,
/// the match is handed to the battle driver, the player leaves the battle after a while, and the
/// result flow shows the table. A screenshot of each step and a summary go to a folder.
/// </summary>
internal sealed class BattleRoadDemo : Component
{
    private readonly RaylibHost _host;
    private readonly GameCore _core;
    private readonly WindowsState _windows;
    private readonly MetaClient _client;
    private readonly string _folder;
    private readonly List<string> _summary = new();
    private string? _pendingShot;
    private TaskCompletionSource? _shotTaken;

    private BattleRoadDemo(RaylibHost host, GameCore core, WindowsState windows, MetaClient client, string folder)
    {
        _host = host;
        _core = core;
        _windows = windows;
        _client = client;
        _folder = folder;
    }

    public int ExitCode { get; private set; } = 1;

    public static async Task<int> Run(string folder, ILog log, ISettings settings, string fontFolder)
    {
        Directory.CreateDirectory(folder);
        var options = new LocalServerOptions();
        options.Meta.ResultNotReadyPolls = 2;
        await using var servers = await LocalServers.StartAsync(options, log);
        using var host = RaylibHost.Open("Tarnhold", log, settings, fontFolder);
        var context = host.Context;
        var assets = Path.Combine(AppContext.BaseDirectory, "Assets");
        StringTables.For(context).LoadFolder(Path.Combine(assets, "Localization"));
        AudioSystem.For(context).LoadFolder(Path.Combine(assets, "Sounds"));
        var library = WindowTemplates.CreateLibrary();
        var resources = ResourcesManager.Install(context, library);
        var scene = context.Scenes.Active;
        var core = scene.CreateObject("GameCore");
        var gameCore = core.AddComponent(new GameCore());
        var windows = core.AddComponent(new WindowsState());
        var client = core.AddComponent(new MetaClient(servers.Meta.DiscoveryUrl));
        var player = core.AddComponent(new MetaPlayer());
        client.metaPLayer = player;
        player.metaClient = client;
        gameCore.windowsState = windows;
        gameCore.metaClient = client;
        gameCore.metaPlayer = player;
        var battle = BattleScene.Build(context, gameCore, resources, library);
        gameCore.battleDriver = battle.Driver;
        var windowCanvas = UiFactory.CreateCanvas(scene, Canvas.Window).GameObject;
        var popupCanvas = UiFactory.CreateCanvas(scene, Canvas.Popup, sortingOrder: 1).GameObject;
        windows.Setup(gameCore, null, windowCanvas, popupCanvas, null);
        windows.StartUp();
        var demo = scene.CreateObject("BattleRoadDemo").AddComponent(new BattleRoadDemo(host, gameCore, windows, client, folder));
        host.Run(demo.AfterDraw);
        return demo.ExitCode;
    }

    protected override void Start() => _ = Play();

    private void AfterDraw(int frame)
    {
        if (_pendingShot == null)
            return;
        bool ok = _host.SaveScreenshot(Path.Combine(_folder, _pendingShot));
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
            await PlayRoad();
            ExitCode = 0;
        }
        catch (Exception e)
        {
            Context.Log.Exception("BattleRoadDemo.Play", e);
            _summary.Add("failed=" + e.Message);
        }
        finally
        {
            File.WriteAllLines(Path.Combine(_folder, "road.txt"), _summary);
            _host.RequestQuit();
        }
    }

    private async Task PlayRoad()
    {
        bool versionOk = false;
        _client.CheckVersion("1.0", "EN", null, null, () => versionOk = true);
        await Until(() => versionOk, 10);
        if (!await _client.SendHelloRequest("battle-road", "battle-road", 0) && _client.Suid == null)
            throw new InvalidOperationException("sign-in failed");
        _windows.SetWindow<LobbyVm>();
        await Context.Scheduler.Delay(1.0, realtime: true);
        await Shot("1-lobby.png", "lobby=" + _windows.GetWindow<LobbyVm>()!.IsActive);

        _windows.GetWindow<LobbyVm>()!.view!.PlayBattleButton!.Press();
        var timer = _windows.GetWindow<TimerBeforeBattleVM>()!;
        await Until(() => timer.IsActive && timer.MatchToken.Length > 0, 10);
        await Context.Scheduler.Delay(1.2, realtime: true);
        await Shot("2-matchmaking.png", "timer=" + timer.view!.timerCountText!.Text);

        var battleWindow = _windows.GetWindow<BattleWindowVM>()!;
        await Until(() => battleWindow.IsActive, 30);
        await Context.Scheduler.Delay(4.0, realtime: true);
        await Shot("3-battle.png", "units=" + UnitLabels(battleWindow.view!));

        _ = _core.battleDriver!.ExitFromBattle();
        var result = _windows.GetWindow<BattleResultVM>()!;
        var notReady = _windows.GetWindow<BattleResultNotReadyVM>()!;
        bool sawWaiting = false;
        await Until(() =>
        {
            sawWaiting |= notReady.IsActive;
            return result.IsActive;
        }, 30);
        await Context.Scheduler.Delay(1.0, realtime: true);
        _summary.Add("waiting=" + sawWaiting);
        await Shot("4-result.png", "first_place=" + result.view!.panels[0].counter?.Text);
    }

    private static string UnitLabels(BattleWindowView view)
    {
        var parts = new List<string>();
        foreach (var label in view._playersTexts)
            parts.Add(label.Text);
        return string.Join("|", parts);
    }

    private async Task Shot(string name, string note)
    {
        _summary.Add(note);
        _shotTaken = new TaskCompletionSource();
        _pendingShot = name;
        await _shotTaken.Task;
    }

    private async Task Until(Func<bool> condition, double seconds)
    {
        double end = Context.Clock.UnscaledTime + seconds;
        while (!condition())
        {
            if (Context.Clock.UnscaledTime > end)
                throw new TimeoutException("the battle road waited " + seconds + " s in vain");
            await Context.Scheduler.NextFrame();
        }
    }
}
