using System.Numerics;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Game.UI.Widgets;

/// <summary>
/// Stretches its rectangle over the gap between its two neighbours, once at creation: from the
/// left one's right edge to the right one's left edge, both taken in the row they share, so the
/// neighbours' pivots do not matter.
/// </summary>
public sealed class CustomAutoSizeForDots : Component
{
    public RectTransform? leftRect;
    public RectTransform? rightRect;
    public RectTransform? thisRect;

    protected override void Awake()
    {
        thisRect ??= GameObject.RectTransform;
        if (leftRect == null || rightRect == null || thisRect == null)
            return;
        float left = leftRect.LocalPosition.X + leftRect.LocalRect.XMax;
        float right = rightRect.LocalPosition.X + rightRect.LocalRect.X;
        var position = thisRect.LocalPosition;
        thisRect.LocalPosition = new Vector3(left + (right - left) * thisRect.Pivot.X, position.Y, position.Z);
        thisRect.SizeDelta = new Vector2(right - left, thisRect.SizeDelta.Y);
    }
}
