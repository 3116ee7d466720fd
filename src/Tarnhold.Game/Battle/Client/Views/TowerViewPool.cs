using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client.Art;

namespace Tarnhold.Game.Battle.Client.Views;

/// <summary>
/// Every tower view of a battle container, drawn from plain values side by side: each view rents
/// a slot and writes what it shows there, and one drawable per layer draws that layer of every
/// tower in one pass, in the order the views were made. The arrows, the start labels and the
/// ability strip stay the tower's own parts.
/// </summary>
public sealed partial class TowerViewPool : Component
{
    public const string ObjectName = "TowerViews";
    public const int RingPoints = 50;
    public const float OutlineSize = 4f, LineWidth = 0.18f, FontSize = 1.15f, PlateHeight = 1.5f;
    public static readonly Vector2 MarkerSize = new(4.2f, 2.1f);
    public static readonly Vector2 MarkerOffset = new(0f, -0.9f);
    // The captions' plates and texts stand this far below the tower; their bottoms lie further down.
    public const float PlateY = -2.6f;
    public static readonly Vector2 RuinBottomAt = new(-1.3f, -3.4f);
    public static readonly Vector2 BottomAt = new(-1.15f, -2.1f);
    public const float RuinBottomWidth = 2.6f, BottomWidth = 3f, BottomHeight = 0.3f;
    public static readonly Color BottomColor = new(0, 0, 0, 0.35f);
    public static readonly Color PlateColor = new(0.12f, 0.1f, 0.09f, 0.85f);
    public static readonly Color RuinPlateColor = new(0.35f, 0.32f, 0.3f, 0.9f);
    public static readonly Color CircleStartColor = new(1, 1, 1, 0.3f);

    // The ring's directions: from 20° on in steps of 7.2°, measured from +y toward +x.
    private static readonly float[] RingSin = new float[RingPoints], RingCos = new float[RingPoints];

    private TowerSlot[] _slots = new TowerSlot[16];
    private int[] _order = new int[16];
    private int _live;
    private readonly Stack<int> _free = new();
    private int _next;
    private readonly Vector2[] _ring = new Vector2[RingPoints];
    private Sprite? _circle, _marker, _body, _outline, _inline;

    static TowerViewPool()
    {
        for (int k = 0; k < RingPoints; k++)
        {
            float a = (20f + 7.2f * k) * MathF.PI / 180f;
            RingSin[k] = MathF.Sin(a);
            RingCos[k] = MathF.Cos(a);
        }
    }

    /// <summary>Tower views drawn from this pool.</summary>
    public int Live => _live;

    /// <summary>The pool of towers under <paramref name="container"/>, made there with its layers when it has none.</summary>
    public static TowerViewPool For(GameObject container)
    {
        var registry = container.Context.GetService<Registry>();
        if (registry == null)
        {
            registry = new Registry();
            container.Context.SetService(registry);
        }
        if (registry.Pool is { IsAlive: true } known && known.GameObject.Parent == container)
            return known;
        var go = container.CreateChild(ObjectName);
        var pool = go.AddComponent(new TowerViewPool());
        go.AddComponent(new TowerLayer(pool, ETowerLayer.Circle, 10));
        go.AddComponent(new TowerLayer(pool, ETowerLayer.Lines, 11));
        go.AddComponent(new TowerLayer(pool, ETowerLayer.Marker, 18));
        go.AddComponent(new TowerLayer(pool, ETowerLayer.Ruin, 20));
        go.AddComponent(new TowerLayer(pool, ETowerLayer.Body, 21));
        go.AddComponent(new TowerLayer(pool, ETowerLayer.Outline, 22));
        go.AddComponent(new TowerLayer(pool, ETowerLayer.Bottoms, 39));
        go.AddComponent(new TowerLayer(pool, ETowerLayer.Plates, 40));
        go.AddComponent(new TowerLayer(pool, ETowerLayer.Texts, 41));
        registry.Pool = pool;
        return pool;
    }

    private sealed class Registry
    {
        public TowerViewPool? Pool;
    }

    internal ref TowerSlot this[int slot] => ref _slots[slot];

    // What a view whose object is gone writes to: nothing draws it.
    private TowerSlot _detached;

    internal ref TowerSlot Detached => ref _detached;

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
        _slots[slot] = new TowerSlot
        {
            Used = true,
            OutlineOn = true,
            RuinOn = true,
            MarkerOn = true,
            BodyColor = Color.White,
            MarkerColor = Color.White,
            RuinSprite = BattleArt.RuinSprite(0),
            CircleOn = true,
            LinesOn = true,
            CircleScale = 1f,
            CircleColor = CircleStartColor,
            LineColor = Color.White,
            CaptionOn = true,
            BottomOn = true,
            PlateX = -1.15f,
            PlateWidth = 2f,
            Caption = Label(string.Empty),
            RuinCaptionOn = true,
            RuinBottomOn = true,
            RuinPlateX = -1f,
            RuinWidth = 2f,
            RuinCaption = Label(string.Empty),
        };
        if (_live == _order.Length)
            Array.Resize(ref _order, 2 * _order.Length);
        _order[_live++] = slot;
        return slot;
    }

    internal void Return(int slot)
    {
        if (!Has(slot))
            return;
        _slots[slot] = default;
        int at = Array.IndexOf(_order, slot, 0, _live);
        if (at >= 0)
        {
            Array.Copy(_order, at + 1, _order, at, _live - at - 1);
            _live--;
        }
        _free.Push(slot);
    }

    /// <summary>A caption's text split into its inline sprite and plain text, with how far it reaches.</summary>
    internal PoolLabel Label(string text)
    {
        var label = new PoolLabel { Text = text, Plain = text, InlineSprite = -1 };
        const string tag = "<sprite=";
        if (text.StartsWith(tag, StringComparison.Ordinal))
        {
            int close = text.IndexOf('>', tag.Length);
            if (close >= 0 && int.TryParse(text.AsSpan(tag.Length, close - tag.Length), out int index) && index >= 0)
            {
                label.InlineSprite = index;
                label.Plain = text[(close + 1)..];
            }
        }
        // The laid-out line, measured at one size and scaled, with a quarter more for the font's
        // rounding at other sizes, half of it either side, or a line's height, and half a line more.
        float width = LaidOutWidth(label);
        label.Reach = MathF.Max(width * 1.25f / 2f, FontSize) + FontSize * 0.5f;
        return label;
    }

    /// <summary>The width the font lays a caption out to, its inline sprite included, in world units.</summary>
    internal float LaidOutWidth(in PoolLabel label)
    {
        if (Context == null)
            return 0f;
        float w = Context.Fonts.Measure(label.Plain, FontSize * 32f, true).X / 32f;
        return label.InlineSprite >= 0 ? w + FontSize * 1.1f : w;
    }

    /// <summary>Draws the two rings of the range round <paramref name="center"/> and keeps the boxes of their points.</summary>
    internal void SetRings(int slot, Vector2 center, float radius, float inner)
    {
        if (!Has(slot))
            return;
        ref var s = ref _slots[slot];
        s.RingCenter = center;
        s.Radius = radius;
        s.Inner = inner;
        Box(center, radius, out s.BigMin, out s.BigMax);
        Box(center, inner, out s.SmallMin, out s.SmallMax);
    }

    /// <summary>Point <paramref name="k"/> of a ring of <paramref name="radius"/> round <paramref name="center"/>.</summary>
    public static Vector2 RingPoint(Vector2 center, float radius, int k) =>
        new(center.X + radius * RingSin[k], center.Y + radius * RingCos[k]);

    private static void Box(Vector2 center, float radius, out Vector2 min, out Vector2 max)
    {
        min = max = RingPoint(center, radius, 0);
        for (int k = 1; k < RingPoints; k++)
        {
            var p = RingPoint(center, radius, k);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
    }
}
