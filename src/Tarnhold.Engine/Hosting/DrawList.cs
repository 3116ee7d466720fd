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
        // Every entry was active when collected; only a draw that changes the scenes calls for checks.
        int version = _version;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (scenes.DrawVersion != version && !e.Component.IsActiveAndEnabled)
                continue;
            if (e.World != null && !e.World.MayOverlap(visible))
                continue;
            try
            {
                e.Drawable.Draw(renderer);
            }
            catch (Exception ex)
            {
                context.ReportException(e.Drawable.GetType().Name + ".Draw", ex);
            }
        }
    }

    private void Collect(SceneManager scenes)
    {
        _entries.Clear();
        Collect(scenes.Active);
        Collect(scenes.Persistent);
        _entries.Sort(EntryOrder.Instance);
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
                _entries.Add(new Entry(d.DrawOrder, _entries.Count, d, components[i], d as IWorldDrawable));
        }
        var children = go.Children;
        for (int i = 0; i < children.Count; i++)
            Collect(children[i]);
    }

    private readonly record struct Entry(int Order, int Sequence, IDrawable Drawable, Component Component, IWorldDrawable? World);

    private sealed class EntryOrder : IComparer<Entry>
    {
        public static readonly EntryOrder Instance = new();

        public int Compare(Entry a, Entry b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence);
    }
}
