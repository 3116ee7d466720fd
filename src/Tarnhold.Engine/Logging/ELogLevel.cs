namespace Tarnhold.Engine.Logging;

public enum ELogLevel
{
    Info,
    Warning,
    Error,
}
