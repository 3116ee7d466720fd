namespace Tarnhold.Game.Battle.Protocol;

/// <summary>
/// Remembers when each server reliable index was last acted on, so a resent packet (its
/// confirmation was lost) is confirmed again but delivered once. The memory is by time, not by a
/// sequence window: after <see cref="WindowMs"/> an index counts as new, as it will be when the
/// server's counter wraps. Used by the receive thread only.
/// </summary>
internal sealed class DeliveredIndexFilter
{
    public const int WindowMs = 30000;

    // Time of the last delivery per index in whole milliseconds, plus one; 0 means never.
    private readonly long[] _deliveredAt = new long[65536];

    /// <summary>True when the index has not been delivered within the window; records it.</summary>
    public bool Accept(ushort index, double nowMs)
    {
        if (!IsFresh(index, nowMs))
            return false;
        Record(index, nowMs);
        return true;
    }

    /// <summary>True when the index has not been delivered within the window.</summary>
    public bool IsFresh(ushort index, double nowMs)
    {
        long last = _deliveredAt[index];
        return last == 0 || (long)nowMs + 1 - last >= WindowMs;
    }

    /// <summary>Records the index as delivered now.</summary>
    public void Record(ushort index, double nowMs) => _deliveredAt[index] = (long)nowMs + 1;
}
