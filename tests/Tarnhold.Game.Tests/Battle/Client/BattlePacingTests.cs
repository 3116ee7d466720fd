/*
 * Pins the pure arithmetic of BattlePacing at the values where its answer changes: the garrison
 * share, the slider limits, the connection grades, the pause between ticks and the countdown. No
 * battle or fixture is needed. Only the catch-up keeps state, a lag that the caller owns and
 * passes by reference from one frame to the next.
 */
using Tarnhold.Game.Battle.Client;

namespace Tarnhold.Game.Tests.Battle.Client;

public class BattlePacingTests
{
    /// <summary>
    /// The share is slider times step over 100, held within 0 and 1: 3 * 25 gives 0.75, 9 * 25
    /// would give 2.25 and becomes 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0.25f)]
    [InlineData(2, 0.5f)]
    [InlineData(3, 0.75f)]
    [InlineData(4, 1f)]
    [InlineData(9, 1f)]
    [InlineData(-2, 0f)]
    public void The_slider_position_sends_its_share_clamped_to_the_whole_garrison(int slider, float share)
    {
        Assert.Equal(share, BattlePacing.CohortShare(slider, 25f));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    [InlineData(7, 4)]
    public void The_slider_is_kept_within_one_to_four(int size, int kept)
    {
        Assert.Equal(kept, BattlePacing.ClampCohortSize(size));
    }

    /// <summary>
    /// The upper bounds 20, 50 and 100 belong to the better level, so 20 is still 3 and 21 is
    /// already 2.
    /// </summary>
    [Theory]
    [InlineData(20, 3)]
    [InlineData(21, 2)]
    [InlineData(50, 2)]
    [InlineData(100, 1)]
    [InlineData(101, 0)]
    public void Ping_gives_the_connection_level(int ping, int level)
    {
        Assert.Equal(level, BattlePacing.ConnectionLevel(ping));
    }

    [Theory]
    [InlineData(-9, true)]
    [InlineData(9, true)]
    [InlineData(-10, false)]
    [InlineData(10, false)]
    public void Tick_difference_below_ten_is_good(int difference, bool good)
    {
        Assert.Equal(good, BattlePacing.IsGoodConnection(difference));
    }

    [Fact]
    public void Catching_up_runs_a_tick_a_frame_until_the_lag_is_used()
    {
        // 0.25 s behind with ticks of no duration: three passes find it above 0, the fourth waits again.
        float lag = 0.25f;
        // Each pass that runs takes the 0.1 s wait off the lag: 0.25, 0.15, 0.05, -0.05. A pass
        // that finds it at or below 0 leaves it alone, hence the final -0.05.
        var passes = new List<bool>();
        for (int k = 0; k < 5; k++)
            passes.Add(BattlePacing.CatchUp(ref lag, BattlePacing.WaitAfterTick(0.0)));
        Assert.Equal(new[] { true, true, true, false, false }, passes);
        Assert.Equal(-0.05f, lag, 4);
    }

    /// <summary>
    /// The wait is what the tick left of 0.1 s, never negative: 0.03 leaves 0.07, 0.4 leaves 0.
    /// </summary>
    [Theory]
    [InlineData(0.03, 0.07)]
    [InlineData(0.1, 0.0)]
    [InlineData(0.4, 0.0)]
    public void A_slow_tick_is_followed_by_no_wait(double tick, double wait)
    {
        Assert.Equal(wait, BattlePacing.WaitAfterTick(tick), 4);
    }

    [Theory]
    [InlineData(7000f, 7)]
    [InlineData(6999f, 6)]
    [InlineData(500f, 0)]
    public void Countdown_numbers_are_whole_seconds_truncated(float ms, int shown)
    {
        Assert.Equal(shown, BattlePacing.CountdownSeconds(ms));
    }
}
