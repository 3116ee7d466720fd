namespace Tarnhold.Engine.Logging;

/// <summary>Log levels from the most talkative up; a log leaves out what is below its minimum.</summary>
public enum ELogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
