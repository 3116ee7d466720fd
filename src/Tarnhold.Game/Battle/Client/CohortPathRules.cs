using System.Numerics;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// How a finger drag becomes a line and a line becomes a cohort path. Pure arithmetic on world
/// points (one cell per unit), so the rules can be checked without a scene.
/// </summary>
public static class CohortPathRules
{
    /// <summary>Radius of the tower pick at press and at release, in cells.</summary>
    public const float TowerPickRadius = 5f;

    /// <summary>A held finger adds to the line only when farther than this from its last point.</summary>
    public const float MinFingerMove = 0.3f;

    /// <summary>Turn tolerance in degrees for stretching the last segment.</summary>
    public const float AcceptedDeltaOfAngle = 3f;

    public const float SegmentStretchLimit = 5f;
    public const float LengthCap = 10f;
    public const float MinPathLength = 2.5f;
    public const float TowerClearance = 5f;
    public const float LoopLength = 6f;

    /// <summary>The share percent the path drawer asks the driver to send.</summary>
    public const float SharePercent = 25f;

    private const float SamePointSquared = 1e-10f;

    /// <summary>Two points closer than 1e-5 are the same point.</summary>
    public static bool SamePoint(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < SamePointSquared;

    /// <summary>
    /// Whether <paramref name="d"/> points within 45° of up (+1), within 45° of down (-1) or
    /// between (0), as <see cref="Angle"/> to up would tell, without its arc cosine: thousands of
    /// walking cohorts ask this every frame. A vector with no length points up.
    /// </summary>
    public static int UpOrDown(Vector2 d)
    {
        if (Math.Sqrt(d.LengthSquared()) < 1e-15)
            return 1;
        double x2 = (double)d.X * d.X, y2 = (double)d.Y * d.Y;
        if (y2 <= x2)
            return 0;
        return d.Y > 0f ? 1 : -1;
    }

    /// <summary>The unsigned angle in degrees between two vectors; 0 when either has no length.</summary>
    public static float Angle(Vector2 a, Vector2 b)
    {
        double denominator = Math.Sqrt((double)a.LengthSquared() * b.LengthSquared());
        if (denominator < 1e-15)
            return 0f;
        double cos = Math.Clamp(Vector2.Dot(a, b) / denominator, -1.0, 1.0);
        return (float)(Math.Acos(cos) * 57.29578);
    }

    /// <summary>
    /// Extends the line in <paramref name="fingerPositions"/> (at least two entries) to
    /// <paramref name="newFingerPosition"/>: a move that keeps the last segment's direction within
    /// 3° and stays within 5 of it stretches the segment; anything else starts a new one.
    /// Returns true when a point was appended, false when the last one moved.
    /// </summary>
    public static bool ExtendLine(List<Vector2> fingerPositions, Vector2 newFingerPosition)
    {
        var last = fingerPositions[^1];
        var prev = fingerPositions[^2];
        var segment = last - prev;
        var move = newFingerPosition - last;
        if (Angle(segment, move) <= AcceptedDeltaOfAngle && Vector2.Distance(segment, move) <= SegmentStretchLimit)
        {
            fingerPositions[^1] = newFingerPosition;
            return false;
        }
        fingerPositions.Add(newFingerPosition);
        return true;
    }

    /// <summary>Whether a held finger at <paramref name="finger"/> has moved far enough to touch the line.</summary>
    public static bool MovedEnough(Vector2 lastPoint, Vector2 finger) => Vector2.Distance(lastPoint, finger) > MinFingerMove;

    /// <summary>The line's length, summed segment by segment until the sum reaches 10.</summary>
    public static float CappedLength(IReadOnlyList<Vector2> line)
    {
        float sum = 0f;
        for (int k = 1; k < line.Count; k++)
        {
            if (sum >= LengthCap)
                break;
            sum += Vector2.Distance(line[k - 1], line[k]);
        }
        return sum;
    }

    /// <summary>
    /// Builds the path sent for a line drawn from the start tower's cell to the stop tower's cell
    /// into <paramref name="path"/>. Points within 5 of either tower are dropped, except on a loop
    /// back to the start tower longer than 6. Returns false when nothing is to be sent: the line is
    /// too short, or the path is the same point twice.
    /// </summary>
    public static bool BuildPath(Vector2 start, Vector2 stop, bool sameTower, IReadOnlyList<Vector2> line, List<Vector2> path)
    {
        path.Clear();
        float length = CappedLength(line);
        if (!(length > MinPathLength))
            return false;
        path.Add(start);
        var previous = start;
        for (int k = 0; k < line.Count; k++)
        {
            var p = line[k];
            if (!SamePoint(p, previous))
            {
                float toStart = Vector2.Distance(p, start);
                float toStop = Vector2.Distance(p, stop);
                if (toStart > TowerClearance && toStop > TowerClearance)
                    path.Add(p);
                if (length > LoopLength && toStop <= TowerClearance && sameTower)
                    path.Add(p);
            }
            previous = p;
        }
        path.Add(stop);
        if (path.Count == 2 && SamePoint(path[0], path[1]))
        {
            path.Clear();
            return false;
        }
        return true;
    }
}
