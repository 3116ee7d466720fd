using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI.Layout;

namespace Tarnhold.Engine.UI;

/// <summary>
/// The UI of one host: its canvases, the event system and the layout pass. It is created with the
/// first canvas and registered as a service of the context; each frame it handles the pointer
/// after input is read and runs layout before drawing.
/// </summary>
public sealed class UiSystem
{
    private readonly EngineContext _context;
    private readonly List<Canvas> _canvases = new();
    private readonly UiDrawContext _draw;

    private UiSystem(EngineContext context)
    {
        _context = context;
        // Replaced by the host's renderer each time a canvas draws.
        _draw = new UiDrawContext(new RecordingRenderer(System.Numerics.Vector2.One), context.Fonts);
        Events = new EventSystem(context, this);
        context.AddSystem(EFrameStage.Input, ProcessInput);
        context.AddSystem(EFrameStage.BeforeDraw, RunLayout);
    }

    /// <summary>The UI system of <paramref name="context"/>, made on first use.</summary>
    public static UiSystem For(EngineContext context)
    {
        var system = context.GetService<UiSystem>();
        if (system == null)
        {
            system = new UiSystem(context);
            context.SetService(system);
        }
        return system;
    }

    public EventSystem Events { get; }

    /// <summary>The live canvases, in the order they were made.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
            _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    private void ProcessInput()
    {
        RunLayout();
        Events.Process();
    }

    /// <summary>Fits every canvas to the screen and lays out their trees.</summary>
    public void RunLayout()
    {
        for (int i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsAlive)
                continue;
            canvas.UpdateRoot();
            if (!canvas.IsActiveAndEnabled)
                continue;
            LayoutRebuilder.Rebuild(canvas.GameObject, 0);
            LayoutRebuilder.Rebuild(canvas.GameObject, 1);
        }
    }

    internal void DrawCanvas(Canvas canvas, IRenderer renderer)
    {
        _draw.Renderer = renderer;
        _draw.Alpha = 1f;
        DrawTree(canvas.GameObject, canvas.GameObject);
    }

    private void DrawTree(GameObject go, GameObject root)
    {
        if (!go.ActiveInHierarchy || !go.IsAlive)
            return;
        float alphaBefore = _draw.Alpha;
        var components = go.Components;
        RectMask? mask = null;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled)
                continue;
            if (c is Canvas && go != root)
            {
                _draw.Alpha = alphaBefore;
                return;
            }
            if (c is FadeGroup group)
                _draw.Alpha *= group.Alpha;
            else if (c is RectMask m)
                mask = m;
        }
        if (_draw.Alpha > 0f)
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic g && g.IsActiveAndEnabled)
                {
                    try
                    {
                        g.OnDraw(_draw);
                    }
                    catch (Exception e)
                    {
                        _context.ReportException(g.GetType().Name + ".Draw", e);
                    }
                }
            }
            if (mask != null)
                _draw.Renderer.PushClip(mask.WorldRect);
            var children = go.Children;
            for (int i = 0; i < children.Count; i++)
                DrawTree(children[i], root);
            if (mask != null)
                _draw.Renderer.PopClip();
        }
        _draw.Alpha = alphaBefore;
    }
}
