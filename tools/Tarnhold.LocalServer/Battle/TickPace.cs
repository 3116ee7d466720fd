namespace Tarnhold.LocalServer.Battle;

/// <summary>
/// How many battle ticks are due when the tick loop wakes: one per tick length since the start, less
/// those already run. A wake that comes late (a busy machine, a long tick, a wait for the lock)
/// runs the ticks it missed, so battles keep their rate on the clock; a stall of more than
/// <see cref="MostAtOnce"/> ticks runs that many and lets the rest go, so a battle never races
/// through seconds at once. The caller passes the time, so the pace runs on any clock.
/// </summary>
internal sealed class TickPace(int tickMs, long startMs)
{
    /// <summary>The most ticks run on one wake.</summary>
    public const int MostAtOnce = 5;

    private readonly int _tickMs = Math.Max(1, tickMs);
    private long _run;

    /// <summary>The ticks to run now; counts them as run.</summary>
    public int Due(long now)
    {
        // Rounded to the nearest tick, so a wake a little early or late is the one tick it stands for.
        long expected = (now - startMs + _tickMs / 2) / _tickMs;
        long due = expected - _run;
        if (due <= 0)
            return 0;
        _run = expected;
        return (int)Math.Min(due, MostAtOnce);
    }
}
