using System.Text.Json;
using System.Text.Json.Serialization;
using Tarnhold.Engine.Logging;

namespace Tarnhold.Engine.Storage;

/// <summary>
/// Settings in a JSON file, read once and kept in memory. Writes are saved behind the caller on a
/// pool thread, coalesced: every change made while a save runs goes into the next one. Each save is
/// atomic (a temporary file beside it, flushed, then renamed over the old one), so a crash or kill
/// mid-save loses at most the last batch, never the file. A save that fails (a read-only folder, a
/// full disk) is logged once and marks the store <see cref="CannotSave"/>; the values stay in memory
/// and the next change tries again.
/// </summary>
public sealed class JsonFileSettings : SettingsStore, IDisposable
{
    private readonly string _path;
    private readonly ILog? _log;
    private readonly object _writeLock = new();
    private int _version;
    private int _savedVersion;
    private bool _writerQueued;
    private bool _disposed;
    private volatile bool _cannotSave;

    /// <summary>Test hook: runs after the temporary file is written and before it replaces the old one.</summary>
    internal Action? BeforeReplace { get; set; }

    /// <param name="path">The settings file; its folder is created at the first save.</param>
    /// <param name="log">Where a corrupt file or a failed save is reported.</param>
    public JsonFileSettings(string path, ILog? log = null)
    {
        _path = Path.GetFullPath(path);
        _log = log;
        Data = SettingsFile.Load(_path, log);
    }

    public string FilePath => _path;

    public override bool CannotSave => _cannotSave;

    /// <summary>Saves what is not yet saved on the calling thread; the game calls it on quit and on focus loss.</summary>
    public override void Flush()
    {
        lock (_writeLock)
            SavePending();
    }

    /// <summary>Saves what is pending; later writes stay in memory.</summary>
    public void Dispose()
    {
        // Under the write lock, so a writer queued before this call finds the store closed and
        // touches the disk no more once Dispose has returned.
        lock (_writeLock)
        {
            SavePending();
            lock (Sync)
                _disposed = true;
        }
    }

    protected override void Changed()
    {
        _version++;
        if (_writerQueued || _disposed)
            return;
        _writerQueued = true;
        ThreadPool.UnsafeQueueUserWorkItem(static store => store.WriteBehind(), this, preferLocal: false);
    }

    private void WriteBehind()
    {
        lock (_writeLock)
        {
            while (true)
            {
                lock (Sync)
                {
                    if (_disposed)
                    {
                        _writerQueued = false;
                        return;
                    }
                }
                SavePending();
                lock (Sync)
                {
                    if (_savedVersion == _version || _cannotSave)
                    {
                        _writerQueued = false;
                        return;
                    }
                }
            }
        }
    }

    // Under the write lock: saves snapshots until the file holds the latest change or a save fails.
    private void SavePending()
    {
        while (true)
        {
            byte[] bytes;
            int version;
            lock (Sync)
            {
                if (_savedVersion == _version)
                    return;
                bytes = JsonSerializer.SerializeToUtf8Bytes(Data, SettingsJsonContext.Default.SettingsData);
                version = _version;
            }
            if (!TrySave(bytes))
                return;
            lock (Sync)
                _savedVersion = version;
        }
    }

    private bool TrySave(byte[] bytes)
    {
        try
        {
            SettingsFile.Replace(_path, bytes, BeforeReplace);
        }
        catch (Exception e)
        {
            // Whatever the disk does, the game goes on with the values in memory.
            if (!_cannotSave)
                _log?.Error("Settings cannot be saved to " + _path + " (" + e.Message + "); they are kept for this run only");
            _cannotSave = true;
            return false;
        }
        if (_cannotSave)
            _log?.Info("Settings are saved again");
        _cannotSave = false;
        return true;
    }
}

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(SettingsData))]
internal sealed partial class SettingsJsonContext : JsonSerializerContext
{
}
