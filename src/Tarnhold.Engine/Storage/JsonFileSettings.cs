using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarnhold.Engine.Storage;

/// <summary>
/// Settings in a JSON file, rewritten atomically at every write: the new content goes to a
/// temporary file beside it, which then replaces the old one, so a crash mid-write leaves the
/// previous file whole.
/// </summary>
public sealed class JsonFileSettings : SettingsStore
{
    private readonly string _path;

    /// <summary>Test hook: runs after the temporary file is written and before it replaces the old one.</summary>
    internal Action? BeforeReplace { get; set; }

    public JsonFileSettings(string path)
    {
        _path = Path.GetFullPath(path);
        Data = Load(_path);
    }

    public string FilePath => _path;

    private static SettingsData Load(string path)
    {
        try
        {
            if (!File.Exists(path))
                return new SettingsData();
            var json = File.ReadAllText(path);
            return JsonSerializer.Deserialize(json, SettingsJsonContext.Default.SettingsData) ?? new SettingsData();
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            // An unreadable file must not stop the game; start from defaults and keep the bad file for inspection.
            try
            {
                File.Copy(path, path + ".bad", overwrite: true);
            }
            catch (Exception copyError) when (copyError is IOException or UnauthorizedAccessException)
            {
            }
            return new SettingsData();
        }
    }

    protected override void Save(SettingsData data)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        var temp = _path + ".tmp";
        var bytes = JsonSerializer.SerializeToUtf8Bytes(data, SettingsJsonContext.Default.SettingsData);
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        BeforeReplace?.Invoke();
        File.Move(temp, _path, overwrite: true);
    }
}

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(SettingsData))]
internal sealed partial class SettingsJsonContext : JsonSerializerContext
{
}
