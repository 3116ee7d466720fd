/*
 * Writes info, warning and error messages to the console with a UTC time and level, and drops
 * debug messages.
 */
using Tarnhold.Engine.Logging;

namespace Tarnhold.LocalServer;

/// <summary>The console entry's log: one line per message on standard output, debug lines left out.</summary>
internal sealed class ConsoleLog : ILog
{
    private readonly object _lock = new();
    private readonly TimeProvider _time;

    public ConsoleLog(TimeProvider time) => _time = time;

    public void Debug(string message)
    {
    }

    public void Info(string message) => Write("info", message);
    public void Warning(string message) => Write("warn", message);
    public void Error(string message) => Write("error", message);

    private void Write(string level, string message)
    {
        // The time is read inside the lock, so lines from several threads come out in the order
        // they were stamped.
        lock (_lock)
            Console.WriteLine(_time.GetUtcNow().ToString("HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture) + " " + level + " " + message);
    }
}
