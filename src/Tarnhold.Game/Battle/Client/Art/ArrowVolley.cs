using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Game.Battle.Client.Art;

/// <summary>One arrow of a volley as it is drawn: where it flies, how far it has come, its tint and heading.</summary>
public struct ArrowFlightState
{
    public Vector2 From;
    public Vector2 To;
    public float Elapsed;
    public Color Color;
    /// <summary>Degrees, counter-clockwise from the x axis.</summary>
    public float Rotation;
    /// <summary>On the map: in the air or landed, until the tower puts it away.</summary>
    public bool Shown;
    /// <summary>Shown and not yet landed.</summary>
    public bool Flying;

    /// <summary>The arc's peak above the straight line, in world units.</summary>
    public const float JumpHeight = 7f;

    /// <summary>Seconds from the shot to the landing.</summary>
    public const float FlightSeconds = 0.2f;

    /// <summary>How far along the flight is, from 0 at the shot to 1 once landed.</summary>
    public readonly float Progress => Math.Min(1f, Elapsed / FlightSeconds);

    // The arc's height once landed, where most shown arrows lie: worked out once, as the arc would.
    private static readonly float LandedLift = MathF.Sin(1f * MathF.PI) * JumpHeight;

    /// <summary>Where the arrow is: a low arc over the straight line from the shot to the landing point.</summary>
    public readonly Vector2 Point
    {
        get
        {
            float t = Progress;
            float lift = t >= 1f ? LandedLift : MathF.Sin(t * MathF.PI) * JumpHeight;
            return Vector2.Lerp(From, To, t) + new Vector2(0f, lift);
        }
    }

    /// <summary>The world box the whole arc passes through, widened by <paramref name="reach"/>.</summary>
    public readonly Rect ArcBox(float reach) =>
        Rect.FromMinMax(Vector2.Min(From, To) - new Vector2(reach), Vector2.Max(From, To) + new Vector2(reach, reach + JumpHeight));
}

/// <summary>
/// Draws the arrows a tower has shot, from the flights the tower keeps, in world units wherever the
/// tower stands: an arrow in the air flies on in the world when its tower moves. The flights are
/// plain values side by side, so thousands of arrows cost no transform or object of their own a frame.
/// The volley is the bound of what lies under it: the box of the whole arcs of the arrows on the map,
/// worked out again only after the tower shoots or puts an arrow away, not as the arrows fly.
/// </summary>
public sealed class ArrowVolley : WorldDrawable, IPrefetchedDrawable, IWorldBounds
{
    private Sprite? _sprite;
    private ArrowFlightState[] _flights = [];
    private Rect _arcs;
    private bool _arcsKnown;

    public string SpriteId { get; set; } = SpriteAtlas.MissingId;

    /// <summary>How many arrows the tower's pool holds.</summary>
    public int Capacity { get; set; } = 6;

    /// <summary>One arrow's size in world units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The flights to draw; the tower owns and advances them.</summary>
    public ArrowFlightState[] Flights
    {
        get => _flights;
        set
        {
            _flights = value;
            _arcsKnown = false;
        }
    }

    /// <summary>The tower shot or put away an arrow: the box of the arcs is worked out again when next asked.</summary>
    public void FlightsChanged() => _arcsKnown = false;

    public bool TryGetWorldBounds(out Rect bounds)
    {
        if (!_arcsKnown)
        {
            _arcs = ArcsBox();
            _arcsKnown = true;
        }
        bounds = _arcs;
        return true;
    }

    private Rect ArcsBox()
    {
        float reach = ArrowReach;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        var flights = _flights;
        for (int k = 0; k < flights.Length; k++)
        {
            if (!flights[k].Shown)
                continue;
            var arc = flights[k].ArcBox(reach);
            min = Vector2.Min(min, arc.Min);
            max = Vector2.Max(max, arc.Max);
        }
        // With none on the map the volley draws nothing: an empty box where the pool is.
        if (min.X > max.X)
            min = max = WorldPoint;
        return Rect.FromMinMax(min, max);
    }

    /// <summary>How far an arrow's drawing reaches from its point, in world units with the object's scale.</summary>
    public float ArrowReach
    {
        get
        {
            var scale = Transform.LossyScale;
            return MathF.Max(Size.X, Size.Y) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        }
    }

    protected override float Reach => MathF.Max(Size.X, Size.Y);

    public override bool TryGetWorldBox(out Rect box)
    {
        float reach = ArrowReach;
        bool any = false;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        var flights = _flights;
        for (int k = 0; k < flights.Length; k++)
        {
            if (!flights[k].Shown)
                continue;
            var p = flights[k].Point;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
            any = true;
        }
        if (!any)
            min = max = WorldPoint;
        box = Rect.FromMinMax(min - new Vector2(reach), max + new Vector2(reach));
        return true;
    }

    public override bool MayOverlap(Rect visibleWorld)
    {
        float reach = ArrowReach;
        var flights = _flights;
        for (int k = 0; k < flights.Length; k++)
        {
            if (!flights[k].Shown)
                continue;
            var p = flights[k].Point;
            if (visibleWorld.Overlaps(new Rect(p.X - reach, p.Y - reach, 2f * reach, 2f * reach)))
                return true;
        }
        return false;
    }

    public void PrefetchParts() => CacheHint.Prefetch(_flights);

    public override void Draw(IRenderer renderer)
    {
        var flights = _flights;
        float w = Pixels(Size.X), h = Pixels(Size.Y), margin = Math.Max(w, h);
        for (int k = 0; k < flights.Length; k++)
        {
            ref readonly var f = ref flights[k];
            if (!f.Shown || f.Color.A <= 0f)
                continue;
            var center = Camera.WorldToScreen(f.Point);
            if (OffScreen(center, margin))
                continue;
            _sprite ??= Context.Atlas.Get(SpriteId);
            renderer.DrawSprite(_sprite, new Rect(center.X - w / 2f, center.Y - h / 2f, w, h), f.Rotation, f.Color);
        }
    }
}
