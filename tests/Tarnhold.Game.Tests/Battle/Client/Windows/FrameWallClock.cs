using Tarnhold.Engine.Timing;

namespace Tarnhold.Game.Tests.Battle.Client.Windows;

/// <summary>
/// A wall clock that moves with a headless host's virtual frames from a fixed start, so the local
/// meta server's match timings follow the frames the test runs and never the day it runs.
/// </summary>
internal sealed class FrameWallClock : TimeProvider
{
    private readonly IClock _clock;
    private readonly DateTimeOffset _start;

    public FrameWallClock(IClock clock, DateTimeOffset start)
    {
        _clock = clock;
        _start = start;
    }

    public override DateTimeOffset GetUtcNow() => _start.AddSeconds(_clock.UnscaledTime);
}
