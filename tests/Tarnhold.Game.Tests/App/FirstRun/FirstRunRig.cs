using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.UI;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Platform;
using Tarnhold.Game.App.Velmo;
using Tarnhold.Game.Tests.App.StartUp;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Start;
using Tarnhold.LocalServer;
using Tarnhold.LocalServer.Meta;

namespace Tarnhold.Game.Tests.App.FirstRun;

/// <summary>
/// The whole game headless against both local servers, started from the first scene, with a
/// pointer that taps buttons where they are drawn: a tap lands only on a button that is on
/// screen and not covered.
/// </summary>
public sealed class FirstRunRig : IAsyncDisposable
{
    private Task? _tables;

    private FirstRunRig(LocalServers servers, RecordingLog serverLog, AnalyticsFixture analytics, FakeTimeProvider time)
    {
        Servers = servers;
        ServerLog = serverLog;
        Time = time;
        Host = new HeadlessHost(analytics.Settings, time: time);
        Host.Context.SetService<IGamePlatform>(Platform);
    }

    public LocalServers Servers { get; }
    public RecordingLog ServerLog { get; }
    public FakeTimeProvider Time { get; }
    public HeadlessHost Host { get; }
    public RecordingPlatform Platform { get; } = new();
    public GameCore? Core => Host.Context.Scenes.Active.Find(GameInstaller.GameCoreObjectName)?.GetComponent<GameCore>();
    public WindowsState Windows => Core!.windowsState!;

    /// <summary>The device, and so the guest account, every road of the rig plays as.</summary>
    public const string DeviceId = "first-run-device";

    /// <summary>
    /// The game and the servers from the first scene. The accounts live in memory unless
    /// <paramref name="database"/> names the server's file; the game tells what became of that
    /// file as the desktop start does.
    /// </summary>
    public static async Task<FirstRunRig> Start(AnalyticsFixture analytics, string? database = null, FakeTimeProvider? time = null)
    {
        time ??= new FakeTimeProvider(new DateTimeOffset(2026, 12, 26, 9, 0, 0, TimeSpan.Zero));
        var meta = new MetaServerOptions { Time = time };
        if (database != null)
            meta.DatabasePath = database;
        var log = new RecordingLog();
        var servers = await LocalServers.StartAsync(new LocalServerOptions { Meta = meta }, log);
        var rig = new FirstRunRig(servers, log, analytics, time);
        var notice = servers.Meta.State.StoreCondition == EStoreCondition.ReadOnly ? EAccountStoreNotice.CannotBeSaved : EAccountStoreNotice.None;
        rig._tables = TarnholdGame.Start(rig.Host.Context, new GameOptions(servers.Meta.DiscoveryUrl) { DeviceId = () => DeviceId, AccountStore = notice });
        return rig;
    }

    public T Window<T>() where T : ViewModelBase => Windows.GetWindow<T>()!;

    /// <summary>Taps the middle of <paramref name="button"/> and lifts the finger on the next frame.</summary>
    public void Tap(Button? button)
    {
        Assert.NotNull(button);
        Assert.True(button!.GameObject.ActiveInHierarchy, button.GameObject.Name + " is not on screen");
        var rect = button.GameObject.RectTransform!.WorldRect;
        var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        Host.Pointer.Press(centre);
        Host.RunFrames(1);
        Host.Pointer.Release();
        Host.RunFrames(1);
    }

    /// <summary>Agrees to both consent questions and taps Forward on the loading window, as a new player does.</summary>
    public async Task PassConsentAndLoading()
    {
        Assert.True(await RunUntil(() => VelmoKit.Of(Host.Context).Screen != null, 60), "no consent screen");
        var kit = VelmoKit.Of(Host.Context);
        Tap(kit.Screen!.ShownButton("RightButton"));
        Tap(kit.Screen!.ShownButton("RightButton"));
        Assert.True(await RunUntil(() => Core?.windowsState?.ActiveWindow is LoadingVM, 60), "no loading window");
        var loading = Window<LoadingVM>();
        Assert.True(await RunUntil(() => loading.view!.forwardButton!.GameObject.ActiveInHierarchy, 60), "no forward button");
        Tap(loading.view!.forwardButton);
    }

    // Work that finishes in real time, outside the frame loop: the tables loading, an HTTP send.
    private bool OutsideWorkBusy() => (_tables != null && !_tables.IsCompleted) || Core?.metaClient?.SendInFlight == true;

    /// <summary>Runs frames until the condition holds; HTTP exchanges get real time to finish.</summary>
    public Task<bool> RunUntil(Func<bool> condition, double virtualSeconds = 30) =>
        RealTimePacing.RunUntil(Host, condition, OutsideWorkBusy, virtualSeconds, idleBurst: 2);

    public async ValueTask DisposeAsync()
    {
        Core?.GameObject.Destroy();
        Host.RunFrames(1);
        await Servers.DisposeAsync();
    }
}
