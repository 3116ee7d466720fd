using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.Hosting;

/// <summary>
/// Every drawable of both scenes, in draw order: collected again only when the scenes' structure
/// changes, sorted again only when a draw order changes. Inactive drawables stay in the list and are
/// passed over; world drawables outside the camera are skipped.
/// </summary>
internal sealed class DrawList
{
    private readonly List<Entry> _entries = new();
    private int _version = -1;

    public void Draw(EngineContext context, IRenderer renderer)
    {
        var scenes = context.Scenes;
        if (_version != scenes.StructureVersion)
        {
            Collect(scenes);
            _version = scenes.StructureVersion;
        }
        Reorder();
        var visible = context.Camera.VisibleWorld;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (!e.Component.IsActiveAndEnabled || (e.World != null && !e.World.MayOverlap(visible)))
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
        if (!go.IsAlive)
            return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IDrawable d)
                _entries.Add(new Entry(d.DrawOrder, _entries.Count, d, components[i], d as IWorldDrawable));
        }
        var children = go.Children;
        for (int i = 0; i < children.Count; i++)
            Collect(children[i]);
    }

    // Sorts again only when some drawable's order differs from the one it was sorted by.
    private void Reorder()
    {
        bool changed = false;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            int order = e.Drawable.DrawOrder;
            if (order == e.Order)
                continue;
            _entries[i] = e with { Order = order };
            changed = true;
        }
        if (changed)
            _entries.Sort(EntryOrder.Instance);
    }

    private readonly record struct Entry(int Order, int Sequence, IDrawable Drawable, Component Component, IWorldDrawable? World);

    private sealed class EntryOrder : IComparer<Entry>
    {
        public static readonly EntryOrder Instance = new();

        public int Compare(Entry a, Entry b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence);
    }
}
