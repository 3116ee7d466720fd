/*
 * Checks how ExperienceCurve turns experience into a drawn line and a dot ratio, and how CurveDot
 * places the dot on the path. A straight path of length 4 makes the expected positions readable
 * straight from the share earned.
 */
using System.Numerics;
using Tarnhold.Game.Windows.Lobby.Home;

namespace Tarnhold.Game.Tests.Windows.Lobby.Home;

public class ExperienceCurveTests
{
    // Five points one unit apart along a line: four segments of length 1.
    private static ExperienceCurve Line() => new(new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(2, 0), new Vector2(3, 0), new Vector2(4, 0) });

    /// <summary>
    /// The points are the path's corners already reached: 2.6 of 10 covers 1.04 of the length,
    /// hence 2. A need of zero or less counts as a full level, and negative experience as an empty
    /// one.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 1, ExperienceCurve.DotEmpty)]
    [InlineData(5, 10, 3, 0.4965f)]
    [InlineData(2.6f, 10, 2, 0.6561f)]
    [InlineData(10, 10, 5, ExperienceCurve.DotFull)]
    [InlineData(15, 10, 5, ExperienceCurve.DotFull)]
    [InlineData(0, 0, 5, ExperienceCurve.DotFull)]
    [InlineData(3, -1, 5, ExperienceCurve.DotFull)]
    [InlineData(-4, 10, 1, ExperienceCurve.DotEmpty)]
    public void The_earned_line_covers_the_share_earned_and_a_full_level_draws_the_whole_curve(float experience, float needed, int points, float dot)
    {
        var curve = Line();
        curve.Set(experience, needed);
        Assert.Equal(points, curve.EarnedPoints);
        Assert.Equal(dot, curve.DotRatio, 3);
    }

    [Theory]
    [InlineData(ExperienceCurve.DotEmpty, 0f)]
    [InlineData(ExperienceCurve.DotFull, 4f)]
    [InlineData(0.4965f, 2f)]
    public void The_dot_sits_on_the_curve_at_the_length_its_ratio_stands_for(float ratio, float x)
    {
        // Turns the dot ratio back into a share of the length, 0 for DotEmpty and 1 for DotFull;
        // 0.4965 is midway and lands at 2.
        var curve = Line();
        var at = CurveDot.PointAt(curve.Path, (ExperienceCurve.DotEmpty - ratio) / (ExperienceCurve.DotEmpty - ExperienceCurve.DotFull));
        Assert.Equal(x, at.X, 3);
    }
}
