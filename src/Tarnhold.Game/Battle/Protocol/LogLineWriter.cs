using System.Text;
using Tarnhold.Engine.Logging;

namespace Tarnhold.Game.Battle.Protocol;

/// <summary>
/// A text writer whose every line goes to the game log at info level, so the transport's
/// diagnostic lines land with the rest of the log instead of on standard output.
/// </summary>
public sealed class LogLineWriter : TextWriter
{
    private readonly ILog _log;
    private readonly StringBuilder _line = new();

    public LogLineWriter(ILog log) => _log = log;

    public override Encoding Encoding => Encoding.UTF8;

    public override void WriteLine(string? value)
    {
        lock (_line)
        {
            _line.Append(value);
            _log.Info(_line.ToString());
            _line.Clear();
        }
    }

    public override void Write(char value)
    {
        lock (_line)
        {
            if (value == '\n')
                Flush();
            else if (value != '\r')
                _line.Append(value);
        }
    }

    public override void Flush()
    {
        lock (_line)
        {
            if (_line.Length == 0)
                return;
            _log.Info(_line.ToString());
            _line.Clear();
        }
    }
}
