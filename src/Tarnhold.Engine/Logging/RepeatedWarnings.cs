using System.Text;

namespace Tarnhold.Engine.Logging;

/// <summary>
/// Counts warnings of one kind instead of writing each: the first of a kind is written, the rest
/// within the next second are counted, and the count goes out with the last of them once the
/// second is over (at the next warning of that kind, at a later write, or when the log closes).
/// The kind is the start of the message with its numbers taken out, so "Ping: 12" and "Ping: 30"
/// are one kind. Not thread-safe: the file log calls it under its own lock.
/// </summary>
internal sealed class RepeatedWarnings
{
    public const int KeyLength = 24;
    private const int MaxKinds = 256;

    private readonly Dictionary<string, Kind> _kinds = new(StringComparer.Ordinal);
    private readonly long _window;
    private long _nextSweep;

    /// <param name="windowTicks">The counting window in the time provider's timestamp units.</param>
    public RepeatedWarnings(long windowTicks) => _window = windowTicks;

    /// <summary>
    /// Adds to <paramref name="output"/> what to write for a warning arriving at <paramref name="now"/>:
    /// counts that are due, then the warning itself unless it is counted.
    /// </summary>
    public void Admit(string message, long now, List<string> output)
    {
        Sweep(now, output);
        string key = KeyOf(message);
        if (_kinds.TryGetValue(key, out var kind) && now - kind.Since < _window)
        {
            kind.Counted++;
            kind.Last = message;
            return;
        }
        if (kind != null)
            Flush(kind, output);
        if (_kinds.Count >= MaxKinds)
        {
            FlushAll(output);
            _kinds.Clear();
        }
        _kinds[key] = new Kind { Since = now };
        output.Add(message);
    }

    /// <summary>Counts whose second is over; called with every write.</summary>
    public void Sweep(long now, List<string> output)
    {
        if (now < _nextSweep)
            return;
        _nextSweep = now + _window;
        foreach (var kind in _kinds.Values)
        {
            if (now - kind.Since >= _window)
                Flush(kind, output);
        }
    }

    /// <summary>Every count still held, for when the log closes.</summary>
    public void FlushAll(List<string> output)
    {
        foreach (var kind in _kinds.Values)
            Flush(kind, output);
    }

    private static void Flush(Kind kind, List<string> output)
    {
        if (kind.Counted == 0)
            return;
        output.Add(kind.Last + " (and " + kind.Counted + " more like it)");
        kind.Counted = 0;
        kind.Last = string.Empty;
    }

    internal static string KeyOf(string message)
    {
        var sb = new StringBuilder(KeyLength);
        bool inNumber = false;
        for (int i = 0; i < message.Length && sb.Length < KeyLength; i++)
        {
            char c = message[i];
            if (char.IsAsciiDigit(c) || (c == '-' && i + 1 < message.Length && char.IsAsciiDigit(message[i + 1])))
            {
                if (!inNumber)
                    sb.Append('#');
                inNumber = true;
                continue;
            }
            inNumber = false;
            sb.Append(c);
        }
        return sb.ToString();
    }

    private sealed class Kind
    {
        public long Since;
        public int Counted;
        public string Last = string.Empty;
    }
}
