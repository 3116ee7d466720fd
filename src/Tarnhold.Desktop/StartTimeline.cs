using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Tarnhold.Desktop;

/// <summary>
/// Notes how long each step of the start took, from the process's own start to the first drawn
/// frame, and writes them as one line when that frame is drawn: the start bench reads it, and a
/// slow start in a player's log says where its time went.
/// </summary>
public sealed class StartTimeline
{
    /// <summary>The beginning of the line written at the first drawn frame.</summary>
    public const string FirstFrameMarker = "First frame drawn";

    private readonly Stopwatch _sinceMain = Stopwatch.StartNew();
    private readonly List<(string Step, double Ms)> _steps = new();
    private readonly double _processToMainMs;
    private double _lastMs;
    private bool _done;

    /// <param name="processToMain">How long the process ran before Main (the runtime's own start).</param>
    public StartTimeline(TimeSpan processToMain)
    {
        _processToMainMs = Math.Max(0, processToMain.TotalMilliseconds);
    }

    /// <summary>The time since the process started.</summary>
    public double ElapsedMs => _processToMainMs + _sinceMain.Elapsed.TotalMilliseconds;

    /// <summary>
    /// How long this process has run by <paramref name="time"/>'s wall clock; zero where the
    /// system does not tell when the process started.
    /// </summary>
    public static TimeSpan ProcessAge(TimeProvider time)
    {
        try
        {
            using var self = Process.GetCurrentProcess();
            var age = time.GetUtcNow() - self.StartTime.ToUniversalTime();
            return age < TimeSpan.Zero ? TimeSpan.Zero : age;
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return TimeSpan.Zero;
        }
    }

    /// <summary>Notes that <paramref name="step"/> ended now; its time is what passed since the last step ended.</summary>
    public void Mark(string step)
    {
        if (_done)
            return;
        var now = _sinceMain.Elapsed.TotalMilliseconds;
        _steps.Add((step, now - _lastMs));
        _lastMs = now;
    }

    /// <summary>
    /// The line for the first drawn frame, once: the total since the process started, then each step.
    /// Null on later calls.
    /// </summary>
    public string? FirstFrame()
    {
        if (_done)
            return null;
        Mark("first frame");
        _done = true;
        var line = new StringBuilder(FirstFrameMarker);
        line.Append(' ').Append(Ms(ElapsedMs)).Append(" ms after the process started (runtime ").Append(Ms(_processToMainMs));
        foreach (var (step, ms) in _steps)
            line.Append(", ").Append(step).Append(' ').Append(Ms(ms));
        line.Append(')');
        return line.ToString();
    }

    private static string Ms(double ms) => Math.Round(ms).ToString(CultureInfo.InvariantCulture);
}
