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
        long now = (long)nowMs + 1;
        long last = _deliveredAt[index];
        if (last != 0 && now - last < WindowMs)
            return false;
        _deliveredAt[index] = now;
        return true;
    }
}
