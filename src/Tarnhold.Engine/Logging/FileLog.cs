using System.Threading.Channels;

namespace Tarnhold.Engine.Logging;

/// <summary>
/// Writes lines to the console and to a log file through a background writer, so a slow disk
/// never stalls the frame. Safe from any thread. When the file cannot be opened, the lines go to
/// standard error instead, so they are not lost.
/// </summary>
public sealed class FileLog : ILog, IAsyncDisposable
{
    private readonly Channel<string> _channel = Channel.CreateUnbounded<string>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Task _writer;
    private readonly bool _toConsole;
    private readonly TextWriter? _fallback;

    /// <param name="path">The log file; its folder is created. Null writes to the console only.</param>
    /// <param name="toConsole">Also write every line to standard output.</param>
    /// <param name="fallback">Where the lines go when the file cannot be opened; standard error by default.</param>
    public FileLog(string? path, bool toConsole = true, TextWriter? fallback = null)
    {
        _toConsole = toConsole;
        TextWriter? file = null;
        if (path != null)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = false };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _fallback = fallback ?? Console.Error;
                _fallback.WriteLine("Log file " + path + " cannot be opened (" + e.Message + "); logging to standard error");
            }
        }
        _writer = Task.Run(() => WriteLoop(file));
    }

    public void Info(string message) => Write("INFO", message);
    public void Warning(string message) => Write("WARN", message);
    public void Error(string message) => Write("ERROR", message);

    private void Write(string level, string message) =>
        _channel.Writer.TryWrite(DateTime.UtcNow.ToString("HH:mm:ss.fff") + " " + level + " " + message);

    private async Task WriteLoop(TextWriter? file)
    {
        var reader = _channel.Reader;
        while (await reader.WaitToReadAsync())
        {
            while (reader.TryRead(out var line))
            {
                if (_toConsole)
                    Console.Out.WriteLine(line);
                file?.WriteLine(line);
                _fallback?.WriteLine(line);
            }
            if (file != null)
                await file.FlushAsync();
            if (_fallback != null)
                await _fallback.FlushAsync();
        }
        if (file != null)
            await file.DisposeAsync();
    }

    /// <summary>Writes what is queued and closes the file.</summary>
    public async ValueTask DisposeAsync()
    {
        _channel.Writer.TryComplete();
        await _writer;
    }
}
