using System.Threading.Channels;

namespace Tarnhold.Engine.Logging;

/// <summary>
/// Writes lines to the console and to a log file through a background writer, so a slow disk
/// never stalls the frame. Lines below <see cref="MinimumLevel"/> (debug, by default) are left out.
/// Time stamps are UTC from the one wall clock. Safe from any thread.
/// </summary>
public sealed class FileLog : ILog, IAsyncDisposable
{
    private readonly Channel<string> _channel = Channel.CreateUnbounded<string>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Task _writer;
    private readonly bool _toConsole;
    private readonly TimeProvider _time;

    /// <param name="path">The log file; its folder is created. Null writes to the console only.</param>
    /// <param name="time">The wall clock of the time stamps.</param>
    public FileLog(string? path, TimeProvider time, bool toConsole = true)
    {
        _toConsole = toConsole;
        _time = time;
        StreamWriter? file = null;
        if (path != null)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = false };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine("Log file unavailable: " + e.Message);
            }
        }
        _writer = Task.Run(() => WriteLoop(file));
    }

    /// <summary>The lowest level written; Info unless a developer asks for more.</summary>
    public ELogLevel MinimumLevel { get; set; } = ELogLevel.Info;

    public void Debug(string message) => Write(ELogLevel.Debug, "DEBUG", message);
    public void Info(string message) => Write(ELogLevel.Info, "INFO", message);
    public void Warning(string message) => Write(ELogLevel.Warning, "WARN", message);
    public void Error(string message) => Write(ELogLevel.Error, "ERROR", message);

    private void Write(ELogLevel level, string label, string message)
    {
        if (level < MinimumLevel)
            return;
        var stamp = _time.GetUtcNow().ToString("HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture);
        _channel.Writer.TryWrite(stamp + " " + label + " " + message);
    }

    private async Task WriteLoop(StreamWriter? file)
    {
        var reader = _channel.Reader;
        while (await reader.WaitToReadAsync())
        {
            while (reader.TryRead(out var line))
            {
                // The log's console sink is the one place the engine writes standard output.
#pragma warning disable RS0030
                if (_toConsole)
                    Console.Out.WriteLine(line);
#pragma warning restore RS0030
                file?.WriteLine(line);
            }
            if (file != null)
                await file.FlushAsync();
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
