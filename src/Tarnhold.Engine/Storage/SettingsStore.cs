namespace Tarnhold.Engine.Storage;

/// <summary>
/// The typed get/set rules shared by the in-memory and on-disk stores. Locked, because a few values
/// (such as battle diagnostics) are written from the battle socket's thread, and a store on disk
/// saves from its own writer.
/// </summary>
public abstract class SettingsStore : ISettings
{
    /// <summary>Held while the data is read or changed.</summary>
    protected readonly object Sync = new();

    protected SettingsData Data { get; set; } = new();

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (Sync)
            return Data.Ints.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (Sync)
            return Data.Floats.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (Sync)
            return Data.Strings.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public void SetInt(string key, int value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        lock (Sync)
        {
            if (Data.Ints.TryGetValue(key, out var old) && old == value)
                return;
            Data.Floats.Remove(key);
            Data.Strings.Remove(key);
            Data.Ints[key] = value;
            Changed();
        }
    }

    public void SetFloat(string key, float value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        lock (Sync)
        {
            if (Data.Floats.TryGetValue(key, out var old) && old.Equals(value))
                return;
            Data.Ints.Remove(key);
            Data.Strings.Remove(key);
            Data.Floats[key] = value;
            Changed();
        }
    }

    public void SetString(string key, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(value);
        lock (Sync)
        {
            if (Data.Strings.TryGetValue(key, out var old) && old == value)
                return;
            Data.Ints.Remove(key);
            Data.Floats.Remove(key);
            Data.Strings[key] = value;
            Changed();
        }
    }

    public bool HasKey(string key)
    {
        lock (Sync)
            return Data.Ints.ContainsKey(key) || Data.Floats.ContainsKey(key) || Data.Strings.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        lock (Sync)
        {
            if (!HasKey(key))
                return;
            Data.Remove(key);
            Changed();
        }
    }

    public void DeleteAll()
    {
        lock (Sync)
        {
            Data = new SettingsData();
            Changed();
        }
    }

    public virtual bool CannotSave => false;

    public virtual void Flush()
    {
    }

    /// <summary>Called under <see cref="Sync"/> after every change of the data.</summary>
    protected abstract void Changed();
}
