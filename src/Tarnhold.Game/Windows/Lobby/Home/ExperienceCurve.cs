using System.Numerics;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>
/// The knight's experience curve: a path of points across the knight panel, the part of it
/// already earned and a dot whose place on its own curve runs from 0.829 (nothing earned) to
/// 0.164 (everything earned). Nothing needed for the next level counts as all of it earned, and
/// all of it earned draws the whole path.
/// </summary>
public sealed class ExperienceCurve
{
    public const float DotEmpty = 0.829f;
    public const float DotFull = 0.164f;

    private readonly Vector2[] _path;

    public ExperienceCurve(Vector2[] path)
    {
        _path = path ?? throw new ArgumentNullException(nameof(path));
    }

    /// <summary>The whole path.</summary>
    public ReadOnlySpan<Vector2> Path => _path;

    /// <summary>How many points of the path, from the first, the earned line draws.</summary>
    public int EarnedPoints { get; private set; }

    /// <summary>The dot's place on its curve, 0 to 1.</summary>
    public float DotRatio { get; private set; } = DotEmpty;

    /// <summary>The share of the level earned, 0 to 1; no experience needed is a full level.</summary>
    public static float Fraction(float experience, float needed)
    {
        if (needed <= 0f || float.IsNaN(needed))
            return 1f;
        var fraction = experience / needed;
        return float.IsNaN(fraction) ? 0f : Math.Clamp(fraction, 0f, 1f);
    }

    /// <summary>Redraws the earned line and the dot for <paramref name="experience"/> of <paramref name="needed"/>.</summary>
    public void Set(float experience, float needed)
    {
        float fraction = Fraction(experience, needed);
        DotRatio = DotFull + (DotEmpty - DotFull) * (1f - fraction);
        if (fraction >= 1f || _path.Length < 2)
        {
            EarnedPoints = _path.Length;
            return;
        }
        float total = 0f;
        for (int i = 1; i < _path.Length; i++)
            total += Vector2.Distance(_path[i - 1], _path[i]);
        float target = total * fraction;
        float running = 0f;
        for (int i = 1; i < _path.Length; i++)
        {
            running += Vector2.Distance(_path[i - 1], _path[i]);
            if (running > target)
            {
                EarnedPoints = i;
                return;
            }
        }
        EarnedPoints = _path.Length;
    }

    /// <summary>A gentle arc of <paramref name="count"/> points from <paramref name="from"/> to <paramref name="to"/>, bowed by <paramref name="bow"/>.</summary>
    public static Vector2[] Arc(Vector2 from, Vector2 to, float bow, int count)
    {
        var points = new Vector2[Math.Max(2, count)];
        for (int i = 0; i < points.Length; i++)
        {
            float t = i / (float)(points.Length - 1);
            var p = Vector2.Lerp(from, to, t);
            p.Y += bow * 4f * t * (1f - t);
            points[i] = p;
        }
        return points;
    }
}
