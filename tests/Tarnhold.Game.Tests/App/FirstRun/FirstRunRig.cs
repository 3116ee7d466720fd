using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.UI;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Platform;
using Tarnhold.Game.Tests.App.StartUp;
using Tarnhold.Game.UI;
using Tarnhold.LocalServer;

namespace Tarnhold.Game.Tests.App.FirstRun;

/// <summary>
/// The whole game headless against both local servers, started from the first scene, with a
/// pointer that taps buttons where they are drawn: a tap lands only on a button that is on
/// screen and not covered.
/// </summary>
public sealed class FirstRunRig : IAsyncDisposable
{
    private Task? _tables;

    private FirstRunRig(LocalServers servers, AnalyticsFixture analytics, FakeTimeProvider time)
    {
        Servers = servers;
        Time = time;
        Host = new HeadlessHost(analytics.Settings, time: time);
        Host.Context.SetService<IGamePlatform>(Platform);
    }

    public LocalServers Servers { get; }
    public FakeTimeProvider Time { get; }
    public HeadlessHost Host { get; }
    public RecordingPlatform Platform { get; } = new();
    public GameCore? Core => Host.Context.Scenes.Active.Find(GameInstaller.GameCoreObjectName)?.GetComponent<GameCore>();
    public WindowsState Windows => Core!.windowsState!;

    public static async Task<FirstRunRig> Start(AnalyticsFixture analytics)
    {
        var time = new FakeTimeProvider(new DateTimeOffset(2026, 12, 26, 9, 0, 0, TimeSpan.Zero));
        var servers = await LocalServers.StartAsync(new LocalServerOptions { Meta = { Time = time } }, new RecordingLog());
        var rig = new FirstRunRig(servers, analytics, time);
        rig._tables = TarnholdGame.Start(rig.Host.Context, new GameOptions(servers.Meta.DiscoveryUrl) { DeviceId = () => "first-run-device" });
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

    // Work that finishes in real time, outside the frame loop: the tables loading, an HTTP send.
    private bool OutsideWorkBusy() => (_tables != null && !_tables.IsCompleted) || Core?.metaClient?.SendInFlight == true;

    /// <summary>Runs frames until the condition holds; HTTP exchanges get real time to finish.</summary>
    public async Task<bool> RunUntil(Func<bool> condition, double virtualSeconds = 30)
    {
        double end = Host.Clock.UnscaledTime + virtualSeconds;
        int n = 0;
        while (!condition())
        {
            if (Host.Clock.UnscaledTime >= end)
                return false;
            Host.RunFrames(1);
            if (OutsideWorkBusy())
                await RealTimePacing.Frame(OutsideWorkBusy, Host.FrameSeconds);
            else if (++n % 2 == 0)
                await Task.Delay(1);
        }
        return true;
    }

    public async ValueTask DisposeAsync()
    {
        Core?.GameObject.Destroy();
        Host.RunFrames(1);
        await Servers.DisposeAsync();
    }
}
