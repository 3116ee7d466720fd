using System.Net;
using System.Numerics;
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.UI;
using Tarnhold.Game.App;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Battle.Client.Windows;
using Tarnhold.Game.Battle.Protocol;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Tests.App;
using Tarnhold.Game.Tests.Battle.Model;
using Tarnhold.Game.Tests.Meta;
using Tarnhold.Game.UI;
using Tarnhold.LocalServer.Meta;

namespace Tarnhold.Game.Tests.Battle.Client.Windows;

/// <summary>
/// The main scene's road of one battle, headless: canvases, registry with every template, the
/// controller, the meta client signed in to the local meta server (whose clock is the host's
/// virtual clock), and the battle driver with a recorded connection per battle.
/// </summary>
internal sealed class MatchRig : IAsyncDisposable
{
    public static readonly DateTimeOffset Epoch = new(2026, 12, 26, 9, 0, 0, TimeSpan.Zero);

    private MatchRig(MetaServer? server, ScriptedMetaPeer? peer, string discovery, HeadlessHost host, AnalyticsFixture analytics)
    {
        Server = server;
        Peer = peer;
        Host = host;
        Analytics = analytics;
        var context = host.Context;
        Tarnhold.Game.Battle.Client.Art.BattleArt.Paint(context.Atlas);
        var library = WindowTable.CreateLibrary();
        BattleViewTemplates.Register(library);
        ResourcesManager.Install(context, library);
        var scene = context.Scenes.Active;
        var windowCanvas = UiFactory.CreateCanvas(scene, Canvas.Window).GameObject;
        var popupCanvas = UiFactory.CreateCanvas(scene, Canvas.Popup).GameObject;
        var core = scene.CreateObject("GameCore");
        Windows = core.AddComponent(new WindowsState());
        Core = core.AddComponent(new GameCore());
        // The controller's own start-up (loading window, version check, sign-in) is not run here:
        // the rig signs in itself and opens the windows of the battle road directly.
        Core.Enabled = false;
        Client = core.AddComponent(new MetaClient(discovery));
        Player = core.AddComponent(new MetaPlayer());
        Player.DeviceIdSource = () => "device-1";
        Client.metaPLayer = Player;
        Client.gameCore = Core;
        Player.metaClient = Client;
        Core.windowsState = Windows;
        Core.metaClient = Client;
        Core.metaPlayer = Player;
        Core.battleContainer = scene.CreateObject("BattleContainer");
        ResourcesManager.Of(context).BattleContainer = Core.battleContainer;
        Driver = scene.CreateObject("BattleDriver").AddComponent(new BattleDriver(Core, new BattleViewFactory(ResourcesManager.Of(context)), null, Connect));
        Core.battleDriver = Driver;
        Windows.Setup(Core, null, windowCanvas, popupCanvas, null, WindowTable.Rows);
        Windows.StartUp();
    }

    /// <summary>The local meta server, or null for a scripted peer.</summary>
    public MetaServer? Server { get; }

    /// <summary>The scripted peer, or null for the local meta server.</summary>
    public ScriptedMetaPeer? Peer { get; }
    public HeadlessHost Host { get; }
    public AnalyticsFixture Analytics { get; }
    public WindowsState Windows { get; }
    public GameCore Core { get; }
    public MetaClient Client { get; }
    public MetaPlayer Player { get; }
    public BattleDriver Driver { get; }
    public List<(IPEndPoint Server, int LocalPort)> Connects { get; } = new();

    /// <summary>The scripted connection of each battle started, in order.</summary>
    public List<ScriptedConnection> Connections { get; } = new();

    /// <summary>Opens each battle's connection in place of a scripted one, when set.</summary>
    public Func<IPEndPoint, int, IBattleConnection>? ConnectWith { get; set; }

    public TimerBeforeBattleVM Timer => Windows.GetWindow<TimerBeforeBattleVM>()!;

    public DateTimeOffset Now => Epoch.AddSeconds(Host.Clock.UnscaledTime);

    /// <summary>A rig signed in as a guest; <paramref name="configure"/> shapes the server.</summary>
    // The analytics scope is made here, outside any async method, so it reaches the test's own calls.
    public static Task<MatchRig> Start(Action<MetaServerOptions>? configure = null, IMatchBattles? battles = null) =>
        StartLocal(new AnalyticsFixture(), configure, battles);

    /// <summary>
    /// A rig whose matches reach their battle in under two virtual seconds (half a second of
    /// matching, 0.2 s full, a one-second countdown), its battles opened on <paramref name="battles"/>.
    /// </summary>
    public static Task<MatchRig> StartQuick(IMatchBattles battles, Action<MetaServerOptions>? configure = null) => Start(o =>
    {
        o.MatchingMs = 500;
        o.FullMs = 200;
        o.CountdownMs = 1000;
        configure?.Invoke(o);
    }, battles);

    public static Task<MatchRig> StartScripted() => StartScripted(new AnalyticsFixture());

    /// <summary>A rig whose client reads its wall clock off the frames too, for countdowns of the client's own.</summary>
    public static Task<MatchRig> StartOnFrameClock() => StartLocal(new AnalyticsFixture(), null, null, clientOnFrameClock: true);

    private static async Task<MatchRig> StartLocal(AnalyticsFixture analytics, Action<MetaServerOptions>? configure, IMatchBattles? battles,
        bool clientOnFrameClock = false)
    {
        var clientClock = new FrameWallClock(Epoch);
        var host = new HeadlessHost(screenSize: new Vector2(2436, 1125), time: clientOnFrameClock ? clientClock : null);
        clientClock.Clock = host.Clock;
        var options = new MetaServerOptions { Time = new FrameWallClock(host.Clock, Epoch) };
        configure?.Invoke(options);
        var server = await MetaServer.StartAsync(options, new RecordingLog(), battles);
        var rig = new MatchRig(server, null, server.DiscoveryUrl, host, analytics);
        await rig.SignIn();
        return rig;
    }

    /// <summary>A rig against a scripted peer that passes the version check and the sign-in.</summary>
    private static async Task<MatchRig> StartScripted(AnalyticsFixture analytics)
    {
        var host = new HeadlessHost(screenSize: new Vector2(2436, 1125));
        var peer = await ScriptedMetaPeer.Start();
        peer.Answer("disc", "{\"err_mes\":\"ok\",\"value\":{\"version_check\":{\"enabled\":true,\"shard_url\":\"" + peer.BaseUrl + "/\"}}}");
        peer.Answer("disc/check_tech_works", "{\"err_mes\":\"ok\",\"value\":{\"tech_works\":{\"works_on_air\":false}}}");
        peer.Answer("update_visit", "{\"err_mes\":\"ok\",\"value\":{}}");
        peer.Answer("get_player", "{\"err_mes\":\"ok\",\"value\":{\"name\":\"Knight\",\"rating\":310,\"gold\":220}}");
        peer.Answer("hello", "{\"err_mes\":\"ok\",\"value\":{\"uuid\":\"u-1\",\"suid\":\"s-1\",\"neededNews\":false}}");
        var rig = new MatchRig(null, peer, peer.BaseUrl + "/disc", host, analytics);
        await rig.SignIn();
        return rig;
    }

    private async Task SignIn()
    {
        var rig = this;
        var host = Host;
        host.RunFrames(1);
        bool versionOk = false;
        rig.Client.CheckVersion("1.0", "EN", null, null, () => versionOk = true);
        if (!await rig.RunUntil(() => versionOk))
            throw new InvalidOperationException("The version check did not pass.");
        var hello = rig.Host.Start(() => rig.Client.SendHelloRequest("device-1", "device-1", 0));
        if (!await rig.RunUntil(() => hello.IsCompleted) || rig.Client.Suid == null)
            throw new InvalidOperationException("The sign-in did not pass.");
    }

    /// <summary>Opens the matchmaking popup from the lobby's play button, as a player would.</summary>
    public void PressPlay()
    {
        Windows.SetWindow<Tarnhold.Game.Windows.Lobby.Home.LobbyVm>();
        Windows.GetWindow<Tarnhold.Game.Windows.Lobby.Home.LobbyVm>()!.view!.PlayBattleButton!.Press();
    }

    /// <summary>Runs frames until the condition holds; while a send is in flight frames are 1 ms of real time apart.</summary>
    public Task<bool> RunUntil(Func<bool> condition, double virtualSeconds = 30) =>
        RealTimePacing.RunUntil(Host, condition, () => Client.SendInFlight, virtualSeconds, idleBurst: 64);

    public Task RunFor(double virtualSeconds) => RunUntil(() => false, virtualSeconds);

    /// <summary>True when no meta request is queued or in flight: every answer asked for has been handled.</summary>
    public bool MetaIdle => !Client.SendInFlight && Client.QueuedCount == 0;

    /// <summary>Runs frames until the condition holds with every meta request answered; false after <paramref name="virtualSeconds"/>.</summary>
    public Task<bool> RunUntilSettled(Func<bool> condition, double virtualSeconds = 60) =>
        RunUntil(() => MetaIdle && condition(), virtualSeconds);

    private IBattleConnection Connect(IPEndPoint server, int localPort)
    {
        Connects.Add((server, localPort));
        if (ConnectWith != null)
            return ConnectWith(server, localPort);
        var connection = new ScriptedConnection();
        Connections.Add(connection);
        return connection;
    }

    public async ValueTask DisposeAsync()
    {
        Host.Context.Scenes.Active.Find("GameCore")?.Destroy();
        Host.RunFrames(1);
        if (Server != null)
            await Server.DisposeAsync();
        if (Peer != null)
            await Peer.DisposeAsync();
        Analytics.Dispose();
    }
}
