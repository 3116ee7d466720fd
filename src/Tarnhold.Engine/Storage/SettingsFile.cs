using System.Text.Json;
using Tarnhold.Engine.Logging;

namespace Tarnhold.Engine.Storage;

/// <summary>Reading and atomically replacing the settings file.</summary>
internal static class SettingsFile
{
    /// <summary>
    /// The stored data, or empty data when there is no file. A file that does not parse, or parses
    /// into a null or wrongly typed table (or a null text), is corrupt: it is kept aside as ".bad" and the
    /// game starts from defaults.
    /// </summary>
    public static SettingsData Load(string path, ILog? log)
    {
        try
        {
            if (!File.Exists(path))
                return new SettingsData();
            var json = File.ReadAllText(path);
            var data = JsonSerializer.Deserialize(json, SettingsJsonContext.Default.SettingsData);
            if (IsWhole(data))
                return data!;
            log?.Warning("Settings file " + path + " holds a null or wrongly typed table");
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            log?.Warning("Settings file " + path + " cannot be read (" + e.Message + ")");
        }
        KeepAside(path, log);
        return new SettingsData();
    }

    /// <summary>Writes <paramref name="bytes"/> to a temporary file beside <paramref name="path"/>, flushed to disk, then renames it over.</summary>
    public static void Replace(string path, byte[] bytes, Action? beforeReplace)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        beforeReplace?.Invoke();
        File.Move(temp, path, overwrite: true);
    }

    // Every table present and no null string: what the typed reads rely on.
    private static bool IsWhole(SettingsData? data)
    {
        if (data == null || data.Ints == null || data.Floats == null || data.Strings == null)
            return false;
        foreach (var value in data.Strings.Values)
            if (value == null)
                return false;
        return true;
    }

    private static void KeepAside(string path, ILog? log)
    {
        try
        {
            File.Copy(path, path + ".bad", overwrite: true);
            log?.Warning("Settings start from defaults; the old file is kept as " + path + ".bad");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warning("Settings start from defaults; the old file could not be kept aside (" + e.Message + ")");
        }
    }
}
