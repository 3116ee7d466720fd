namespace Tarnhold.Game.App.Velmo;

/// <summary>The desk's colour themes.</summary>
public enum VelmoHarvoSupportWidgetTheme
{
    Light = 0,
    Dark = 1,
    DarkOrange = 2,
    DeviceTheme = 30,
}
