using System.Numerics;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>
/// The dot on the experience curve. Its ratio runs the other way along the curve, from 0.829
/// at the start (nothing earned) to 0.164 at the end (everything earned); the dot sits on the
/// curve at the length that ratio stands for.
/// </summary>
public sealed class CurveDot : Component
{
    /// <summary>The ratio the dot was last placed at.</summary>
    public float Ratio { get; private set; } = ExperienceCurve.DotEmpty;

    public void Place(ExperienceCurve curve, float ratio)
    {
        Ratio = ratio;
        var rt = GameObject.RectTransform;
        if (rt == null)
            return;
        rt.AnchoredPosition = PointAt(curve.Path, (ExperienceCurve.DotEmpty - ratio) / (ExperienceCurve.DotEmpty - ExperienceCurve.DotFull));
    }

    /// <summary>The point at <paramref name="share"/> (0 to 1) of the length of <paramref name="path"/>.</summary>
    public static Vector2 PointAt(ReadOnlySpan<Vector2> path, float share)
    {
        if (path.Length == 0)
            return Vector2.Zero;
        float total = 0f;
        for (int i = 1; i < path.Length; i++)
            total += Vector2.Distance(path[i - 1], path[i]);
        float target = total * Math.Clamp(share, 0f, 1f);
        for (int i = 1; i < path.Length; i++)
        {
            float segment = Vector2.Distance(path[i - 1], path[i]);
            if (target <= segment && segment > 0f)
                return Vector2.Lerp(path[i - 1], path[i], target / segment);
            target -= segment;
        }
        return path[^1];
    }
}
