namespace Tarnhold.Game.Battle.Protocol;

/// <summary>
/// Process-wide numbers for incoming packets (1, 2, …, never reset), used in diagnostic log lines.
/// </summary>
public static class LogIDGenerator
{
    private static int _last;

    /// <summary>The next number; safe from any thread.</summary>
    public static int Next() => Interlocked.Increment(ref _last);

    /// <summary>Takes <paramref name="count"/> consecutive numbers at once and returns the first; safe from any thread.</summary>
    internal static int Reserve(int count) => Interlocked.Add(ref _last, count) - count + 1;
}
