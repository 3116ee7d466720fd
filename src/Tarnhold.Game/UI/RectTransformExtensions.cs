using System.Numerics;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Game.UI;

/// <summary>Inset setters used by layout code.</summary>
public static class RectTransformExtensions
{
    /// <summary>Sets the left inset: the lower-left offset becomes (value, its old vertical part).</summary>
    public static void SetLeft(this RectTransform rect, float value) => rect.OffsetMin = new Vector2(value, rect.OffsetMin.Y);

    /// <summary>Sets the right inset: the upper-right offset becomes (−value, its old vertical part).</summary>
    public static void SetRight(this RectTransform rect, float value) => rect.OffsetMax = new Vector2(-value, rect.OffsetMax.Y);
}
