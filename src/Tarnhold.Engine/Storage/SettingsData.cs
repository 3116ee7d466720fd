namespace Tarnhold.Engine.Storage;

/// <summary>The typed values behind a settings store; a key lives in exactly one of the maps.</summary>
public sealed class SettingsData
{
    public Dictionary<string, int> Ints { get; set; } = new();
    public Dictionary<string, float> Floats { get; set; } = new();
    public Dictionary<string, string> Strings { get; set; } = new();

    internal void Remove(string key)
    {
        Ints.Remove(key);
        Floats.Remove(key);
        Strings.Remove(key);
    }
}
