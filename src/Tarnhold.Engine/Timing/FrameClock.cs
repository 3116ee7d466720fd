using System.Diagnostics;

namespace Tarnhold.Engine.Timing;

/// <summary>
/// The clock a host advances once per frame. A real host feeds it measured frame times;
/// the headless host feeds it a fixed virtual step, so tests run as fast as the CPU allows.
/// </summary>
public sealed class FrameClock : IClock
{
    private readonly bool _virtual;
    private readonly Stopwatch _stopwatch = Stopwatch.StartNew();
    private long _virtualTicks;
    private float _timeScale = 1f;

    /// <param name="isVirtual">When true, real time is the sum of the advanced steps, not the wall clock.</param>
    public FrameClock(bool isVirtual)
    {
        _virtual = isVirtual;
    }

    public double Time { get; private set; }
    public float DeltaTime { get; private set; }
    public double UnscaledTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public int FrameCount { get; private set; }

    public double RealtimeSinceStartup =>
        _virtual ? Interlocked.Read(ref _virtualTicks) / (double)TimeSpan.TicksPerSecond : _stopwatch.Elapsed.TotalSeconds;

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value))
                throw new ArgumentOutOfRangeException(nameof(value), "Time scale must be 0 or more.");
            _timeScale = value;
        }
    }

    /// <summary>Begins a frame that lasted <paramref name="unscaledSeconds"/>.</summary>
    public void BeginFrame(double unscaledSeconds)
    {
        if (unscaledSeconds < 0 || double.IsNaN(unscaledSeconds))
            unscaledSeconds = 0;
        if (_virtual)
            Interlocked.Add(ref _virtualTicks, (long)Math.Round(unscaledSeconds * TimeSpan.TicksPerSecond));
        FrameCount++;
        UnscaledDeltaTime = (float)unscaledSeconds;
        UnscaledTime += unscaledSeconds;
        DeltaTime = (float)(unscaledSeconds * _timeScale);
        Time += unscaledSeconds * _timeScale;
    }
}
