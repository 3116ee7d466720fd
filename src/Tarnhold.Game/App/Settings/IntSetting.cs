/*
 * Binds a settings key to int reads and writes; Get hands the default to the store, so a missing
 * key needs no separate check.
 */
using System.Globalization;
using Tarnhold.Engine.Storage;

namespace Tarnhold.Game.App.Settings;

/// <summary>A stored 32-bit integer with its default.</summary>
public sealed class IntSetting : SettingKey
{
    public IntSetting(string key, int defaultValue) : base(key, ESettingType.Int) => Default = defaultValue;

    public int Default { get; }

    /// <summary>
    /// The invariant culture keeps a minus sign the same on every system.
    /// </summary>
    public override string DefaultText => Default.ToString(CultureInfo.InvariantCulture);

    public int Get(ISettings settings) => settings.GetInt(Key, Default);

    public void Set(ISettings settings, int value) => settings.SetInt(Key, value);
}
