using Tarnhold.LocalServer.Battle;

namespace Tarnhold.LocalServer.Tests.Battle;

/// <summary>The tick loop's pace on a made-up clock: late wakes run the ticks they missed, up to a few.</summary>
public sealed class TickPaceTests
{
    [Theory]
    // Wakes on time: one tick each.
    [InlineData(new long[] { 100, 200, 300, 400 }, new[] { 1, 1, 1, 1 })]
    // A little early or late is still the one tick it stands for.
    [InlineData(new long[] { 98, 203, 297, 402 }, new[] { 1, 1, 1, 1 })]
    // A wake 240 ms late runs the two ticks it missed with its own, and the next is on time again.
    [InlineData(new long[] { 100, 440, 500 }, new[] { 1, 3, 1 })]
    // A stall of two seconds runs five ticks and lets the rest go.
    [InlineData(new long[] { 100, 2100, 2200 }, new[] { 1, 5, 1 })]
    // Two wakes for one tick: the second runs none.
    [InlineData(new long[] { 100, 120, 200 }, new[] { 1, 0, 1 })]
    public void Each_wake_runs_the_ticks_due_by_the_clock(long[] wakes, int[] expected)
    {
        var pace = new TickPace(100, 0);
        var due = new int[wakes.Length];
        for (int k = 0; k < wakes.Length; k++)
            due[k] = pace.Due(wakes[k]);
        Assert.Equal(expected, due);
    }
}
