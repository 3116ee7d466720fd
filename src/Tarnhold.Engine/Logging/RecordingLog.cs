/*
 * Collects log lines in arrival order, each paired with its level, without filtering or escaping
 * them. The four level methods go through Add, which takes the same lock as the Lines getter and
 * Contains, so readers never meet a list being changed.
 */
namespace Tarnhold.Engine.Logging;

/// <summary>Keeps every line in memory, debug lines too; tests read it. Safe from any thread.</summary>
public sealed class RecordingLog : ILog
{
    private readonly object _lock = new();
    private readonly List<(ELogLevel Level, string Message)> _lines = new();

    public void Debug(string message) => Add(ELogLevel.Debug, message);
    public void Info(string message) => Add(ELogLevel.Info, message);
    public void Warning(string message) => Add(ELogLevel.Warning, message);
    public void Error(string message) => Add(ELogLevel.Error, message);

    /// <summary>A copy of the lines written so far.</summary>
    public IReadOnlyList<(ELogLevel Level, string Message)> Lines
    {
        get
        {
            // Copied under the lock, so a caller can enumerate the result while other threads keep
            // logging.
            lock (_lock)
                return _lines.ToArray();
        }
    }

    public bool Contains(string fragment, ELogLevel? level = null)
    {
        lock (_lock)
        {
            // A null level matches any line; the text comparison is case-sensitive.
            foreach (var (l, m) in _lines)
                if ((level == null || l == level) && m.Contains(fragment, StringComparison.Ordinal))
                    return true;
        }
        return false;
    }

    private void Add(ELogLevel level, string message)
    {
        lock (_lock)
            _lines.Add((level, message));
    }
}
