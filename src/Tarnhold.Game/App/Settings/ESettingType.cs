namespace Tarnhold.Game.App.Settings;

/// <summary>How a stored setting is kept: the settings store's three types.</summary>
public enum ESettingType
{
    Int,
    Float,
    Text,
}
