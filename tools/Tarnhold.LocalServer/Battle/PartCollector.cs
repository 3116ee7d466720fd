namespace Tarnhold.LocalServer.Battle;

/// <summary>
/// Puts a client's sliced command back together. Slices are keyed by slice id and time stamp, so
/// a late copy of a finished message, or a slice of an older one, starts nothing new. Bounded:
/// at most 64 parts per message and 16 messages in collection.
/// </summary>
internal sealed class PartCollector
{
    public const int MaxParts = 64;
    private const int MaxOpen = 16;

    private readonly Dictionary<(byte Slice, int Stamp), byte[]?[]> _open = new();
    private readonly Dictionary<byte, int> _completed = new();

    /// <summary>Adds one slice; returns the whole message once every part has arrived.</summary>
    public byte[]? Add(byte sliceId, int stamp, int number, int count, ReadOnlySpan<byte> slice)
    {
        if (count < 1 || count > MaxParts || number < 1 || number > count)
            throw new MalformedDatagramException("part " + number + " of " + count);
        if (_completed.TryGetValue(sliceId, out int done) && done == stamp)
            return null;
        var key = (sliceId, stamp);
        if (!_open.TryGetValue(key, out var parts))
        {
            if (_open.Count >= MaxOpen)
                _open.Clear();
            parts = new byte[count][];
            _open[key] = parts;
        }
        if (parts.Length != count)
            throw new MalformedDatagramException("a part count that changed within one message");
        parts[number - 1] ??= slice.ToArray();
        foreach (var part in parts)
        {
            if (part == null)
                return null;
        }
        _open.Remove(key);
        _completed[sliceId] = stamp;
        int length = 0;
        foreach (var part in parts)
            length += part!.Length;
        var whole = new byte[length];
        int at = 0;
        foreach (var part in parts)
        {
            part!.CopyTo(whole, at);
            at += part.Length;
        }
        return whole;
    }
}
