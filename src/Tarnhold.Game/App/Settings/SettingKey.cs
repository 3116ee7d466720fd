using Tarnhold.Engine.Storage;

namespace Tarnhold.Game.App.Settings;

/// <summary>
/// One stored setting: the key it is saved under, its type and the value a read gives while it is
/// not stored. The keys are the saved files' own; changing one loses what players have saved.
/// </summary>
public abstract class SettingKey
{
    private protected SettingKey(string key, ESettingType type)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        Key = key;
        Type = type;
    }

    public string Key { get; }
    public ESettingType Type { get; }

    /// <summary>The default as invariant text, as the table lists it.</summary>
    public abstract string DefaultText { get; }

    public bool IsStored(ISettings settings) => settings.HasKey(Key);

    public void Delete(ISettings settings) => settings.DeleteKey(Key);

    public override string ToString() => Key;
}
