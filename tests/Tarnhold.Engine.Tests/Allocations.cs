namespace Tarnhold.Engine.Tests;

/// <summary>
/// Bytes a piece of work allocates on the calling thread. The runtime now and then charges a
/// thread for a few kilobytes of its own (a first call's setup, a tiering step), so the work runs
/// a few times and the least is kept: work that really allocates does so on every run.
/// </summary>
public static class Allocations
{
    public static long Least(Action work, int runs = 5)
    {
        long least = long.MaxValue;
        for (int run = 0; run < runs && least > 0; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
