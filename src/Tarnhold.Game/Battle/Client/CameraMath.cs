using System.Numerics;

namespace Tarnhold.Game.Battle.Client;

/// <summary>The battle camera's formulas: zoomed-out size, edge band and clamp rectangle.</summary>
public static class CameraMath
{
    /// <summary>Aspect ratio of the reference screen (2436 × 1125) the map factors were made for.</summary>
    public const float ReferenceAspect = 2.1653333f;

    /// <summary>The zoomed-out orthographic size: the level's factor on the reference aspect, larger on narrower screens.</summary>
    public static float CalcOrthoSize(float ortKoef, float screenWidth, float screenHeight)
    {
        float aspect = screenWidth / screenHeight;
        return ortKoef * (((ReferenceAspect - aspect) * 100f / aspect) + 100f) / 100f;
    }

    /// <summary>The edge-scroll band in pixels: 200 on a 2683-pixel diagonal, in proportion otherwise.</summary>
    public static int CalcBoundary(int screenWidth, int screenHeight)
    {
        long squares = (long)screenWidth * screenWidth + (long)screenHeight * screenHeight;
        return (int)(Math.Sqrt(squares) * 200.0 / 2683.0);
    }

    /// <summary>
    /// The clamp rectangle for the camera centre that keeps a view of half-size
    /// (<paramref name="halfWidth"/>, <paramref name="halfHeight"/>) inside a map of the given size,
    /// shifted by half a cell. An axis on which the view is wider than the map gets the map's
    /// middle on both corners, so the clamp never inverts.
    /// </summary>
    public static (Vector2 LeftDown, Vector2 RightUp) Corners(float halfWidth, float halfHeight, int mapWidth, int mapHeight)
    {
        var lo = new Vector2(halfWidth - 0.5f, halfHeight - 0.5f);
        var hi = new Vector2(mapWidth - halfWidth - 0.5f, mapHeight - halfHeight - 0.5f);
        if (lo.X > hi.X)
            lo.X = hi.X = (lo.X + hi.X) * 0.5f;
        if (lo.Y > hi.Y)
            lo.Y = hi.Y = (lo.Y + hi.Y) * 0.5f;
        return (lo, hi);
    }

    /// <summary>Half the visible width and height of an orthographic camera of that size on that screen.</summary>
    public static Vector2 HalfView(float orthographicSize, float screenWidth, float screenHeight) =>
        new(orthographicSize * screenWidth / screenHeight, orthographicSize);

    public static Vector2 Clamp(Vector2 point, Vector2 leftDown, Vector2 rightUp) =>
        new(Math.Clamp(point.X, leftDown.X, rightUp.X), Math.Clamp(point.Y, leftDown.Y, rightUp.Y));

    /// <summary>The zoom-out target: the map's middle, halved in integers.</summary>
    public static Vector2 ZoomOutTarget(int mapWidth, int mapHeight) => new(mapWidth / 2 - 0.5f, mapHeight / 2 + 1);
}
