using System.Text;
using Microsoft.Extensions.Time.Testing;
using Tarnhold.Engine.Hosting;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Platform;
using Tarnhold.Game.App.Social;
using Tarnhold.Game.Tests.Meta;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Tests.App.StartUp;

/// <summary>
/// The game started headless against the scripted meta peer: a recording platform and notifier,
/// scripted social networks, a private analytics context, and the peer answering every command of
/// the start with the fixtures below (tests replace what they need before starting).
/// </summary>
public sealed class StartUpRig : IAsyncDisposable
{
    public const string DeviceId = "device-7";

    private StartUpRig(ScriptedMetaPeer peer, AnalyticsFixture analytics)
    {
        Peer = peer;
        Analytics = analytics;
        Host = new HeadlessHost(Analytics.Settings, time: Time);
        Host.Context.SetService<IGamePlatform>(Platform);
        peer.TimeSource = () => Host.Clock.RealtimeSinceStartup;
        Peer.Answer("disc", "{\"err_mes\":\"ok\",\"value\":{\"version_check\":{\"enabled\":true,\"shard_url\":\"" + peer.BaseUrl + "/\"}}}");
        Peer.Answer("disc/check_tech_works", "{\"err_mes\":\"ok\",\"value\":{\"tech_works\":{\"works_on_air\":false}}}");
        Peer.Answer("get_config", "{\"err_mes\":\"ok\",\"value\":{}}");
        Peer.Answer("hello", "{\"err_mes\":\"ok\",\"value\":{\"uuid\":\"user-1\",\"suid\":\"session-1\",\"neededNews\":false}}");
        Peer.Answer("get_gold_afk", "{\"err_mes\":\"ok\",\"value\":{\"gold_amount\":120,\"token\":\"afk-token\"}}");
        Peer.Answer("apply_gold_token", "{\"err_mes\":\"ok\"}");
        Peer.Answer("get_day_event_full_info", "{\"err_mes\":\"ok\",\"value\":{\"accessed_reward\":false,\"gold\":220}}");
        Peer.Answer("update_visit", "{\"err_mes\":\"ok\",\"value\":{}}");
        Peer.Answer("get_player", "{\"err_mes\":\"ok\",\"value\":{\"name\":\"Knight\",\"rating\":310,\"gold\":220,\"transferStatus\":2}}");
        Peer.Answer("set_transfer_status", "{\"err_mes\":\"ok\",\"value\":{}}");
        Peer.Answer("get_fb_avatar_hash", "{\"err_mes\":\"ok\",\"value\":{\"avatar_hash\":\"\"}}");
        Peer.Answer("push_fb_info", "{\"err_mes\":\"ok\",\"value\":{\"avatar_url\":\"http://x/a.png\"}}");
    }

    public ScriptedMetaPeer Peer { get; }
    public AnalyticsFixture Analytics { get; }
    public HeadlessHost Host { get; }

    /// <summary>The game's wall clock: a fixed day in UTC until a test moves it.</summary>
    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 12, 26, 6, 0, 0, TimeSpan.Zero));
    public RecordingPlatform Platform { get; } = new();
    public RecordingNotifier Notifier { get; } = new();
    public ScriptedSocialSignIn Facebook { get; } = new();
    public ScriptedSocialSignIn Google { get; } = new();
    public GameCore? Core { get; private set; }
    public WindowsState Windows => Core!.windowsState!;

    public GameOptions Options => new(Peer.BaseUrl + "/disc")
    {
        DeviceId = () => DeviceId,
        Notifier = Notifier,
        Social = new SocialNetworks { Facebook = Facebook, GooglePlay = Google },
    };

    /// <summary>
    /// A rig on <paramref name="analytics"/>; the test makes the fixture itself, since a context
    /// chosen inside an async method would not flow back to the test.
    /// </summary>
    public static async Task<StartUpRig> Create(AnalyticsFixture analytics) => new(await ScriptedMetaPeer.Start(), analytics);

    /// <summary>Builds the main scene with the wall clock moved on to local time <paramref name="localNow"/> in <paramref name="zone"/> (UTC if none).</summary>
    public Task StartMainSceneAt(DateTime localNow, TimeZoneInfo? zone = null)
    {
        zone ??= TimeZoneInfo.Utc;
        Time.SetLocalTimeZone(zone);
        var local = DateTime.SpecifyKind(localNow, DateTimeKind.Unspecified);
        // The fake keeps the offset it is given, and local time is reckoned from its UTC reading.
        Time.SetUtcNow(new DateTimeOffset(local, zone.GetUtcOffset(local)).ToUniversalTime());
        return StartMainScene();
    }

    /// <summary>Loads the string tables and builds the main scene directly, as the loader would.</summary>
    public async Task StartMainScene(Action<GameCore>? beforeStart = null)
    {
        var options = Options;
        var tables = _tables = TarnholdGame.LoadStringTables(Host.Context, Path.Combine(options.AssetsFolder, "Localization"));
        if (!await RunUntil(() => tables.IsCompleted, 60))
            throw new TimeoutException("The string tables did not load.");
        Host.Context.Scenes.LoadScene(TarnholdGame.MainScene(options));
        Core = Host.Context.Scenes.Active.Find(GameInstaller.GameCoreObjectName)!.GetComponent<GameCore>();
        beforeStart?.Invoke(Core!);
        Host.RunFrames(1);
    }

    /// <summary>Starts from the first scene with the consent screens.</summary>
    public void StartFirstScene() => _tables = TarnholdGame.Start(Host.Context, Options);

    private Task? _tables;

    /// <summary>Picks up the controller once the main scene is active.</summary>
    public GameCore? FindCore() => Core ??= Host.Context.Scenes.Active.Find(GameInstaller.GameCoreObjectName)?.GetComponent<GameCore>();

    // Work that finishes in real time, outside the frame loop: the tables loading, an HTTP send.
    private bool OutsideWorkBusy() => (_tables != null && !_tables.IsCompleted) || FindCore()?.metaClient?.SendInFlight == true;

    /// <summary>Runs frames until the condition holds; HTTP exchanges get real time to finish.</summary>
    public Task<bool> RunUntil(Func<bool> condition, double virtualSeconds = 30) =>
        RealTimePacing.RunUntil(Host, condition, OutsideWorkBusy, virtualSeconds, idleBurst: 2);

    /// <summary>Runs <paramref name="action"/> as a button of the game would: its awaits resume on frames.</summary>
    public void OnFrameThread(Action action) => Host.Start(() =>
    {
        action();
        return Task.CompletedTask;
    });

    public Task RunFor(double virtualSeconds) => RunUntil(() => false, virtualSeconds);

    /// <summary>The paths the peer got, in order.</summary>
    public List<string> Paths()
    {
        var list = new List<string>();
        foreach (var r in Peer.Requests)
            list.Add(r.Path);
        return list;
    }

    /// <summary>The body of the last request for <paramref name="path"/>.</summary>
    public string Body(string path)
    {
        string? body = null;
        foreach (var r in Peer.Requests)
            if (r.Path == path)
                body = Encoding.UTF8.GetString(r.Body);
        return body ?? throw new InvalidOperationException("No request for " + path);
    }

    public T Window<T>() where T : ViewModelBase => Windows.GetWindow<T>()!;

    public async ValueTask DisposeAsync()
    {
        Host.Context.Scenes.Active.Find(GameInstaller.GameCoreObjectName)?.Destroy();
        Host.RunFrames(1);
        await Peer.DisposeAsync();
    }
}
