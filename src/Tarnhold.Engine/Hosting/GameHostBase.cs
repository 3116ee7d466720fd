using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.Hosting;

/// <summary>
/// The frame loop shared by the windowed and headless hosts. One frame runs: input, the
/// main-thread dispatcher, the synchronization context, scene activation, component updates,
/// routines and scheduled waits, tweens, late update, layout, drawing, deferred destruction.
/// </summary>
public abstract class GameHostBase
{
    private readonly List<DrawEntry> _drawList = new();
    private int _drawSequence;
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
        _drawList.Clear();
        _drawSequence = 0;
        Collect(Context.Scenes.Active);
        Collect(Context.Scenes.Persistent);
        _drawList.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence));
        for (int i = 0; i < _drawList.Count; i++)
        {
            try
            {
                _drawList[i].Drawable.Draw(Renderer);
            }
            catch (Exception e)
            {
                Context.ReportException(_drawList[i].Drawable.GetType().Name + ".Draw", e);
            }
        }
    }

    private void Collect(GameScene scene)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
            Collect(roots[i]);
    }

    private void Collect(GameObject go)
    {
        if (!go.ActiveInHierarchy || !go.IsAlive)
            return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IDrawable d && components[i].IsActiveAndEnabled)
                _drawList.Add(new DrawEntry(d.DrawOrder, _drawSequence++, d));
        }
        var children = go.Children;
        for (int i = 0; i < children.Count; i++)
            Collect(children[i]);
    }

    private readonly record struct DrawEntry(int Order, int Sequence, IDrawable Drawable);
}
