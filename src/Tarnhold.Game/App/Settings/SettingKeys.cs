namespace Tarnhold.Game.App.Settings;

/// <summary>
/// Every setting the game stores, in one table: the key it is saved under, its type and the value
/// a read gives while nothing is stored. Saved files carry these keys, so they never change.
/// </summary>
public static class SettingKeys
{
    // The shell and the analytics facade.
    public static readonly IntSetting SessionNumber = new("SessionNumber", 0);
    public static readonly TextSetting LastSessionTime = new("LastSessionTime", "");

    /// <summary>Written by the battle connection, read once and deleted by the analytics facade.</summary>
    public static readonly IntSetting MaxSnapshotCount = new("maxSnapshotCount", 0);

    // Once-per-installation flags, stored under their event's own name: 0 or missing sends and sets 1.
    public static readonly IntSetting MainMenuFirstTime = new("main_menu_first_time", 0);
    public static readonly IntSetting PlayFirstTime = new("play_first_time", 0);
    public static readonly IntSetting LoadingScreenFirstTime = new("loading_screen_first_time", 0);

    // Sound, in dB: the audio driver, the player state and the mute buttons all read these.
    public static readonly FloatSetting VolumeOfMusic = new("VolumeOfMusic", DefaultVolume);
    public static readonly FloatSetting VolumeOfSounds = new("VolumeOfSounds", DefaultVolume);
    public static readonly FloatSetting SavedMusicVolume = new("SavedMusicVolume", DefaultVolume);
    public static readonly FloatSetting SavedSoundsVolume = new("SavedSoundsVolume", DefaultVolume);
    public static readonly IntSetting DoNotSellMyPersonal = new("do_not_sell_my_personal", 0);

    /// <summary>
    /// "RU" or "EN", written at every start. The version check reads it with "RU"; the lobby's
    /// reset clocks read it with <see cref="ClockLanguageDefault"/>.
    /// </summary>
    public static readonly TextSetting Language = new("Language", "RU");

    // Start-up, sign-in and the report of how the last run ended.
    public static readonly IntSetting NeedShowTournamentInfo = new("NeedShowTournamentInfo", 0);
    public static readonly TextSetting InternetStatus = new("InternetStatus", InternetNormal);
    public static readonly TextSetting InternetStatusInBattle = new("InternetStatusInBattle", InternetNormal);

    /// <summary>"begin", "out_of_focus" or "end", written by the battle driver.</summary>
    public static readonly TextSetting BattleStatus = new("BattleStatus", BattleEnded);

    /// <summary>Seconds of the running battle; 0 outside one.</summary>
    public static readonly IntSetting BattleTime = new("BattleTime", 0);

    /// <summary>The member name of how the player signed in.</summary>
    public static readonly TextSetting LoggedInto = new("LoggedInto", "guest");
    public static readonly TextSetting SavedUUID = new("SavedUUID", "");
    public static readonly IntSetting RegistrationOmbrel = new("RegistrationOmbrel", 0);
    public static readonly TextSetting CoppaAnswer = new("VelmoCOPPAAnswer", "");
    public static readonly IntSetting GdprAccepted = new("VelmoGDPRAccepted", 0);
    public static readonly TextSetting LocalNotifications = new("LocalNotifications", "");

    // The player's state mirrored by the meta client.
    public static readonly IntSetting PlayerGold = new("PlayerGold", 100);
    public static readonly IntSetting OfflineReward = new("OfflineReward", 10);
    public static readonly IntSetting OfflineRewardUpgradeCost = new("OfflineRewardUpgradeCost", 10);
    public static readonly IntSetting AfkRewardLevel = new("AfkRewardLevel", 0);
    public static readonly IntSetting MaxAfkRewardLevel = new("MaxAfkRewardLevel", 0);
    public static readonly IntSetting LevelUpgradeCost = new("LevelUpgradeCost", 10);
    public static readonly IntSetting CurrentExperience = new("CurrentExperience", 0);
    public static readonly TextSetting UniqueDeviceId = new("UniqueDeviceId", "");

    /// <summary>The knight's experience the lobby last drew.</summary>
    public static readonly IntSetting LastKnightStep = new("LastKnightStep", 0);

    /// <summary>Every row above, in order.</summary>
    public static readonly IReadOnlyList<SettingKey> All = new SettingKey[]
    {
        SessionNumber, LastSessionTime, MaxSnapshotCount, MainMenuFirstTime, PlayFirstTime, LoadingScreenFirstTime,
        VolumeOfMusic, VolumeOfSounds, SavedMusicVolume, SavedSoundsVolume, DoNotSellMyPersonal,
        Language, NeedShowTournamentInfo, InternetStatus, InternetStatusInBattle, BattleStatus, BattleTime,
        LoggedInto, SavedUUID, RegistrationOmbrel, CoppaAnswer, GdprAccepted, LocalNotifications,
        PlayerGold, OfflineReward, OfflineRewardUpgradeCost, AfkRewardLevel, MaxAfkRewardLevel, LevelUpgradeCost,
        CurrentExperience, UniqueDeviceId, LastKnightStep,
    };

    /// <summary>The volume, in dB, of music and sounds never set.</summary>
    public const float DefaultVolume = 0f;

    /// <summary>The language the lobby's reset clocks assume while none is stored.</summary>
    public const string ClockLanguageDefault = "EN";

    // Values stored under InternetStatus, InternetStatusInBattle and BattleStatus.
    public const string InternetNormal = "internet_normal";
    public const string InternetLoss = "internet_loss";
    public const string BattleBegun = "begin";
    public const string BattleOutOfFocus = "out_of_focus";
    public const string BattleEnded = "end";
}
