namespace Tarnhold.Engine.Audio;

/// <summary>
/// Counts the voices that share one device stream per key (a looping clip is one stream however
/// many sources play it): the first voice in starts the stream, the last one out stops it, so one
/// source stopping never silences the others.
/// </summary>
public sealed class SharedPlayback<TKey> where TKey : notnull
{
    private readonly Dictionary<TKey, int> _voices = new();

    /// <summary>Adds a voice; true when it is the first, so the stream must start.</summary>
    public bool Join(TKey key)
    {
        _voices.TryGetValue(key, out int n);
        _voices[key] = n + 1;
        return n == 0;
    }

    /// <summary>Removes a voice; true when it was the last, so the stream must stop.</summary>
    public bool Leave(TKey key)
    {
        if (!_voices.TryGetValue(key, out int n) || n == 0)
            return false;
        if (n == 1)
        {
            _voices.Remove(key);
            return true;
        }
        _voices[key] = n - 1;
        return false;
    }

    /// <summary>Voices playing <paramref name="key"/> now.</summary>
    public int Count(TKey key) => _voices.TryGetValue(key, out int n) ? n : 0;

    public void Clear() => _voices.Clear();
}
