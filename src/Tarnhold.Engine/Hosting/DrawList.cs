using System.Runtime.InteropServices;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.Hosting;

/// <summary>
/// The active drawables of both scenes, in draw order, collected and sorted again only when an
/// object or component joins, leaves, moves, turns on or off, or a draw order changes. World
/// drawables outside the camera are skipped. Every drawable of the scenes, shown or not, is kept
/// in draw order and found again only when the tree's structure changes; it is sorted again only
/// when an order changed. Objects turned on or off (a battle does so every few frames) only choose
/// anew from that list. World drawables under an object with an <see cref="IWorldBounds"/> are
/// judged by that bound, once a frame for every bound with a shown drawable, and looked at one by one only when it
/// crosses the camera's edge.
/// </summary>
internal sealed class DrawList
{
    private readonly List<Entry> _entries = new();
    // Every drawable component of both scenes, whatever its state, in draw order.
    private readonly List<Entry> _all = new();
    private long[] _keys = [];
    // The bounds the entries are grouped under, and what this frame found of each.
    private readonly List<IWorldBounds> _groups = new();
    // Each bound's transform, kept beside it so a pass over the bounds can ask for both ahead.
    private readonly List<Transform> _groupTransforms = new();
    private EGroupSight[] _sight = [];
    // Whether a bound has a shown drawable this frame: one with none is not asked where it lies.
    private bool[] _chosen = [];
    private int _version = -1;
    private int _structureVersion = -1;

    public void Draw(EngineContext context, IRenderer renderer)
    {
        var scenes = context.Scenes;
        if (_version != scenes.DrawVersion)
        {
            Collect(scenes);
            _version = scenes.DrawVersion;
        }
        var visible = context.Camera.VisibleWorld;
        JudgeGroups(context, visible);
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
            // A few entries on, the component and transform are asked for; nearer, once they
            // have come, the parent the transform composes from and the drawable's own parts.
            // What lies in a group already found off screen is never read, nor asked for.
            if (next + PrefetchAhead < entries.Length)
            {
                ref readonly var ahead = ref entries[next + PrefetchAhead];
                if (ahead.Group < 0 || _sight[ahead.Group] != EGroupSight.Outside)
                {
                    CacheHint.Prefetch(ahead.Component);
                    CacheHint.Prefetch(ahead.Transform);
                }
            }
            if (next + PrefetchAhead / 2 < entries.Length)
            {
                ref readonly var near = ref entries[next + PrefetchAhead / 2];
                if (near.Group < 0 || _sight[near.Group] != EGroupSight.Outside)
                {
                    CacheHint.Prefetch(near.Transform.Parent);
                    near.Parts?.PrefetchParts();
                }
            }
            ref readonly var e = ref entries[next];
            if (e.World != null)
            {
                var sight = e.Group < 0 ? EGroupSight.Partly : _sight[e.Group];
                if (sight == EGroupSight.Outside)
                    continue;
                if (scenes.DrawVersion != version && !e.Component.IsActiveAndEnabled)
                    continue;
                if (sight == EGroupSight.Partly && !e.World.MayOverlap(visible))
                    continue;
            }
            else if (scenes.DrawVersion != version && !e.Component.IsActiveAndEnabled)
                continue;
            e.Drawable.Draw(renderer);
        }
    }

    // Where each bound lies against what the camera sees, in one pass before the draw: the bounds
    // and their transforms lie scattered over the heap and are asked for a few steps ahead. A bound
    // that fails is reported, and its drawables are tested one by one.
    private void JudgeGroups(EngineContext context, Rect visible)
    {
        int next = 0;
        while (next < _groups.Count)
        {
            try
            {
                JudgeFrom(ref next, visible);
            }
            catch (Exception ex)
            {
                context.ReportException(_groups[next].GetType().Name + ".TryGetWorldBounds", ex);
                _sight[next++] = EGroupSight.Partly;
            }
        }
    }

    private void JudgeFrom(ref int next, Rect visible)
    {
        var groups = CollectionsMarshal.AsSpan(_groups);
        var transforms = CollectionsMarshal.AsSpan(_groupTransforms);
        var chosen = _chosen;
        for (; next < groups.Length; next++)
        {
            if (next + PrefetchAhead < groups.Length && chosen[next + PrefetchAhead])
            {
                CacheHint.Prefetch(groups[next + PrefetchAhead]);
                CacheHint.Prefetch(transforms[next + PrefetchAhead]);
            }
            if (!chosen[next])
                continue;
            EGroupSight sight;
            if (!groups[next].TryGetWorldBounds(out var b))
                sight = EGroupSight.Partly;
            else if (!visible.Overlaps(b))
                sight = EGroupSight.Outside;
            else if (visible.Contains(b))
                sight = EGroupSight.Inside;
            else
                sight = EGroupSight.Partly;
            _sight[next] = sight;
        }
    }

    private void Collect(SceneManager scenes)
    {
        if (_structureVersion != scenes.StructureVersion)
        {
            _all.Clear();
            _groups.Clear();
            _groupTransforms.Clear();
            Gather(scenes.Active);
            Gather(scenes.Persistent);
            if (_sight.Length < _groups.Count)
            {
                _sight = new EGroupSight[Math.Max(_groups.Count, 2 * _sight.Length)];
                _chosen = new bool[_sight.Length];
            }
            SortAll();
            _structureVersion = scenes.StructureVersion;
        }
        if (!Choose(scenes.DestroysPending))
        {
            SortAll();
            Choose(scenes.DestroysPending);
        }
    }

    // Fills the entries with the shown drawables, in the kept order; false (and the entries left
    // unfinished) when a drawable's order is no longer the one it was sorted by.
    private bool Choose(bool dying)
    {
        _entries.Clear();
        Array.Clear(_chosen);
        bool sorted = true;
        var all = CollectionsMarshal.AsSpan(_all);
        for (int i = 0; i < all.Length; i++)
        {
            if (i + PrefetchAhead < all.Length)
                CacheHint.Prefetch(all[i + PrefetchAhead].Component);
            if (i + PrefetchAhead / 2 < all.Length)
                CacheHint.Prefetch(all[i + PrefetchAhead / 2].Component.GameObject);
            ref var e = ref all[i];
            int order = e.Drawable.DrawOrder;
            if (order != e.Order)
            {
                e = e with { Order = order };
                sorted = false;
            }
            if (sorted && e.Component.IsActiveAndEnabled && (!dying || UnderLiveObjects(e.Component.GameObject)))
            {
                _entries.Add(e);
                if (e.Group >= 0)
                    _chosen[e.Group] = true;
            }
        }
        return sorted;
    }

    // In draw order, and in tree order within one: the order in the high half of a number and the
    // place in tree order in the low half sort as plain numbers.
    private void SortAll()
    {
        int count = _all.Count;
        if (_keys.Length < count)
            _keys = new long[Math.Max(count, 2 * _keys.Length)];
        var keys = _keys.AsSpan(0, count);
        var all = CollectionsMarshal.AsSpan(_all);
        for (int i = 0; i < count; i++)
            keys[i] = ((long)all[i].Order << 32) | (uint)all[i].Sequence;
        keys.Sort(all);
    }

    // An object active in the hierarchy has active objects above it; only one made under an object
    // destroyed this frame can be alive below a dead one, and is not drawn.
    private static bool UnderLiveObjects(GameObject go)
    {
        for (var p = go.Parent; p != null; p = p.Parent)
        {
            if (!p.IsAlive)
                return false;
        }
        return true;
    }

    private void Gather(GameScene scene)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
            Gather(roots[i], -1);
    }

    private void Gather(GameObject go, int group)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IWorldBounds bounds)
            {
                group = _groups.Count;
                _groups.Add(bounds);
                _groupTransforms.Add(go.Transform);
                break;
            }
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IDrawable d)
                _all.Add(new Entry(d.DrawOrder, _all.Count, d, components[i], d as IWorldDrawable, go.Transform, group, d as IPrefetchedDrawable));
        }
        var children = go.Children;
        for (int i = 0; i < children.Count; i++)
            Gather(children[i], group);
    }

    private readonly record struct Entry(int Order, int Sequence, IDrawable Drawable, Component Component, IWorldDrawable? World, Transform Transform, int Group, IPrefetchedDrawable? Parts);

    private enum EGroupSight : byte
    {
        Outside,
        Inside,
        Partly,
    }

    // The entries' components and transforms lie scattered over the heap, and every entry's camera
    // test reads both: they are asked for this many entries ahead.
    private const int PrefetchAhead = 8;

}
