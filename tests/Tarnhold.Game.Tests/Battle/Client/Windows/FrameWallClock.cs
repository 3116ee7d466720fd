using Tarnhold.Engine.Timing;

namespace Tarnhold.Game.Tests.Battle.Client.Windows;

/// <summary>
/// A wall clock that moves with a headless host's virtual frames from a fixed start, so the local
/// meta server's match timings follow the frames the test runs and never the day it runs.
/// </summary>
internal sealed class FrameWallClock : TimeProvider
{
    private readonly DateTimeOffset _start;

    public FrameWallClock(IClock clock, DateTimeOffset start)
    {
        Clock = clock;
        _start = start;
    }

    /// <summary>A clock for the host that is still to be made: it reads the start until <see cref="Clock"/> is set.</summary>
    public FrameWallClock(DateTimeOffset start) => _start = start;

    public IClock? Clock { get; set; }

    public override DateTimeOffset GetUtcNow() => _start.AddSeconds(Clock?.UnscaledTime ?? 0);
}
