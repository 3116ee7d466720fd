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
public sealed class TowerViewPool : Component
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

    internal void Draw(ETowerLayer layer, IRenderer renderer, Camera camera, float unit)
    {
        var slots = _slots;
        var order = _order;
        int live = _live;
        float scale = unit / camera.PixelsPerUnit;
        // Each part is first tested as the host tested it, by the box of its reach around its point.
        var visible = camera.VisibleWorld;
        for (int k = 0; k < live; k++)
        {
            ref var s = ref slots[order[k]];
            if (!s.Shown)
                continue;
            var p = s.Position;
            switch (layer)
            {
                case ETowerLayer.Circle:
                {
                    float size = s.CircleScale * scale;
                    if (s.CircleOn && Sees(visible, p, MathF.Abs(size)))
                        DrawSprite(renderer, camera, _circle ??= Context.Atlas.Get(BattleArt.RangeDisc), p, new Vector2(size * camera.PixelsPerUnit), s.CircleColor);
                    break;
                }
                case ETowerLayer.Lines:
                    if (s.LinesOn)
                    {
                        float reach = LineWidth * MathF.Max(MathF.Abs(scale), 1f);
                        float thickness = Math.Max(1f, LineWidth * unit);
                        DrawRing(renderer, camera, visible, s.RingCenter, s.Radius, s.BigMin, s.BigMax, reach, thickness, s.LineColor);
                        DrawRing(renderer, camera, visible, s.RingCenter, s.Inner, s.SmallMin, s.SmallMax, reach, thickness, s.LineColor);
                    }
                    break;
                case ETowerLayer.Marker:
                {
                    var at = p + MarkerOffset * scale;
                    if (s.MarkerOn && Sees(visible, at, MarkerSize.X * scale))
                        DrawSprite(renderer, camera, _marker ??= Context.Atlas.Get(BattleArt.Marker), at, MarkerSize * unit, s.MarkerColor);
                    break;
                }
                case ETowerLayer.Ruin:
                    if (s.RuinOn && Sees(visible, p, OutlineSize * scale))
                        DrawSprite(renderer, camera, s.RuinArt ??= Context.Atlas.Get(s.RuinSprite), p, new Vector2(OutlineSize * unit), Color.White);
                    break;
                case ETowerLayer.Body:
                    if (s.OutlineOn && Sees(visible, p, OutlineSize * scale))
                        DrawSprite(renderer, camera, _body ??= Context.Atlas.Get(BattleArt.TowerBody), p, new Vector2(OutlineSize * unit), s.BodyColor);
                    break;
                case ETowerLayer.Outline:
                    if (s.OutlineOn && Sees(visible, p, OutlineSize * scale))
                        DrawSprite(renderer, camera, _outline ??= Context.Atlas.Get(BattleArt.TowerOutline), p, new Vector2(OutlineSize * unit), Color.White);
                    break;
                case ETowerLayer.Bottoms:
                    if (s.RuinOn && s.RuinCaptionOn && s.RuinBottomOn)
                        DrawPlate(renderer, camera, visible, p + RuinBottomAt * scale, RuinBottomWidth, BottomHeight, scale, unit, BottomColor);
                    if (s.OutlineOn && s.CaptionOn && s.BottomOn)
                        DrawPlate(renderer, camera, visible, p + BottomAt * scale, BottomWidth, BottomHeight, scale, unit, BottomColor);
                    break;
                case ETowerLayer.Plates:
                    if (s.RuinOn && s.RuinCaptionOn)
                        DrawPlate(renderer, camera, visible, p + new Vector2(s.RuinPlateX, PlateY) * scale, s.RuinWidth, PlateHeight, scale, unit, RuinPlateColor);
                    if (s.OutlineOn && s.CaptionOn)
                        DrawPlate(renderer, camera, visible, p + new Vector2(s.PlateX, PlateY) * scale, s.PlateWidth, PlateHeight, scale, unit, PlateColor);
                    break;
                case ETowerLayer.Texts:
                    if (s.RuinOn && s.RuinCaptionOn)
                        DrawText(renderer, camera, visible, ref s.RuinCaption, p + new Vector2(s.RuinPlateX + s.RuinTextX, PlateY) * scale, scale, unit);
                    if (s.OutlineOn && s.CaptionOn)
                        DrawText(renderer, camera, visible, ref s.Caption, p + new Vector2(s.PlateX + s.TextX, PlateY) * scale, scale, unit);
                    break;
            }
        }
    }

    private static bool Sees(Rect visible, Vector2 point, float reach) =>
        visible.Overlaps(new Rect(point.X - reach, point.Y - reach, 2f * reach, 2f * reach));

    private static void DrawSprite(IRenderer renderer, Camera camera, Sprite sprite, Vector2 at, Vector2 size, Color color)
    {
        if (color.A <= 0f)
            return;
        var center = camera.WorldToScreen(at);
        if (OffScreen(camera, center, Math.Max(size.X, size.Y)))
            return;
        renderer.DrawSprite(sprite, new Rect(center.X - size.X / 2f, center.Y - size.Y / 2f, size.X, size.Y), 0f, color);
    }

    // A ring of one colour: one line through its points where the camera shows them.
    private void DrawRing(IRenderer renderer, Camera camera, Rect visible, Vector2 center, float radius, Vector2 min, Vector2 max, float reach, float thickness, Color color)
    {
        if (!visible.Overlaps(Rect.FromMinMax(min - new Vector2(reach), max + new Vector2(reach))) || color.A <= 0f)
            return;
        float ppu = camera.PixelsPerUnit;
        var shift = camera.ScreenSize / 2f - camera.Position * ppu;
        var ring = _ring;
        for (int k = 0; k < RingPoints; k++)
            ring[k] = RingPoint(center, radius, k) * ppu + shift;
        renderer.DrawLineStrip(ring, thickness, color);
    }

    // A rounded plate, its left edge at the point.
    private static void DrawPlate(IRenderer renderer, Camera camera, Rect visible, Vector2 at, float width, float height, float scale, float unit, Color color)
    {
        if (!Sees(visible, at, (width + height) * scale) || color.A <= 0f)
            return;
        var left = camera.WorldToScreen(at);
        float w = width * unit, h = height * unit;
        if (OffScreen(camera, left, w + h))
            return;
        renderer.FillRoundedRect(new Rect(left.X, left.Y - h / 2f, w, h), h * 0.35f, color);
    }

    // A bold white line centred on the point, after its inline sprite.
    private void DrawText(IRenderer renderer, Camera camera, Rect visible, ref PoolLabel text, Vector2 point, float scale, float unit)
    {
        if (text.Plain.Length == 0 || !Sees(visible, point, text.Reach * scale))
            return;
        var at = camera.WorldToScreen(point);
        float size = FontSize * unit;
        if (size < 4f || OffScreen(camera, at, size * 8f))
            return;
        if (!ReferenceEquals(text.MeasuredText, text.Plain) || text.MeasuredSize != size)
        {
            text.Measured = Context.Fonts.Measure(text.Plain, size, true);
            text.MeasuredText = text.Plain;
            text.MeasuredSize = size;
        }
        float spriteWidth = text.InlineSprite >= 0 ? size * 1.1f : 0f;
        float left = at.X - (text.Measured.X + spriteWidth) / 2f;
        if (text.InlineSprite >= 0)
        {
            var sprite = text.InlineSprite == 0 && _inline != null ? _inline : Context.Atlas.Get(BattleArt.InlineSpriteId(text.InlineSprite));
            if (text.InlineSprite == 0 && !sprite.IsMissing)
                _inline = sprite;
            renderer.DrawSprite(sprite, new Rect(left, at.Y - size * 0.45f, size * 0.9f, size * 0.9f), 0f, Color.White);
        }
        renderer.DrawText(text.Plain, new Vector2(left + spriteWidth, at.Y - text.Measured.Y / 2f), size, Color.White, true);
    }

    private static bool OffScreen(Camera camera, Vector2 screen, float radius)
    {
        var size = camera.ScreenSize;
        return screen.X < -radius || screen.Y < -radius || screen.X > size.X + radius || screen.Y > size.Y + radius;
    }
}
