namespace Tarnhold.Engine.Timing;

/// <summary>
/// The frame clock. Scaled time follows <see cref="TimeScale"/>; unscaled and real time do not.
/// All values are read on the frame thread, except <see cref="RealtimeSinceStartup"/>, which is
/// monotonic and safe to read from any thread.
/// </summary>
public interface IClock
{
    /// <summary>Scaled seconds since the host started.</summary>
    double Time { get; }

    /// <summary>Scaled seconds of the current frame.</summary>
    float DeltaTime { get; }

    /// <summary>Unscaled seconds since the host started, as of the current frame.</summary>
    double UnscaledTime { get; }

    /// <summary>Unscaled seconds of the current frame.</summary>
    float UnscaledDeltaTime { get; }

    /// <summary>Monotonic seconds since start-up, read now (not frozen per frame). Safe from any thread.</summary>
    double RealtimeSinceStartup { get; }

    /// <summary>Number of frames begun so far.</summary>
    int FrameCount { get; }

    /// <summary>Factor applied to scaled time; 0 pauses it.</summary>
    float TimeScale { get; set; }
}
