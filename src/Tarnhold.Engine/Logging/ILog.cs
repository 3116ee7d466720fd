namespace Tarnhold.Engine.Logging;

/// <summary>Plain log lines at four levels.</summary>
public interface ILog
{
    /// <summary>Lines that fire many times a second (per ping, per record); the default log leaves them out.</summary>
    void Debug(string message);
    void Info(string message);
    void Warning(string message);
    void Error(string message);
}

/// <summary>Log helpers shared by the engine and the game.</summary>
public static class LogExtensions
{
    /// <summary>
    /// Writes the three error lines of a caught failure: "Error in Where", the message, the stack trace.
    /// </summary>
    public static void Exception(this ILog log, string where, Exception e)
    {
        log.Error("Error in " + where);
        log.Error(e.Message);
        log.Error(e.StackTrace ?? string.Empty);
    }
}
