using System.Threading.Channels;

namespace Tarnhold.Engine.Logging;

/// <summary>
/// Writes lines to the console and to a log file through a background writer, so a slow disk
/// never stalls the frame. Lines below <see cref="MinimumLevel"/> (debug, by default) are left out;
/// time stamps are UTC from the one wall clock. Safe from any thread. Every message is escaped onto one line (see
/// <see cref="LogText"/>), warnings of one kind are counted rather than repeated within a second
/// (see <see cref="RepeatedWarnings"/>), and the file rolls over at 10 MB, keeping three old ones.
/// When the file cannot be opened, the lines go to standard error instead, so they are not lost.
/// </summary>
public sealed class FileLog : ILog, IAsyncDisposable
{
    private readonly Channel<string> _channel = Channel.CreateUnbounded<string>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Task _writer;
    private readonly bool _toConsole;
    private readonly TimeProvider _time;
    private readonly RepeatedWarnings _repeats;
    private readonly List<string> _admitted = new();
    private readonly object _repeatLock = new();
    private TextWriter? _fallback;

    /// <param name="path">The log file; its folder is created. Null writes to the console only.</param>
    /// <param name="time">The wall clock of the time stamps and of the counting window.</param>
    /// <param name="toConsole">Also write every line to standard output.</param>
    public FileLog(string? path, TimeProvider time, bool toConsole = true)
        : this(path, toConsole, time)
    {
    }

    /// <param name="path">The log file; its folder is created. Null writes to the console only.</param>
    /// <param name="toConsole">Also write every line to standard output.</param>
    /// <param name="time">The clock of the counting window; the system's when null.</param>
    /// <param name="maxFileBytes">The size at which the file rolls over.</param>
    /// <param name="fallback">Where the lines go when the file cannot be opened; standard error by default.</param>
    public FileLog(string? path, bool toConsole = true, TimeProvider? time = null, long maxFileBytes = RollingLogFile.DefaultMaxBytes, TextWriter? fallback = null)
    {
        _toConsole = toConsole;
        _time = time ?? TimeProvider.System;
        _repeats = new RepeatedWarnings(_time.TimestampFrequency);
        RollingLogFile? file = null;
        if (path != null)
        {
            try
            {
                file = RollingLogFile.Open(path, maxFileBytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _fallback = fallback ?? Console.Error;
                _fallback.WriteLine("Log file " + path + " cannot be opened (" + e.Message + "); logging to standard error");
            }
        }
        _writer = Task.Run(() => WriteLoop(file));
    }

    /// <summary>The lowest level written; Info unless a developer asks for more.</summary>
    public ELogLevel MinimumLevel { get; set; } = ELogLevel.Info;

    public void Debug(string message)
    {
        if (ELogLevel.Debug >= MinimumLevel)
            Write("DEBUG", message);
    }

    public void Info(string message)
    {
        if (ELogLevel.Info >= MinimumLevel)
            Write("INFO", message);
    }

    public void Error(string message) => Write("ERROR", message);

    public void Warning(string message)
    {
        if (ELogLevel.Warning < MinimumLevel)
            return;
        lock (_repeatLock)
        {
            _repeats.Admit(message ?? string.Empty, _time.GetTimestamp(), _admitted);
            WriteAdmitted();
        }
    }

    private void Write(string level, string message)
    {
        lock (_repeatLock)
        {
            _repeats.Sweep(_time.GetTimestamp(), _admitted);
            WriteAdmitted();
        }
        Enqueue(level, message);
    }

    private void WriteAdmitted()
    {
        for (int i = 0; i < _admitted.Count; i++)
            Enqueue("WARN", _admitted[i]);
        _admitted.Clear();
    }

    private void Enqueue(string level, string message) =>
        _channel.Writer.TryWrite(_time.GetUtcNow().ToString("HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture) + " " + level + " " + LogText.Escape(message));

    private async Task WriteLoop(RollingLogFile? file)
    {
        var reader = _channel.Reader;
        while (await reader.WaitToReadAsync())
        {
            while (reader.TryRead(out var line))
            {
#pragma warning disable RS0030
                if (_toConsole)
                    Console.Out.WriteLine(line);
#pragma warning restore RS0030
                file = WriteToFile(file, line);
                _fallback?.WriteLine(line);
            }
            if (_fallback != null)
                await _fallback.FlushAsync();
            if (file != null)
            {
                try
                {
                    await file.FlushAsync();
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Console.Error.WriteLine("Log file write failed: " + e.Message);
                    file = null;
                }
            }
        }
        if (file != null)
            await file.DisposeAsync();
    }

    // A file that fails to take a line is given up; the console keeps the lines.
    private static RollingLogFile? WriteToFile(RollingLogFile? file, string line)
    {
        if (file == null)
            return null;
        try
        {
            file.WriteLine(line);
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("Log file write failed: " + e.Message);
            return null;
        }
    }

    /// <summary>Writes the counts still held and what is queued, and closes the file.</summary>
    public async ValueTask DisposeAsync()
    {
        lock (_repeatLock)
        {
            _repeats.FlushAll(_admitted);
            WriteAdmitted();
        }
        _channel.Writer.TryComplete();
        await _writer;
    }
}
