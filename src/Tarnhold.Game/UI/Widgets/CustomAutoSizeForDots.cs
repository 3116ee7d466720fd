using System.Numerics;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Game.UI.Widgets;

/// <summary>Stretches its rectangle over the gap between its two neighbours, once at creation.</summary>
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
        float left = leftRect.LocalRect.Center.X + leftRect.LocalRect.Width * 0.5f;
        float right = rightRect.LocalRect.Center.X - rightRect.LocalRect.Width * 0.5f;
        var position = thisRect.LocalPosition;
        thisRect.LocalPosition = new Vector3(left + (right - left) * 0.5f, position.Y, position.Z);
        thisRect.SizeDelta = new Vector2(right - left, thisRect.SizeDelta.Y);
    }
}
