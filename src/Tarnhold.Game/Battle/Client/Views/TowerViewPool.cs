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
internal sealed partial class TowerViewPool : ViewPool<TowerSlot>, ILayeredPool<ETowerLayer>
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

    /// <summary>The pool of towers under <paramref name="container"/>, made there with its layers when it has none.</summary>
    public static TowerViewPool For(GameObject container) => For<TowerViewPool>(container, ObjectName);

    protected override void AddLayers(GameObject go)
    {
        go.AddComponent(new PoolLayer<TowerViewPool, ETowerLayer>(this, ETowerLayer.Circle, 10));
        go.AddComponent(new PoolLayer<TowerViewPool, ETowerLayer>(this, ETowerLayer.Lines, 11));
        go.AddComponent(new PoolLayer<TowerViewPool, ETowerLayer>(this, ETowerLayer.Marker, 18));
        go.AddComponent(new PoolLayer<TowerViewPool, ETowerLayer>(this, ETowerLayer.Ruin, 20));
        go.AddComponent(new PoolLayer<TowerViewPool, ETowerLayer>(this, ETowerLayer.Body, 21));
        go.AddComponent(new PoolLayer<TowerViewPool, ETowerLayer>(this, ETowerLayer.Outline, 22));
        go.AddComponent(new PoolLayer<TowerViewPool, ETowerLayer>(this, ETowerLayer.Bottoms, 39));
        go.AddComponent(new PoolLayer<TowerViewPool, ETowerLayer>(this, ETowerLayer.Plates, 40));
        go.AddComponent(new PoolLayer<TowerViewPool, ETowerLayer>(this, ETowerLayer.Texts, 41));
    }

    protected override TowerSlot Fresh() => new()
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
        label.Reach = PoolDraw.TextReach(width, FontSize);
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
        ref var s = ref this[slot];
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
