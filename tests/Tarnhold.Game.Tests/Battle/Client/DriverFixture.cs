using System.Net;
using System.Numerics;
using Tarnhold.Engine.Audio;
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Protocol;
using Tarnhold.Game.Tests.Battle.Model;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Tests.Battle.Client;

/// <summary>
/// The battle scene headless: driver, camera, path drawer, battle container and the real view
/// templates, on a 2436 × 1125 screen, with a scripted connection per battle, recorded analytics
/// and recorded sound.
/// </summary>
internal sealed class DriverFixture : IDisposable
{
    private readonly IDisposable _analytics;

    public DriverFixture(int screenWidth = 2436, int screenHeight = 1125, IBattleObjectViewModels? viewModels = null)
    {
        Host = new HeadlessHost(screenSize: new Vector2(screenWidth, screenHeight));
        var context = Host.Context;
        context.SetService<IAudioBackend>(Audio);
        var audio = AudioSystem.For(context);
        audio.Add(new AudioClip(BaseCohortView.SmallCohortMusic, null, 2f));
        audio.Add(new AudioClip(BaseCohortView.BigCohortMusic, null, 1.6f));
        audio.Add(new AudioClip(TowerView.ArrowFlySound, null, 0.2f));
        audio.Add(new AudioClip(TowerView.ArrowDownSound, null, 0.16f));
        BattleArt.Paint(context.Atlas);
        var scene = context.Scenes.Active;
        Container = scene.CreateObject("BattleContainer");
        var library = new TemplateLibrary();
        BattleViewTemplates.Register(library);
        Resources = new ResourcesManager(context, library) { BattleContainer = Container };
        context.SetService(Resources);
        Factory = new BattleViewFactory(Resources);
        Shell = new RecordingShell(Container);
        Shell.Countdown.Clock = () => Host.Clock.Time;
        var root = scene.CreateObject("BattleDriver");
        Driver = root.AddComponent(new BattleDriver(Shell, Factory, viewModels, Connect));
        Camera = scene.CreateObject("Camera").AddComponent(new CameraMover { speed = 10f, HitsPlayerItem = Factory.HitsPlayerItem });
        PathMaker = scene.CreateObject("CohortPathMaker").AddComponent(new CohortPathMaker());
        Camera.cohortPathMaker = PathMaker;
        PathMaker.Bind(Driver, () => Container);
        Driver.Bind(Camera, PathMaker);
        Sink = new RecordingAnalyticsSink();
        _analytics = AppAnalytics.Use(new AnalyticsContext(context.Settings, null, Sink));
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }
    /// <summary>Every clip the battle scene played, with its loop flag and gain.</summary>
    public RecordingAudioBackend Audio { get; } = new();
    public GameObject Container { get; }
    public ResourcesManager Resources { get; }
    public BattleViewFactory Factory { get; }
    public RecordingShell Shell { get; }
    public BattleDriver Driver { get; }
    public CameraMover Camera { get; }
    public CohortPathMaker PathMaker { get; }
    public RecordingAnalyticsSink Sink { get; }
    public List<ScriptedConnection> Connections { get; } = new();
    public ScriptedConnection Connection => Connections[^1];
    public Tarnhold.Game.Battle.Model.Battle Battle => Driver.Battle ?? throw new InvalidOperationException("no battle");

    private IBattleConnection Connect(IPEndPoint server, int localPort)
    {
        var c = new ScriptedConnection();
        Connections.Add(c);
        return c;
    }

    /// <summary>Starts a match and delivers the standard setup with <paramref name="millisecondsToBattle"/> to go.</summary>
    public void Start(float millisecondsToBattle = 0f, string token = "match-1", int level = 0)
    {
        Driver.StartNetBattle(token, new IPEndPoint(IPAddress.Loopback, 9000), 0, false);
        Deliver(Setup(Records.StandardModels(level), millisecondsToBattle));
    }

    /// <summary>Starts a match and runs until the countdown has handed over to the tick loop.</summary>
    public void StartAndRun(float millisecondsToBattle = 0f)
    {
        Start(millisecondsToBattle);
        Assert.True(Host.RunUntil(() => Driver.VisualState == EBattleVisualState.Process, TimeSpan.FromSeconds(10)));
    }

    public void Deliver(Wire message) => Battle.HandleServerMessage(message.ToPacket());

    /// <summary>A new model object from its record, as the server's model-changed message.</summary>
    public void Add(EModelType type, string id, byte[] record) => Deliver(Records.Update(id, type).TBlock(record));

    /// <summary>One key/value update of an object.</summary>
    public void Set(EModelType type, string id, string key, Func<Wire, Wire> value) => Deliver(value(Records.Update(id, type).TStr(key)));

    public static Wire Setup(IReadOnlyList<(EModelType Type, string Id, byte[] Record)> models, float millisecondsToBattle)
    {
        var w = Wire.Tagged().TByte(Records.Setup).TStr("session-9").TFloat(millisecondsToBattle).TStr("self-uid").TInt(77).TStr("skipped").TInt(models.Count);
        foreach (var (type, id, record) in models)
            w.TByte((byte)type).TStr(id).TBlock(record);
        return w;
    }

    /// <summary>The screen point of a world point under the current camera.</summary>
    public Vector2 ScreenOf(Vector2 world) => Host.Context.Camera.WorldToScreen(world);

    /// <summary>Drags the pointer across world points, aiming anew each frame as the camera may scroll.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 40, bool release = true)
    {
        Host.Pointer.Press(ScreenOf(from));
        Host.RunFrames(1);
        for (int k = 1; k <= steps; k++)
        {
            Host.Pointer.MoveTo(ScreenOf(Vector2.Lerp(from, to, (float)k / steps)));
            Host.RunFrames(1);
        }
        if (!release)
            return;
        Host.Pointer.MoveTo(ScreenOf(to));
        Host.RunFrames(1);
        Host.Pointer.Release();
        Host.RunFrames(1);
    }

    public void Dispose()
    {
        _analytics.Dispose();
        Driver.Battle?.Dispose();
    }
}
