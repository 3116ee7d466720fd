using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Threading.Channels;

namespace Tarnhold.Game.App.Analytics;

/// <summary>
/// The desktop's receiver for every analytics receiver: one JSON object per line in a file of the
/// state folder, written by a background writer so the frame never waits on the disk. Safe from
/// any thread; a file that cannot be opened or written turns the sink silent, never into an error
/// for the game.
/// </summary>
public sealed class JsonLinesAnalyticsSink : IAnalyticsSink, IAnalyticsService, IAsyncDisposable
{
    /// <summary>The file name used inside the state folder.</summary>
    public const string FileName = "analytics.jsonl";

    // Whether the file could be opened: the one thing this service needs of the platform.
    private readonly TaskCompletionSource<bool> _opened = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Channel<string> _channel = Channel.CreateUnbounded<string>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Task _writer;
    private readonly TimeProvider _time;

    /// <param name="path">The file to append to; its folder is created.</param>
    /// <param name="time">The wall clock written into each line.</param>
    public JsonLinesAnalyticsSink(string path, TimeProvider time)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(time);
        _time = time;
        _writer = Task.Run(() => WriteLoop(path));
    }

    /// <summary>A sink writing <see cref="FileName"/> inside <paramref name="stateFolder"/>.</summary>
    public static JsonLinesAnalyticsSink InFolder(string stateFolder, TimeProvider time) => new(Path.Combine(stateFolder, FileName), time);

    /// <summary>Available once the file is open for appending; a file that cannot be opened reports the storage unavailable.</summary>
    public async Task<EDependencyStatus> CheckDependencies() =>
        await _opened.Task ? EDependencyStatus.Available : EDependencyStatus.UnavailableStorage;

    public void Send(AnalyticsEvent analyticsEvent)
    {
        _channel.Writer.TryWrite(Format(analyticsEvent, _time.GetUtcNow().UtcDateTime));
    }

    /// <summary>
    /// One line: {"time":…,"receiver":"tracker"|"service"|"social","name":…,"params":{…} or null}. Keys and
    /// values are JSON-escaped, so text from players or servers cannot break the line.
    /// </summary>
    public static string Format(AnalyticsEvent analyticsEvent, DateTime time)
    {
        using var buffer = new MemoryStream();
        // Relaxed escaping keeps Cyrillic and '+' readable; quotes, backslashes and control characters
        // are still escaped, and the file is never embedded in HTML.
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WriteString("time", time.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteString("receiver", analyticsEvent.Receiver switch
            {
                EAnalyticsReceiver.Tracker => "tracker",
                EAnalyticsReceiver.Social => "social",
                _ => "service",
            });
            w.WriteString("name", analyticsEvent.Name);
            if (analyticsEvent.Parameters == null)
            {
                w.WriteNull("params");
            }
            else
            {
                w.WriteStartObject("params");
                foreach (var pair in analyticsEvent.Parameters)
                    w.WriteString(pair.Key, pair.Value);
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private async Task WriteLoop(string path)
    {
        StreamWriter? file = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read), new UTF8Encoding(false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            file = null;
        }
        finally
        {
            // Also on a failure not caught here, so that the check never waits for ever.
            _opened.TrySetResult(file != null);
        }
        var reader = _channel.Reader;
        while (await reader.WaitToReadAsync())
        {
            while (reader.TryRead(out var line))
            {
                if (file == null)
                    continue;
                try
                {
                    file.WriteLine(line);
                }
                catch (IOException)
                {
                    file = null;
                }
            }
            try
            {
                if (file != null)
                    await file.FlushAsync();
            }
            catch (IOException)
            {
                file = null;
            }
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
