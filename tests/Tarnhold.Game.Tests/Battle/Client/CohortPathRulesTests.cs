using System.Numerics;
using Tarnhold.Game.Battle.Client;

namespace Tarnhold.Game.Tests.Battle.Client;

public class CohortPathRulesTests
{
    /// <summary>Feeds a drag through the same filters the path drawer applies every frame.</summary>
    private static List<Vector2> Drag(Vector2 from, params Vector2[] fingers)
    {
        var line = new List<Vector2> { from, from };
        foreach (var f in fingers)
            if (CohortPathRules.MovedEnough(line[^1], f))
                CohortPathRules.ExtendLine(line, f);
        return line;
    }

    private static Vector2[] Steps(Vector2 from, Vector2 to, float step)
    {
        int n = (int)MathF.Ceiling(Vector2.Distance(from, to) / step);
        var points = new Vector2[n];
        for (int k = 1; k <= n; k++)
            points[k - 1] = Vector2.Lerp(from, to, (float)k / n);
        return points;
    }

    [Fact]
    public void A_straight_drag_between_two_towers_keeps_only_the_points_clear_of_both()
    {
        var start = new Vector2(10, 10);
        var stop = new Vector2(30, 10);
        var line = Drag(start, Steps(start, stop, 0.5f));

        // The stretched segment breaks once it is about 5 longer than a move: every 6 cells here.
        Assert.Equal(new[] { new Vector2(10, 10), new Vector2(16, 10), new Vector2(22, 10), new Vector2(28, 10), new Vector2(30, 10) }, line);

        var path = new List<Vector2>();
        Assert.True(CohortPathRules.BuildPath(start, stop, sameTower: false, line, path));
        Assert.Equal(new[] { new Vector2(10, 10), new Vector2(16, 10), new Vector2(22, 10), new Vector2(30, 10) }, path);
    }

    [Fact]
    public void A_turn_of_more_than_three_degrees_starts_a_new_segment_at_once()
    {
        var line = Drag(new Vector2(0, 0), new Vector2(1, 0), new Vector2(2, 0), new Vector2(3, 0.2f));
        Assert.Equal(new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(3, 0.2f) }, line);
    }

    [Fact]
    public void Finger_moves_of_at_most_the_minimum_change_nothing()
    {
        var line = Drag(new Vector2(5, 5), new Vector2(5.25f, 5), new Vector2(5, 5.2f));
        Assert.Equal(new[] { new Vector2(5, 5), new Vector2(5, 5) }, line);
    }

    public static TheoryData<Vector2[], bool, Vector2[]?> Paths => new()
    {
        // Too short: summed length 2.5 or less sends nothing.
        { new[] { new Vector2(10, 10), new Vector2(12.5f, 10) }, false, null },
        // Back to the same tower, every point within 5 and no longer than 6: the tower point twice, nothing sent.
        { new[] { new Vector2(10, 10), new Vector2(11.5f, 10), new Vector2(11.5f, 11.5f), new Vector2(10, 10) }, true, null },
        // A loop longer than 6 back to the start tower sends every point that differs from its predecessor.
        {
            new[] { new Vector2(10, 10), new Vector2(10, 10), new Vector2(14, 10), new Vector2(14, 14), new Vector2(10, 14), new Vector2(10, 11) }, true,
            new[] { new Vector2(10, 10), new Vector2(14, 10), new Vector2(14, 14), new Vector2(10, 14), new Vector2(10, 11), new Vector2(10, 10) }
        },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Paths_back_to_the_start_tower_and_short_lines(Vector2[] line, bool sameTower, Vector2[]? expected)
    {
        var path = new List<Vector2>();
        bool sent = CohortPathRules.BuildPath(new Vector2(10, 10), sameTower ? new Vector2(10, 10) : new Vector2(30, 10), sameTower, line, path);
        Assert.Equal(expected != null, sent);
        if (expected != null)
            Assert.Equal(expected, path);
    }

    [Theory]
    [InlineData(new float[] { 0, 4, 8, 12, 16 }, 12f)] // stops after the sum reaches 10
    [InlineData(new float[] { 0, 1, 2 }, 2f)]
    [InlineData(new float[] { 0, 10, 30 }, 10f)]
    public void The_length_sum_stops_once_it_reaches_ten(float[] xs, float expected)
    {
        var line = new List<Vector2>();
        foreach (var x in xs)
            line.Add(new Vector2(x, 0));
        Assert.Equal(expected, CohortPathRules.CappedLength(line), 4);
    }

    [Theory]
    [InlineData(0, 1, 0, 1, 0f)]
    [InlineData(1, 0, 0, 1, 90f)]
    [InlineData(1, 0, -1, 0, 180f)]
    [InlineData(0, 0, 1, 0, 0f)]
    public void Angles_are_unsigned_degrees_and_zero_for_empty_vectors(float ax, float ay, float bx, float by, float degrees)
    {
        Assert.Equal(degrees, CohortPathRules.Angle(new Vector2(ax, ay), new Vector2(bx, by)), 3);
    }

    // Up or down agrees with the angle to up for every direction round the circle, at the
    // diagonals themselves and at lengths from tiny to huge; none at all points up.
    [Fact]
    public void Up_or_down_agrees_with_the_angle_to_up()
    {
        Assert.Equal(1, CohortPathRules.UpOrDown(Vector2.Zero));
        foreach (float length in new[] { 1e-6f, 0.3f, 1f, 250f, 1e12f })
        {
            for (int step = 0; step < 3600; step++)
            {
                double radians = step * Math.PI / 1800.0;
                var d = new Vector2((float)Math.Sin(radians), (float)Math.Cos(radians)) * length;
                float angle = CohortPathRules.Angle(d, Vector2.UnitY);
                int expected = angle < 45f ? 1 : angle > 135f ? -1 : 0;
                Assert.True(expected == CohortPathRules.UpOrDown(d), $"{d}: angle {angle}");
            }
            foreach (var diagonal in new[] { new Vector2(1, 1), new Vector2(-1, 1), new Vector2(1, -1), new Vector2(-1, -1) })
                Assert.Equal(0, CohortPathRules.UpOrDown(diagonal * length));
        }
    }
}
