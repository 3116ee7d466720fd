using System.Text;

namespace Tarnhold.Engine.Logging;

/// <summary>
/// The log file, rolled over when it passes its size: "name" becomes "name.1", an older "name.1"
/// becomes "name.2" and so on, and the oldest beyond the kept count is deleted. Used by the file
/// log's writer only. A failed roll-over keeps writing to the current file.
/// </summary>
internal sealed class RollingLogFile : IAsyncDisposable
{
    public const long DefaultMaxBytes = 10L * 1024 * 1024;
    public const int DefaultKeep = 3;

    private static readonly Encoding Utf8 = new UTF8Encoding(false);

    private readonly string _path;
    private readonly long _maxBytes;
    private readonly int _keep;
    private StreamWriter _writer;
    private long _length;

    private RollingLogFile(string path, long maxBytes, int keep)
    {
        _path = path;
        _maxBytes = maxBytes;
        _keep = keep;
        _writer = Open(path, out _length);
    }

    /// <summary>Opens (appends to) <paramref name="path"/>, creating its folder.</summary>
    public static RollingLogFile Open(string path, long maxBytes = DefaultMaxBytes, int keep = DefaultKeep)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return new RollingLogFile(path, maxBytes, keep);
    }

    public void WriteLine(string line)
    {
        long bytes = Utf8.GetByteCount(line) + 1;
        if (_length > 0 && _length + bytes > _maxBytes)
            Roll();
        _writer.Write(line);
        _writer.Write('\n');
        _length += bytes;
    }

    public Task FlushAsync() => _writer.FlushAsync();

    public ValueTask DisposeAsync() => _writer.DisposeAsync();

    private void Roll()
    {
        try
        {
            _writer.Dispose();
            for (int k = _keep; k >= 1; k--)
            {
                string from = k == 1 ? _path : _path + "." + (k - 1);
                string to = _path + "." + k;
                if (!File.Exists(from))
                    continue;
                File.Move(from, to, overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("Log roll-over failed: " + e.Message);
        }
        _writer = Open(_path, out _length);
    }

    private static StreamWriter Open(string path, out long length)
    {
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        length = stream.Length;
        return new StreamWriter(stream, Utf8) { AutoFlush = false };
    }
}
