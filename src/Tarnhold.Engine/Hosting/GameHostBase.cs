using Tarnhold.Engine.Rendering;

namespace Tarnhold.Engine.Hosting;

/// <summary>
/// The frame loop shared by the windowed and headless hosts. One frame runs: input, the
/// main-thread dispatcher, the synchronization context, scene activation, component updates,
/// routines and scheduled waits, tweens, late update, layout, drawing, deferred destruction.
/// </summary>
public abstract class GameHostBase
{
    private readonly DrawList _drawList = new();
    private bool _quitting;

    protected GameHostBase(EngineContext context, IRenderer renderer)
    {
        Context = context;
        Renderer = renderer;
    }

    public EngineContext Context { get; }
    public IRenderer Renderer { get; }

    /// <summary>True once <see cref="RequestQuit"/> has been called; the host ends after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to stop after the current frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Runs one frame that lasted <paramref name="unscaledSeconds"/>.</summary>
    public void RunFrame(double unscaledSeconds)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context.Sync);
        try
        {
            Context.Clock.BeginFrame(unscaledSeconds);
            Context.ScreenSize = Renderer.ScreenSize;
            Context.Camera.ScreenSize = Renderer.ScreenSize;
            Context.Input.BeginFrame();
            Context.RunSystems(EFrameStage.Input);
            Context.Dispatcher.Drain();
            Context.Sync.Drain();
            Context.Scenes.ProcessLoading();
            Context.Scenes.UpdateAll();
            Context.Routines.Tick();
            Context.Scheduler.Tick();
            Context.RunSystems(EFrameStage.Tweens);
            Context.Scenes.LateUpdateAll();
            Context.RunSystems(EFrameStage.BeforeDraw);
            Draw();
            Context.Scenes.ProcessDestroys();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>Tells every component that the application gained or lost focus; on a loss, saves the settings.</summary>
    public void SetFocus(bool hasFocus)
    {
        Context.Scenes.BroadcastFocus(hasFocus);
        if (!hasFocus)
            Context.Settings.Flush();
    }

    /// <summary>Tells every component that the application is quitting; runs once.</summary>
    public void NotifyQuit()
    {
        if (_quitting)
            return;
        _quitting = true;
        Context.Scenes.BroadcastQuit();
        Context.Settings.Flush();
    }

    private void Draw()
    {
        Renderer.Clear(Context.Camera.Background);
        _drawList.Draw(Context, Renderer);
    }
}
