/*
 * Binds a settings key to float reads and writes; Get hands the default to the store, so nothing
 * has to be written beforehand.
 */
using System.Globalization;
using Tarnhold.Engine.Storage;

namespace Tarnhold.Game.App.Settings;

/// <summary>A stored float with its default.</summary>
public sealed class FloatSetting : SettingKey
{
    public FloatSetting(string key, float defaultValue) : base(key, ESettingType.Float) => Default = defaultValue;

    public float Default { get; }

    /// <summary>
    /// Round-trip format, culture-independent: 0.5 gives "0.5" even where the decimal separator is
    /// a comma.
    /// </summary>
    public override string DefaultText => Default.ToString("R", CultureInfo.InvariantCulture);

    public float Get(ISettings settings) => settings.GetFloat(Key, Default);

    public void Set(ISettings settings, float value) => settings.SetFloat(Key, value);
}
