namespace Tarnhold.Engine.Storage;

/// <summary>
/// Stored key-value settings of three types. Reading a missing key, or a key stored with another
/// type, gives the default. Reads come from memory; a store on disk saves writes behind the caller.
/// </summary>
public interface ISettings
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>True while the last attempt to save failed: the values live in memory for this run only.</summary>
    bool CannotSave => false;

    /// <summary>Saves what has been written and not yet saved, before returning.</summary>
    void Flush()
    {
    }
}
