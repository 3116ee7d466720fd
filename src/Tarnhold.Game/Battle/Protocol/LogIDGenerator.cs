namespace Tarnhold.Game.Battle.Protocol;

/// <summary>
/// Process-wide numbers for incoming packets (1, 2, …, never reset), used in diagnostic log lines.
/// Each thread takes them from a block of its own, so numbering a packet costs no interlocked
/// step: the numbers are unique and rise on every thread, and the receive thread, the only one
/// that numbers packets in a game, hands out 1, 2, … in order.
/// </summary>
public static class LogIDGenerator
{
    private const int BlockSize = 256;

    private static int _last;

    [ThreadStatic]
    private static int t_next;

    [ThreadStatic]
    private static int t_end;

    /// <summary>The next number; safe from any thread.</summary>
    public static int Next()
    {
        int next = t_next;
        if (next == t_end)
        {
            next = Interlocked.Add(ref _last, BlockSize) - BlockSize + 1;
            t_end = next + BlockSize;
        }
        t_next = next + 1;
        return next;
    }

    /// <summary>Takes <paramref name="count"/> (at least one) consecutive numbers at once and returns the first; safe from any thread.</summary>
    internal static int Reserve(int count)
    {
        count = Math.Max(count, 1);
        int next = t_next;
        if (t_end - next < count)
        {
            int block = Math.Max(count, BlockSize);
            next = Interlocked.Add(ref _last, block) - block + 1;
            t_end = next + block;
        }
        t_next = next + count;
        return next;
    }
}
