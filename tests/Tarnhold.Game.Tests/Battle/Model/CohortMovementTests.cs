/*
 * Pins down how running cohorts move on battle ticks and how their views glide between them. Each
 * test places a runner on a path, advances the battle tick by tick, and compares exact positions.
 * The first tick only consumes the path point the cohort already stands on, so the first real step
 * happens on the second; most tests therefore begin with two ticks.
 */
using System.Numerics;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Maps;

namespace Tarnhold.Game.Tests.Battle.Model;

public class CohortMovementTests
{
    // The local player runs at speed 2 with factors road 1.2 and field 0.85 and none for water.
    [Theory]
    [InlineData(ECellGroundType.road, 1f, 0.24f)]
    [InlineData(ECellGroundType.field, 1f, 0.17f)]
    [InlineData(ECellGroundType.road, 0.5f, 0.12f)]
    [InlineData(ECellGroundType.water, 1f, 0.01f)]
    [InlineData(ECellGroundType.road, 0f, 0.01f)]
    [InlineData(ECellGroundType.road, 0.02f, 0.01f)]
    public void AStepIsSpeedTimesGroundTimesTickTimesBonusButNeverBelowTheFloor(ECellGroundType ground, float bonus, float step)
    {
        // The expected steps imply a tick of 0.1 s: road gives 2 × 1.2 × 0.1 = 0.24 and field 2 ×
        // 0.85 × 0.1 = 0.17. A bonus of 0.02 on road would give 0.0048, so the floor of 0.01
        // applies, as it does for water and for a bonus of 0.
        using var a = new Arena(ground);
        var c = a.Runner("c1", "p1", 10, new(5, 5), new(15, 5));
        a.Set(EModelType.Cohort, "c1", "abilitySpeedBonus", w => w.TFloat(bonus));

        a.Ticks(2);

        Assert.Equal(5f + step, c.RealCoords.X, 5);
        Assert.Equal(5f, c.RealCoords.Y);
    }

    [Fact]
    public void ThePathIsWalkedOnePointAtATime()
    {
        using var a = new Arena();
        var c = a.Runner("c1", "p1", 10, new(10, 10), new(11, 10), new(11, 12));
        var reached = new List<(int Tick, Vector2 At)>();
        for (int tick = 1; tick <= 20 && c.PathPointsLeft > 0; tick++)
        {
            int before = c.PathPointsLeft;
            a.Battle.Tick();
            if (c.PathPointsLeft < before)
                reached.Add((tick, c.RealCoords));
        }

        // Tick 1 consumes the start. One cell at 0.24 a tick needs 5 steps, ending at tick 6, and
        // two cells need 9 more, ending at tick 15.
        Assert.Equal([(1, new Vector2(10, 10)), (6, new Vector2(11, 10)), (15, new Vector2(11, 12))], reached);
    }

    [Fact]
    public void AStepPastThePointSnapsOntoItAndTheSurplusIsLost()
    {
        using var a = new Arena();
        var c = a.Runner("c1", "p1", 10, new(5, 5), new(5.1f, 5), new(8, 5));

        // The point is only 0.1 away and the step is 0.24, so the cohort stops on 5.1 and the
        // other 0.14 is dropped. The next tick starts from there: 5.1 + 0.24 = 5.34.
        a.Ticks(2);
        Assert.Equal(new Vector2(5.1f, 5), c.RealCoords);
        Assert.Equal(1, c.PathPointsLeft);

        a.Ticks(1);
        Assert.Equal(5.34f, c.RealCoords.X, 5);
    }

    [Fact]
    public void AStunnedCohortNeitherAdvancesNorGlides()
    {
        using var a = new Arena();
        var c = a.Runner("c1", "p1", 10, new(5, 5), new(15, 5));
        a.Ticks(2);
        a.Set(EModelType.Cohort, "c1", "stunned", w => w.TBool(true));
        var view = a.Views.Cohort("c1");
        var stood = view.Position;

        a.Ticks(5);
        // The last step left a gap of 0.24 to glide over, so an unstunned view would move here.
        c.MoveSprite(0.5f);

        Assert.Equal(5.24f, c.RealCoords.X, 5);
        Assert.Equal(stood, view.Position);
        Assert.Equal(0f, view.Animation.Speed);
    }

    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(0.5f, 5.12f)]
    [InlineData(1f, 5.24f)]
    [InlineData(3f, 5.24f)]
    [InlineData(-1f, 5f)]
    public void BetweenTicksTheViewGlidesFromTheLastTickPositionToTheLatest(float t, float x)
    {
        using var a = new Arena();
        var c = a.Runner("c1", "p1", 10, new(5, 5), new(15, 5));
        a.Ticks(2);

        // The glide runs from 5 to 5.24, so 0.5 gives 5.12, and values outside 0 to 1 are clamped
        // to the ends. The animation gets the final point whatever t is, and the plain speed 2
        // without the road factor.
        c.MoveSprite(t);

        var view = a.Views.Cohort("c1");
        Assert.Equal(x, view.Position.X, 5);
        Assert.Equal(new Vector3(5.24f, 5, 0), view.Animation.Destination);
        Assert.Equal(2f, view.Animation.Speed);
    }

    [Fact]
    public void OnlyRunningCohortsMove()
    {
        using var a = new Arena();
        a.Add(EModelType.Cohort, "c1", Records.Cohort(ECohortState.Created, "p1", "null", 10, new(5, 5), new(15, 5)));

        a.Ticks(3);

        Assert.Equal(new Vector2(5, 5), a.Cohort("c1").RealCoords);
        // Both points remain, so even the start point is not consumed before the cohort runs.
        Assert.Equal(2, a.Cohort("c1").PathPointsLeft);
    }

}
