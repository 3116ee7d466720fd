using System.Runtime.InteropServices;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.Hosting;

/// <summary>
/// The active drawables of both scenes, in draw order, collected and sorted again only when an
/// object or component joins, leaves, moves, turns on or off, or a draw order changes. World
/// drawables outside the camera are skipped.
/// </summary>
internal sealed class DrawList
{
    private readonly List<Entry> _entries = new();
    private int _version = -1;

    public void Draw(EngineContext context, IRenderer renderer)
    {
        var scenes = context.Scenes;
        if (_version != scenes.DrawVersion)
        {
            Collect(scenes);
            _version = scenes.DrawVersion;
        }
        var visible = context.Camera.VisibleWorld;
        // One protected region around the whole loop: a failing drawable is reported and the
        // loop resumes after it, and the other entries pay nothing for the guard.
        int next = 0;
        while (next < _entries.Count)
        {
            try
            {
                DrawFrom(ref next, scenes, renderer, visible);
            }
            catch (Exception ex)
            {
                context.ReportException(_entries[next].Drawable.GetType().Name + ".Draw", ex);
                next++;
            }
        }
    }

    private void DrawFrom(ref int next, SceneManager scenes, IRenderer renderer, Rect visible)
    {
        // Every entry was active when collected; only a draw that changes the scenes calls for checks.
        int version = _version;
        var entries = CollectionsMarshal.AsSpan(_entries);
        for (; next < entries.Length; next++)
        {
            // A few entries on, the component and transform are asked for; nearer, once that
            // transform has come, the parent it composes from.
            if (next + PrefetchAhead < entries.Length)
            {
                ref readonly var ahead = ref entries[next + PrefetchAhead];
                CacheHint.Prefetch(ahead.Component);
                CacheHint.Prefetch(ahead.Transform);
            }
            if (next + PrefetchAhead / 2 < entries.Length)
                CacheHint.Prefetch(entries[next + PrefetchAhead / 2].Transform.Parent);
            ref readonly var e = ref entries[next];
            if (scenes.DrawVersion != version && !e.Component.IsActiveAndEnabled)
                continue;
            if (e.World != null && !e.World.MayOverlap(visible))
                continue;
            e.Drawable.Draw(renderer);
        }
    }

    private void Collect(SceneManager scenes)
    {
        _entries.Clear();
        Collect(scenes.Active);
        Collect(scenes.Persistent);
        // Through a kept delegate: sorting with a comparer object makes a new delegate every time.
        CollectionsMarshal.AsSpan(_entries).Sort(ByOrder);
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
                _entries.Add(new Entry(d.DrawOrder, _entries.Count, d, components[i], d as IWorldDrawable, go.Transform));
        }
        var children = go.Children;
        for (int i = 0; i < children.Count; i++)
            Collect(children[i]);
    }

    private readonly record struct Entry(int Order, int Sequence, IDrawable Drawable, Component Component, IWorldDrawable? World, Transform Transform);

    // The entries' components and transforms lie scattered over the heap, and every entry's camera
    // test reads both: they are asked for this many entries ahead.
    private const int PrefetchAhead = 8;

    private static readonly Comparison<Entry> ByOrder = static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence);
}
