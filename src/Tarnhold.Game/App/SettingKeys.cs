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
    public const string SavedMusicVolume = "SavedMusicVolume";
    public const string SavedSoundsVolume = "SavedSoundsVolume";
    public const string DoNotSellMyPersonal = "do_not_sell_my_personal";

    /// <summary>The volume, in dB, of music and sounds never set: the audio driver, the player state and the mute buttons all read this one.</summary>
    public const float DefaultVolume = 0f;
}
