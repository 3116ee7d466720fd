using System.Numerics;

namespace Tarnhold.Engine.Scene;

/// <summary>
/// The layout of a UI object inside its parent's rect: anchors (fractions of the parent rect),
/// a pivot (fraction of its own rect), the pivot's offset from the anchor point and the size's
/// difference from the anchored span. Units are canvas units, y up.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private float _z;
    private Vector2? _rootSize;

    internal RectTransform(GameObject gameObject)
        : base(gameObject)
    {
    }

    /// <summary>Set on a root rect (a canvas): its size, ignoring parents.</summary>
    public Vector2? RootSize
    {
        get => _rootSize;
        set
        {
            // Canvases set it every frame: only a change between none and some moves the place
            // (it then stops or starts following a parent rect), and with it whether it can be kept.
            bool hadRoot = _rootSize != null;
            _rootSize = value;
            if (hadRoot != (value != null))
                ParentChanged();
        }
    }

    // Every change forgets the kept world matrices: a rect with no parent rect keeps its own.
    public Vector2 AnchorMin { get => _anchorMin; set => Change(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => Change(ref _anchorMax, value); }
    public Vector2 Pivot { get => _pivot; set => Change(ref _pivot, value); }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Change(ref _anchoredPosition, value); }
    public Vector2 SizeDelta { get => _sizeDelta; set => Change(ref _sizeDelta, value); }

    // Canvases and layouts set the same values every frame: only a real change is passed down.
    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Invalidate();
    }

    /// <summary>
    /// True when the place ignores every parent rect (a root size, or no rect above): it then
    /// changes only through this object's own setters, which say so.
    /// </summary>
    internal bool FollowsNoParentRect => _rootSize != null || ParentRect == null;

    // The parent transform kept beside this one, rather than a hop through the objects: moved
    // battle views read it on every move.
    private RectTransform? ParentRect => Parent as RectTransform;

    /// <summary>The parent's rect in the parent's local space (origin at the parent's pivot).</summary>
    private Rect ParentLocalRect => ParentRect?.LocalRect ?? new Rect(0, 0, 0, 0);

    /// <summary>This object's size in its own units.</summary>
    public Vector2 Size
    {
        get
        {
            if (RootSize is { } root)
                return root;
            var p = ParentLocalRect;
            return new Vector2(
                (_anchorMax.X - _anchorMin.X) * p.Width + _sizeDelta.X,
                (_anchorMax.Y - _anchorMin.Y) * p.Height + _sizeDelta.Y);
        }
    }

    /// <summary>The rect in local space: its origin is the pivot.</summary>
    public Rect LocalRect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Lower-left corner offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offsetMax = OffsetMax;
            SetOffsets(value, offsetMax);
        }
    }

    /// <summary>Upper-right corner offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offsetMin = OffsetMin;
            SetOffsets(offsetMin, value);
        }
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        _sizeDelta = max - min;
        _anchoredPosition = min + _sizeDelta * _pivot;
        Invalidate();
    }

    /// <summary>Stretches to fill the parent, with optional insets.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
    }

    /// <summary>The pivot's position in the parent's local space, computed from the layout.</summary>
    public override Vector3 LocalPosition
    {
        get
        {
            if (RootSize != null || ParentRect == null)
                return new Vector3(_anchoredPosition, _z);
            var p = ParentLocalRect;
            var anchorLo = new Vector2(p.X + _anchorMin.X * p.Width, p.Y + _anchorMin.Y * p.Height);
            var anchorHi = new Vector2(p.X + _anchorMax.X * p.Width, p.Y + _anchorMax.Y * p.Height);
            var reference = Vector2.Lerp(anchorLo, anchorHi, _pivot);
            return new Vector3(reference + _anchoredPosition, _z);
        }
        set
        {
            var current = LocalPosition;
            _anchoredPosition += new Vector2(value.X - current.X, value.Y - current.Y);
            _z = value.Z;
            Invalidate();
        }
    }

    /// <summary>The four corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = LocalRect;
        var m = LocalToWorld;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.Y + r.Height), m);
        corners[2] = Vector2.Transform(new Vector2(r.X + r.Width, r.Y + r.Height), m);
        corners[3] = Vector2.Transform(new Vector2(r.X + r.Width, r.Y), m);
    }

    /// <summary>The axis-aligned bounds of the rect in world space.</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            float minX = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
            float maxX = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
            float minY = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
            float maxY = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
            return new Rect(minX, minY, maxX - minX, maxY - minY);
        }
    }

    /// <summary>True when a world point lies inside the rect.</summary>
    public bool Contains(Vector2 worldPoint)
    {
        var local = InverseTransformPoint(worldPoint);
        return LocalRect.Contains(local);
    }
}
