using System.Numerics;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Game.Battle.Client.Views;

/// <summary>What every packed slot tells its pool: whether a view holds it.</summary>
internal interface IPoolSlot
{
    bool Used { get; }
}

/// <summary>
/// The slots of a packed view pool: each view rents one and writes what it shows there, a returned
/// slot is handed out again, and the slots in use are kept in the order their views were made, the
/// order every layer draws them in. One pool lives under each battle container.
/// </summary>
internal abstract class ViewPool<TSlot> : Component
    where TSlot : struct, IPoolSlot
{
    private TSlot[] _slots = new TSlot[16];
    // The slots in use, in the order their views were made: the order they are drawn in.
    private int[] _order = new int[16];
    private int _live;
    private readonly Stack<int> _free = new();
    private int _next;
    // What a view whose object is gone writes to: nothing draws it.
    private TSlot _detached;
    // The slots in use that may show something this frame, in draw order, and the frame, view
    // and scale they were found for.
    private int[] _near = new int[16];
    private int _nearCount;
    private int _nearFrame = -1;
    private Rect _nearVisible;
    private float _nearScale;

    /// <summary>Views drawn from this pool.</summary>
    public int Live => _live;

    internal ref TSlot this[int slot] => ref _slots[slot];

    internal ref TSlot Detached => ref _detached;

    /// <summary>Every slot; the ones in use are listed by <see cref="Order"/>. Read afresh after a rent, which may grow it.</summary>
    protected TSlot[] Slots => _slots;

    /// <summary>The slots in use, the first <see cref="Live"/> of them, in the order they are drawn.</summary>
    protected int[] Order => _order;

    internal bool Has(int slot) => (uint)slot < (uint)_next && _slots[slot].Used;

    internal int Rent()
    {
        int slot;
        if (_free.Count > 0)
            slot = _free.Pop();
        else
        {
            slot = _next++;
            if (slot == _slots.Length)
                Array.Resize(ref _slots, 2 * _slots.Length);
        }
        _slots[slot] = Fresh();
        if (_live == _order.Length)
            Array.Resize(ref _order, 2 * _order.Length);
        _order[_live++] = slot;
        Rented(slot);
        return slot;
    }

    internal void Return(int slot)
    {
        if (!Has(slot))
            return;
        ref var s = ref _slots[slot];
        Releasing(ref s);
        s = default;
        int at = Array.IndexOf(_order, slot, 0, _live);
        if (at >= 0)
        {
            Array.Copy(_order, at + 1, _order, at, _live - at - 1);
            _live--;
        }
        _free.Push(slot);
    }

    /// <summary>
    /// The slots in use, in draw order, whose parts may show in <paramref name="visible"/> this
    /// frame: found by the frame's first layer pass, so the other passes walk only these. Nothing
    /// a view shows changes while a frame draws, and each pass still tests each part it draws.
    /// </summary>
    protected ReadOnlySpan<int> Near(Rect visible, float scale)
    {
        int frame = Context.Clock.FrameCount;
        if (frame != _nearFrame || visible != _nearVisible || !scale.Equals(_nearScale))
        {
            if (_near.Length < _live)
                _near = new int[_order.Length];
            int count = 0;
            for (int k = 0; k < _live; k++)
            {
                int slot = _order[k];
                if (MayShow(slot, visible, scale))
                    _near[count++] = slot;
            }
            _nearCount = count;
            _nearFrame = frame;
            _nearVisible = visible;
            _nearScale = scale;
        }
        return new ReadOnlySpan<int>(_near, 0, _nearCount);
    }

    /// <summary>
    /// Whether any part of the slot's view may show in <paramref name="visible"/> at
    /// <paramref name="scale"/>: false only when every part a layer would test lies outside.
    /// </summary>
    protected abstract bool MayShow(int slot, Rect visible, float scale);

    /// <summary>
    /// Whether the box of <paramref name="reach"/> round <paramref name="point"/>, with the same
    /// little room for rounding as <see cref="PartsBox"/>, overlaps <paramref name="visible"/>.
    /// </summary>
    protected static bool SeesAround(Rect visible, Vector2 point, float reach)
    {
        reach = MathF.Abs(reach);
        reach += 1e-3f + 1e-5f * (MathF.Max(MathF.Abs(point.X), MathF.Abs(point.Y)) + reach);
        return point.X + reach >= visible.X && point.X - reach <= visible.XMax
            && point.Y + reach >= visible.Y && point.Y - reach <= visible.YMax;
    }

    /// <summary>A box that holds every box a layer tests, built one part at a time.</summary>
    protected struct PartsBox
    {
        private Vector2 _min, _max;

        public PartsBox(Vector2 point)
        {
            _min = point;
            _max = point;
        }

        /// <summary>Takes in the box of <paramref name="reach"/> round <paramref name="point"/>; a part with no number in it leaves the box as it was.</summary>
        public void Add(Vector2 point, float reach)
        {
            reach = MathF.Abs(reach);
            AddMinMax(new Vector2(point.X - reach, point.Y - reach), new Vector2(point.X + reach, point.Y + reach));
        }

        public void AddMinMax(Vector2 min, Vector2 max)
        {
            if (min.X < _min.X)
                _min.X = min.X;
            if (min.Y < _min.Y)
                _min.Y = min.Y;
            if (max.X > _max.X)
                _max.X = max.X;
            if (max.Y > _max.Y)
                _max.Y = max.Y;
        }

        /// <summary>
        /// Whether the box, with a little room for the rounding of the boxes the layers make,
        /// overlaps <paramref name="visible"/>.
        /// </summary>
        public readonly bool Overlaps(Rect visible)
        {
            float room = 1e-3f + 1e-5f * MathF.Max(MathF.Max(MathF.Abs(_min.X), MathF.Abs(_min.Y)), MathF.Max(MathF.Abs(_max.X), MathF.Abs(_max.Y)));
            return visible.Overlaps(Rect.FromMinMax(_min - new Vector2(room), _max + new Vector2(room)));
        }
    }

    /// <summary>What a newly rented slot starts as; it must be in use.</summary>
    protected abstract TSlot Fresh();

    /// <summary>Lets the pool set up what it keeps beside a newly rented slot.</summary>
    protected virtual void Rented(int slot)
    {
    }

    /// <summary>Lets the pool drop what it keeps about a slot just before the slot is cleared and freed.</summary>
    protected virtual void Releasing(ref TSlot slot)
    {
    }

    /// <summary>Adds the pool's layers to its object, each at its own draw order.</summary>
    protected abstract void AddLayers(GameObject go);

    /// <summary>The pool under <paramref name="container"/>, made there as <paramref name="name"/> with its layers when it has none.</summary>
    protected static TPool For<TPool>(GameObject container, string name)
        where TPool : ViewPool<TSlot>, new()
    {
        if (ContainerPools.Known<TPool>(container) is { } known)
            return known;
        var go = container.CreateChild(name);
        var pool = go.AddComponent(new TPool());
        pool.AddLayers(go);
        ContainerPools.Keep(container, pool);
        return pool;
    }

}
