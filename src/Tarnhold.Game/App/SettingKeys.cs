namespace Tarnhold.Game.App;

/// <summary>Names of the stored settings the shell reads and writes.</summary>
public static class SettingKeys
{
    public const string SessionNumber = "SessionNumber";
    public const string LastSessionTime = "LastSessionTime";
    public const string MaxSnapshotCount = "maxSnapshotCount";
    public const string MainMenuFirstTime = "main_menu_first_time";
    public const string PlayFirstTime = "play_first_time";
    public const string LoadingScreenFirstTime = "loading_screen_first_time";
    public const string VolumeOfMusic = "VolumeOfMusic";
    public const string VolumeOfSounds = "VolumeOfSounds";
}
