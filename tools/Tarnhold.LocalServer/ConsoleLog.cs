using Tarnhold.Engine.Logging;

namespace Tarnhold.LocalServer;

/// <summary>The console entry's log: one line per message on standard output.</summary>
internal sealed class ConsoleLog : ILog
{
    private readonly object _lock = new();

    public void Info(string message) => Write("info", message);
    public void Warning(string message) => Write("warn", message);
    public void Error(string message) => Write("error", message);

    private void Write(string level, string message)
    {
        lock (_lock)
            Console.WriteLine(DateTime.UtcNow.ToString("HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture) + " " + level + " " + message);
    }
}
