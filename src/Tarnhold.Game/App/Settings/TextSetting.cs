using Tarnhold.Engine.Storage;

namespace Tarnhold.Game.App.Settings;

/// <summary>A stored text with its default.</summary>
public sealed class TextSetting : SettingKey
{
    public TextSetting(string key, string defaultValue) : base(key, ESettingType.Text) => Default = defaultValue;

    public string Default { get; }

    public override string DefaultText => Default;

    public string Get(ISettings settings) => settings.GetString(Key, Default);

    /// <summary>Reads with another default, for the one reader whose fallback differs (see <see cref="SettingKeys.Language"/>).</summary>
    public string Get(ISettings settings, string defaultValue) => settings.GetString(Key, defaultValue);

    public void Set(ISettings settings, string value) => settings.SetString(Key, value);
}
