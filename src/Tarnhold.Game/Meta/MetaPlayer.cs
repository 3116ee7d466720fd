using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Storage;
using Tarnhold.Game.App;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Meta.Records.Cards;
using Tarnhold.Game.Meta.Records.Daily;
using Tarnhold.Game.Meta.Records.Matches;
using Tarnhold.Game.Meta.Records.Profile;
using Tarnhold.Game.Meta.Records.Progression;
using Tarnhold.Game.Meta.Records.Store;
using Tarnhold.Game.Meta.Records.Tournaments;

namespace Tarnhold.Game.Meta;

/// <summary>
/// The signed-in player's meta state for the windows: profile, gold and offline-gold values,
/// cards and the records of the last meta answers. Several numbers are mirrored in stored
/// settings so that they survive a restart and show before the server has answered; each read
/// takes the stored value, so a change behind the object's back is seen at once.
/// </summary>
public sealed partial class MetaPlayer : Component
{
    /// <summary>The avatar number that stands for the social profile's photo.</summary>
    public const int SocialAvatarIndex = 99;

    private const string DeviceIdKey = "UniqueDeviceId";

    private EAuthType _loggedAuthType;

    /// <summary>The meta client, given by the installer; the paid changes and the cost renewals go through it.</summary>
    public MetaClient? metaClient { get; set; }

    /// <summary>The player's knight; an empty infantry knight until the first knight answer replaces it.</summary>
    public BaseKnight knight { get; set; } = new InfantryKnight();

    public int CurrentKnightLevel => knight.Level;

    public SerialReward? WinningSerial { get; set; }
    public EverydayEventData? EverydayEventData { get; set; }
    public TrophyRoadData? TrophyRoadData { get; set; }
    public ShopData? ShopData { get; set; }
    public BattleInfoData? BattleInfoData { get; set; }
    public TournamentInfoData? TournamentInfoData { get; set; }
    public SocialUserData? SocialUserData { get; set; }
    public AbilitiesResponse? AbilitiesResponse { get; set; }
    public List<PlayerData.ArmyShards> ArmyShards { get; set; } = new();
    public int TournamentTickets { get; set; }
    public int NeedShowTournamentInfo { get; set; }
    public string? playerName { get; set; }
    public int avatarIndex { get; set; }

    /// <summary>The built-in avatar pictures; index 0 is shown before the first profile answer.</summary>
    public List<Sprite> avatars { get; } = new();

    public int NameChangeCost { get; set; }
    public int AvatarChangeCost { get; set; }
    public int RatingValue { get; set; }
    public int ExperienceToNewLevel { get; set; }
    public bool HasChest { get; set; }

    /// <summary>Supplies the device's unique identifier; by default a GUID made once and stored.</summary>
    public Func<string>? DeviceIdSource { get; set; }

    private ISettings Settings => Context.Settings;

    public int GoldValue
    {
        get => Settings.GetInt("PlayerGold", 100);
        set => Settings.SetInt("PlayerGold", value);
    }

    public int OfflineReward
    {
        get => Settings.GetInt("OfflineReward", 10);
        set => Settings.SetInt("OfflineReward", value);
    }

    public int OfflineRewardUpgradeCost
    {
        get => Settings.GetInt("OfflineRewardUpgradeCost", 10);
        set => Settings.SetInt("OfflineRewardUpgradeCost", value);
    }

    public int AfkRewardLevel
    {
        get => Settings.GetInt("AfkRewardLevel", 0);
        set => Settings.SetInt("AfkRewardLevel", value);
    }

    public int MaxAfkRewardLevel
    {
        get => Settings.GetInt("MaxAfkRewardLevel", 0);
        set => Settings.SetInt("MaxAfkRewardLevel", value);
    }

    public int LevelUpgradeCost
    {
        get => Settings.GetInt("LevelUpgradeCost", 10);
        set => Settings.SetInt("LevelUpgradeCost", value);
    }

    public int CurrentExperience
    {
        get => Settings.GetInt("CurrentExperience", 0);
        set => Settings.SetInt("CurrentExperience", value);
    }

    public float VolumeOfSounds
    {
        get => Settings.GetFloat(SettingKeys.VolumeOfSounds, SettingKeys.DefaultVolume);
        set => Settings.SetFloat("VolumeOfSounds", value);
    }

    public float VolumeOfMusic
    {
        get => Settings.GetFloat(SettingKeys.VolumeOfMusic, SettingKeys.DefaultVolume);
        set => Settings.SetFloat("VolumeOfMusic", value);
    }

    /// <summary>How the player is signed in; setting it stores the member name under "LoggedInto".</summary>
    public EAuthType LoggedAuthType
    {
        get => _loggedAuthType;
        set
        {
            _loggedAuthType = value;
            Settings.SetString("LoggedInto", value.ToString());
        }
    }

    /// <summary>The device's unique identifier.</summary>
    public string UniqueDeviceId
    {
        get
        {
            if (DeviceIdSource != null)
                return DeviceIdSource();
            var stored = Settings.GetString(DeviceIdKey, string.Empty);
            if (stored.Length > 0)
                return stored;
            var made = Guid.NewGuid().ToString();
            Settings.SetString(DeviceIdKey, made);
            return made;
        }
    }

    /// <summary>The social account's id unless the player is a guest; a guest is known by the device.</summary>
    public string? AuthID => _loggedAuthType != EAuthType.guest ? SocialUserData?.id : UniqueDeviceId;

    /// <summary>The social photo for avatar 99 (and for numbers beyond the built-in pictures), otherwise the built-in picture.</summary>
    public Sprite? AvatarTex =>
        avatarIndex >= 0 && avatarIndex < avatars.Count && avatarIndex != SocialAvatarIndex
            ? avatars[avatarIndex]
            : SocialUserData?.photo;
}
