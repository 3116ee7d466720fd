namespace Tarnhold.Engine.Storage;

/// <summary>
/// The typed get/set rules shared by the in-memory and on-disk stores. Locked, because a few values
/// (such as battle diagnostics) are written from the battle socket's thread.
/// </summary>
public abstract class SettingsStore : ISettings
{
    private readonly object _lock = new();

    protected SettingsData Data { get; set; } = new();

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_lock)
            return Data.Ints.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (_lock)
            return Data.Floats.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_lock)
            return Data.Strings.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, d => d.Ints[key] = value);
    public void SetFloat(string key, float value) => Set(key, d => d.Floats[key] = value);
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, d => d.Strings[key] = value);
    }

    public bool HasKey(string key)
    {
        lock (_lock)
            return Data.Ints.ContainsKey(key) || Data.Floats.ContainsKey(key) || Data.Strings.ContainsKey(key);
    }

    public void DeleteKey(string key) => Set(key, _ => { });

    public void DeleteAll()
    {
        lock (_lock)
        {
            Data = new SettingsData();
            Save(Data);
        }
    }

    private void Set(string key, Action<SettingsData> apply)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        lock (_lock)
        {
            Data.Remove(key);
            apply(Data);
            Save(Data);
        }
    }

    /// <summary>Persists the data; called under the store's lock after every write.</summary>
    protected abstract void Save(SettingsData data);
}
