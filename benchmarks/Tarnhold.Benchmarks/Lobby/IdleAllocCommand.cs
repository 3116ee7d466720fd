using System.Diagnostics;
using System.Globalization;

namespace Tarnhold.Benchmarks.Lobby;

/// <summary>
/// What the frame thread allocates in the lobby at rest, frame by frame: the frames that allocate
/// are printed (the first <see cref="Printed"/> of them), then the totals with and without the
/// frames of the lobby's periodic meta refresh (the frames within <see cref="RefreshTail"/> of one in
/// which a command was asked: where it is built and its answers are read). Bounded in frames and
/// in wall time.
/// </summary>
internal static class IdleAllocCommand
{
    public const string Name = "idle-alloc";
    private const int DefaultFrames = 40_000, MaxFrames = 400_000, Printed = 200, RefreshTail = 30;
    private static readonly TimeSpan MaxWall = TimeSpan.FromMinutes(10);

    public static async Task<int> Run(string[] args)
    {
        int frames = DefaultFrames;
        if (args.Length > 1 && (!int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames is <= 0 or > MaxFrames))
        {
            Console.Error.WriteLine(FormattableString.Invariant($"usage: {Name} [frames, 1 to {MaxFrames}; {DefaultFrames} by default]"));
            return 2;
        }
        var handler = new BenchMetaHandler();
        var host = await BenchLobby.Start(handler);
        Console.WriteLine("idle-alloc: " + frames + " frames, load average " + LoadAverage());
        // Bytes of each frame, and the frames in which a command was asked.
        var bytes = new long[frames];
        var asked = new bool[frames];
        int run = 0;
        var wall = Stopwatch.StartNew();
        for (; run < frames && wall.Elapsed < MaxWall; run++)
        {
            int requests = handler.Requests;
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrames(1);
            bytes[run] = GC.GetAllocatedBytesForCurrentThread() - before;
            asked[run] = handler.Requests != requests;
        }
        // A command is asked on a pool thread after the frame that builds it: the refresh takes in
        // the frames around every asked command.
        var refresh = new bool[run];
        for (int k = 0; k < run; k++)
        {
            if (!asked[k])
                continue;
            for (int j = Math.Max(0, k - RefreshTail); j <= Math.Min(run - 1, k + RefreshTail); j++)
                refresh[j] = true;
        }
        long total = 0, refreshBytes = 0;
        int allocating = 0, refreshFrames = 0, printed = 0;
        for (int k = 0; k < run; k++)
        {
            if (refresh[k])
            {
                refreshFrames++;
                refreshBytes += bytes[k];
            }
            if (bytes[k] <= 0)
                continue;
            total += bytes[k];
            allocating++;
            if (printed++ < Printed)
                Console.WriteLine(FormattableString.Invariant($"frame {k}: {bytes[k]} B{(refresh[k] ? " (refresh)" : "")}"));
        }
        long rest = total - refreshBytes;
        int restFrames = run - refreshFrames;
        Console.WriteLine(FormattableString.Invariant(
            $"{run} frames in {wall.Elapsed.TotalSeconds:0.0} s: {total} B in all, {(double)total / run:0.000} B a frame, {allocating} frames allocated"));
        Console.WriteLine(FormattableString.Invariant(
            $"without the refresh ({refreshFrames} frames, {refreshBytes} B): {rest} B over {restFrames} frames, {(restFrames > 0 ? (double)rest / restFrames : 0):0.000} B a frame"));
        return 0;
    }

    private static string LoadAverage()
    {
        try
        {
            return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ', 4)[..3]);
        }
        catch (IOException)
        {
            return "unknown";
        }
    }
}
