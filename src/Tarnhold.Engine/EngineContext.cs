using Tarnhold.Engine.Input;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Storage;
using Tarnhold.Engine.Timing;

namespace Tarnhold.Engine;

/// <summary>
/// The engine services of one host: frame clock, wall clock, scheduling, scenes, settings, log, input, drawing.
/// There are no engine statics, so every test builds its own context.
/// </summary>
public sealed class EngineContext
{
    private readonly Dictionary<Type, object> _services = new();
    private readonly List<(EFrameStage Stage, Action Tick)> _systems = new();

    public EngineContext(FrameClock clock, TimeProvider time, ILog log, ISettings settings, IPointerInput input, IFontMetrics fonts)
    {
        Clock = clock;
        Time = time;
        Log = log;
        Settings = settings;
        Input = input;
        Fonts = fonts;
        Sync = new FrameSynchronizationContext(e => ReportException("FrameSynchronizationContext.Drain", e));
        Dispatcher = new MainThreadDispatcher(e => ReportException("MainThreadDispatcher.Drain", e));
        Scheduler = new FrameScheduler(clock, e => ReportException("FrameScheduler.Tick", e));
        Routines = new RoutineRunner(clock, e => ReportException("Routine.Step", e));
        Scenes = new SceneManager(this);
        Atlas = new SpriteAtlas();
        Camera = new Camera();
    }

    public FrameClock Clock { get; }

    /// <summary>
    /// The one wall clock: dates, local time, time stamps. Frame and network timers use
    /// <see cref="Clock"/>, which is monotonic.
    /// </summary>
    public TimeProvider Time { get; }
    public ILog Log { get; }
    public ISettings Settings { get; }
    public IPointerInput Input { get; }
    public IFontMetrics Fonts { get; }
    public FrameSynchronizationContext Sync { get; }
    public MainThreadDispatcher Dispatcher { get; }
    public FrameScheduler Scheduler { get; }
    public RoutineRunner Routines { get; }
    public SceneManager Scenes { get; }
    public SpriteAtlas Atlas { get; }

    /// <summary>The world camera; its viewport follows the screen.</summary>
    public Camera Camera { get; }

    /// <summary>Bumped by every change of a transform in this host's scenes.</summary>
    internal TransformEpoch TransformEpoch { get; } = new();

    /// <summary>Screen size in pixels, updated by the host every frame.</summary>
    public System.Numerics.Vector2 ScreenSize { get; internal set; } = new(1624, 750);

    /// <summary>Raised when a caught failure is reported, after the three log lines are written.</summary>
    public event Action<string, Exception>? ExceptionReported;

    /// <summary>Logs a caught failure as three lines and raises <see cref="ExceptionReported"/>.</summary>
    public void ReportException(string where, Exception e)
    {
        Log.Exception(where, e);
        ExceptionReported?.Invoke(where, e);
    }

    /// <summary>Registers a shared service of the host (tweens, audio, resources...).</summary>
    public void SetService<T>(T service) where T : class => _services[typeof(T)] = service;

    public T? GetService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T RequireService<T>() where T : class =>
        GetService<T>() ?? throw new InvalidOperationException("Service " + typeof(T).Name + " is not registered.");

    /// <summary>Adds a per-frame system run at <paramref name="stage"/> of every frame.</summary>
    public void AddSystem(EFrameStage stage, Action tick) => _systems.Add((stage, tick));

    internal void RunSystems(EFrameStage stage)
    {
        for (int i = 0; i < _systems.Count; i++)
        {
            if (_systems[i].Stage != stage)
                continue;
            try
            {
                _systems[i].Tick();
            }
            catch (Exception e)
            {
                ReportException("System." + stage, e);
            }
        }
    }
}

/// <summary>Where in the frame a registered system runs.</summary>
public enum EFrameStage
{
    /// <summary>After input is read, before anything else.</summary>
    Input,

    /// <summary>After routines and scheduled waits: tweens run here.</summary>
    Tweens,

    /// <summary>After late update, before drawing: layout runs here.</summary>
    BeforeDraw,
}
