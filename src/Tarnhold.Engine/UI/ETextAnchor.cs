namespace Tarnhold.Engine.UI;

/// <summary>Where text or children sit in a rect: row (upper, middle, lower) and column (left, centre, right).</summary>
public enum ETextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public static class TextAnchorExtensions
{
    /// <summary>0 left, 0.5 centre, 1 right.</summary>
    public static float Horizontal(this ETextAnchor a) => (int)a % 3 * 0.5f;

    /// <summary>0 top, 0.5 middle, 1 bottom: the fraction measured down from the top.</summary>
    public static float FromTop(this ETextAnchor a) => (int)a / 3 * 0.5f;
}
