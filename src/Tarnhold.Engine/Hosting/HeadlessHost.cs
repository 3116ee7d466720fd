using System.Numerics;
using Tarnhold.Engine.Input;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Storage;
using Tarnhold.Engine.Timing;

namespace Tarnhold.Engine.Hosting;

/// <summary>
/// The frame loop with no window and a virtual clock that tests advance frame by frame, as fast as
/// the CPU allows. Settings are in memory, the log and the draw calls are recorded, the pointer is
/// scripted.
/// </summary>
public sealed class HeadlessHost : GameHostBase
{
    /// <param name="settings">The settings; by default an empty store in memory.</param>
    /// <param name="frameSeconds">The virtual time one frame advances.</param>
    /// <param name="screenSize">The virtual screen's size in pixels; by default 1624 by 750.</param>
    /// <param name="time">The wall clock; tests that read dates give a fake one, the rest get the system's.</param>
    /// <param name="fonts">Text measurement; by default the game's own font files where they lie next to the program, else an estimate.</param>
    public HeadlessHost(ISettings? settings = null, double frameSeconds = 1.0 / 60.0, Vector2? screenSize = null, TimeProvider? time = null, IFontMetrics? fonts = null)
        : this(new RecordingLog(), settings ?? new MemorySettings(), frameSeconds, screenSize ?? new Vector2(1624, 750), time ?? TimeProvider.System, fonts ?? DefaultFonts())
    {
    }

    private HeadlessHost(RecordingLog log, ISettings settings, double frameSeconds, Vector2 screenSize, TimeProvider time, IFontMetrics fonts)
        : base(
            new EngineContext(new FrameClock(isVirtual: true), time, log, settings, new ScriptedPointer(), fonts),
            new RecordingRenderer(screenSize))
    {
        if (!(frameSeconds > 0))
            throw new ArgumentOutOfRangeException(nameof(frameSeconds));
        FrameSeconds = frameSeconds;
        Log = log;
    }

    /// <summary>The folder the game's font files are copied to next to the program.</summary>
    public static string FontFolder => Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");

    // The font files measure text as the window does; a program without them gets the estimate.
    private static IFontMetrics DefaultFonts() =>
        File.Exists(Path.Combine(FontFolder, FontFileMetrics.RegularFile)) ? FontFileMetrics.Shared(FontFolder) : new ApproximateFontMetrics();

    /// <summary>Virtual seconds each frame lasts.</summary>
    public double FrameSeconds { get; set; }

    public RecordingLog Log { get; }
    public IClock Clock => Context.Clock;
    public FrameScheduler Scheduler => Context.Scheduler;
    public MainThreadDispatcher Dispatcher => Context.Dispatcher;
    public ISettings Settings => Context.Settings;
    public ScriptedPointer Pointer => (ScriptedPointer)Context.Input;
    public RecordingRenderer Recorder => (RecordingRenderer)Renderer;

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++)
            RunFrame(FrameSeconds);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds or the virtual timeout passes; true if it held.</summary>
    public bool RunUntil(Func<bool> condition, TimeSpan virtualTimeout)
    {
        double end = Clock.UnscaledTime + virtualTimeout.TotalSeconds;
        while (!condition())
        {
            if (Clock.UnscaledTime >= end)
                return false;
            RunFrame(FrameSeconds);
        }
        return true;
    }

    /// <summary>
    /// Like <see cref="RunUntil"/>, but yields to real time between frames so that other threads
    /// (a socket's receive thread, an HTTP call) make progress; the clock stays virtual.
    /// </summary>
    public async Task<bool> RunUntilAsync(Func<bool> condition, TimeSpan virtualTimeout, int realMillisecondsPerFrame = 1)
    {
        double end = Clock.UnscaledTime + virtualTimeout.TotalSeconds;
        while (!condition())
        {
            if (Clock.UnscaledTime >= end)
                return false;
            RunFrame(FrameSeconds);
            await Task.Delay(realMillisecondsPerFrame).ConfigureAwait(false);
        }
        return true;
    }

    /// <summary>Starts an asynchronous flow as if from a component, so its awaits resume on frames.</summary>
    public Task Start(Func<Task> flow)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context.Sync);
        try
        {
            return flow();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>Starts a flow that returns a value; see <see cref="Start(Func{Task})"/>.</summary>
    public Task<T> Start<T>(Func<Task<T>> flow)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context.Sync);
        try
        {
            return flow();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }
}
