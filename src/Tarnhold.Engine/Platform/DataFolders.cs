namespace Tarnhold.Engine.Platform;

/// <summary>
/// Where the game keeps its files: settings under the XDG config folder, logs and event files under
/// the XDG state folder, or everything in one data folder when one is given.
/// </summary>
public sealed class DataFolders
{
    private DataFolders(string config, string state)
    {
        Config = config;
        State = state;
    }

    /// <summary>Folder of the stored settings.</summary>
    public string Config { get; }

    /// <summary>Folder of logs and analytics event files.</summary>
    public string State { get; }

    public string SettingsFile => Path.Combine(Config, "settings.json");

    public string LogFile => Path.Combine(State, "tarnhold.log");

    /// <summary>
    /// Resolves the folders from an explicit data folder, then TARNHOLD_DATA_DIR, then the XDG
    /// variables, then ~/.config and ~/.local/state.
    /// </summary>
    public static DataFolders Resolve(string? dataDir, Func<string, string?> environment)
    {
        dataDir ??= NonEmpty(environment("TARNHOLD_DATA_DIR"));
        if (dataDir != null)
        {
            var full = Path.GetFullPath(dataDir);
            return new DataFolders(full, full);
        }
        var home = NonEmpty(environment("HOME")) ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var config = NonEmpty(environment("XDG_CONFIG_HOME")) ?? Path.Combine(home, ".config");
        var state = NonEmpty(environment("XDG_STATE_HOME")) ?? Path.Combine(home, ".local", "state");
        return new DataFolders(Path.Combine(config, "tarnhold"), Path.Combine(state, "tarnhold"));
    }

    private static string? NonEmpty(string? s) => string.IsNullOrWhiteSpace(s) ? null : s;
}
