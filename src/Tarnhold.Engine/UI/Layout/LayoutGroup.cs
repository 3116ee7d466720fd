using System.Numerics;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.UI.Layout;

/// <summary>
/// Base of the layout groups: places the active children of its object inside its rect, less
/// <see cref="Padding"/>, aligned by <see cref="ChildAlignment"/>. Children are anchored to the
/// parent's upper-left corner as they are placed.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement
{
    public RectOffset Padding { get; set; }

    public ETextAnchor ChildAlignment { get; set; } = ETextAnchor.UpperLeft;

    protected RectTransform Rect => GameObject.RectTransform
        ?? throw new InvalidOperationException("A layout group needs an object with a rect transform.");

    public abstract float PreferredWidth { get; }
    public abstract float PreferredHeight { get; }

    /// <summary>Places the children along one axis (0 horizontal, 1 vertical).</summary>
    public abstract void Arrange(int axis);

    /// <summary>
    /// Puts a child at <paramref name="pos"/> from the parent's left (axis 0) or top (axis 1) edge,
    /// and sets its size on that axis when <paramref name="size"/> is not null.
    /// </summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float? size)
    {
        var anchor = new Vector2(0, 1);
        if (child.AnchorMin != anchor || child.AnchorMax != anchor)
        {
            var keep = child.Size;
            child.AnchorMin = anchor;
            child.AnchorMax = anchor;
            child.SizeDelta = keep;
        }
        var sizeDelta = child.SizeDelta;
        if (size is { } s)
        {
            if (axis == 0)
                sizeDelta.X = s;
            else
                sizeDelta.Y = s;
            child.SizeDelta = sizeDelta;
        }
        var ap = child.AnchoredPosition;
        if (axis == 0)
            ap.X = pos + child.Pivot.X * sizeDelta.X;
        else
            ap.Y = -(pos + (1f - child.Pivot.Y) * sizeDelta.Y);
        child.AnchoredPosition = ap;
    }

    /// <summary>A child's current size on an axis.</summary>
    protected static float CurrentSize(RectTransform child, int axis) => axis == 0 ? child.Size.X : child.Size.Y;
}
