using System.Globalization;
using System.Numerics;
using Tarnhold.Engine.Hosting;

namespace Tarnhold.Benchmarks.Battle;

/// <summary>
/// What the frame thread allocates in the scaled battle scene at N cohorts, frame by frame and tick
/// by tick from the first frame after the setup: every frame or tick that allocates is printed, then
/// the totals. Unlike a process-wide count it leaves out what other threads allocate meanwhile.
/// </summary>
internal static class FrameAllocCommand
{
    public const string Name = "frame-alloc";
    private const int Frames = 3000, Ticks = 300;

    public static int Run(string[] args)
    {
        int cohorts = args.Length > 1 && int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n is > 0 and <= 3000 ? n : 300;
        var host = new HeadlessHost(screenSize: new Vector2(2436, 1125));
        using var battle = ScaledBattleScene.Build(host.Context, host, cohorts);
        long frames = 0, ticks = 0;
        for (int k = 0; k < Frames; k++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrames(1);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0)
                Console.WriteLine(FormattableString.Invariant($"frame {k}: {bytes} B"));
            frames += bytes;
        }
        for (int k = 0; k < Ticks; k++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            battle.Tick();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0)
                Console.WriteLine(FormattableString.Invariant($"tick {k}: {bytes} B"));
            ticks += bytes;
        }
        Console.WriteLine(FormattableString.Invariant($"{cohorts} cohorts: {frames} B over {Frames} frames, {ticks} B over {Ticks} ticks"));
        return 0;
    }
}
