using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Tarnhold.Engine.Hosting;

namespace Tarnhold.Benchmarks.Battle;

/// <summary>
/// A quick look at the scaled battle frame between two builds: the scene at N cohorts, then the
/// median and the least of B blocks of F frames each, in microseconds a frame. BenchmarkDotNet's
/// figures are the ones to report; this one is for comparing changes side by side.
/// </summary>
internal static class FrameTimeCommand
{
    public const string Name = "frame-time";

    public static int Run(string[] args)
    {
        int cohorts = Arg(args, 1, 300, 3000);
        int blocks = Arg(args, 2, 30, 1000);
        int frames = Arg(args, 3, 200, 100000);
        var host = new HeadlessHost(screenSize: new Vector2(2436, 1125));
        using var battle = ScaledBattleScene.Build(host.Context, host, cohorts);
        host.RunFrames(frames);
        var times = new double[blocks];
        for (int b = 0; b < blocks; b++)
        {
            long start = Stopwatch.GetTimestamp();
            host.RunFrames(frames);
            times[b] = Stopwatch.GetElapsedTime(start).TotalMicroseconds / frames;
        }
        Array.Sort(times);
        Console.WriteLine(FormattableString.Invariant($"{cohorts} cohorts: median {times[blocks / 2]:0.0} us, least {times[0]:0.0} us a frame over {blocks} blocks of {frames} frames"));
        return 0;
    }

    private static int Arg(string[] args, int at, int fallback, int most) =>
        args.Length > at && int.TryParse(args[at], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 && n <= most ? n : fallback;
}
