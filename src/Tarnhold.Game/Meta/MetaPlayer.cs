using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Storage;
using Tarnhold.Game.App.Settings;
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
        get => SettingKeys.PlayerGold.Get(Settings);
        set => SettingKeys.PlayerGold.Set(Settings, value);
    }

    public int OfflineReward
    {
        get => SettingKeys.OfflineReward.Get(Settings);
        set => SettingKeys.OfflineReward.Set(Settings, value);
    }

    public int OfflineRewardUpgradeCost
    {
        get => SettingKeys.OfflineRewardUpgradeCost.Get(Settings);
        set => SettingKeys.OfflineRewardUpgradeCost.Set(Settings, value);
    }

    public int AfkRewardLevel
    {
        get => SettingKeys.AfkRewardLevel.Get(Settings);
        set => SettingKeys.AfkRewardLevel.Set(Settings, value);
    }

    public int MaxAfkRewardLevel
    {
        get => SettingKeys.MaxAfkRewardLevel.Get(Settings);
        set => SettingKeys.MaxAfkRewardLevel.Set(Settings, value);
    }

    public int LevelUpgradeCost
    {
        get => SettingKeys.LevelUpgradeCost.Get(Settings);
        set => SettingKeys.LevelUpgradeCost.Set(Settings, value);
    }

    public int CurrentExperience
    {
        get => SettingKeys.CurrentExperience.Get(Settings);
        set => SettingKeys.CurrentExperience.Set(Settings, value);
    }

    public float VolumeOfSounds
    {
        get => SettingKeys.VolumeOfSounds.Get(Settings);
        set => SettingKeys.VolumeOfSounds.Set(Settings, value);
    }

    public float VolumeOfMusic
    {
        get => SettingKeys.VolumeOfMusic.Get(Settings);
        set => SettingKeys.VolumeOfMusic.Set(Settings, value);
    }

    /// <summary>How the player is signed in; setting it stores the member name under "LoggedInto".</summary>
    public EAuthType LoggedAuthType
    {
        get => _loggedAuthType;
        set
        {
            _loggedAuthType = value;
            SettingKeys.LoggedInto.Set(Settings, value.ToString());
        }
    }

    /// <summary>The device's unique identifier.</summary>
    public string UniqueDeviceId
    {
        get
        {
            if (DeviceIdSource != null)
                return DeviceIdSource();
            var stored = SettingKeys.UniqueDeviceId.Get(Settings);
            if (stored.Length > 0)
                return stored;
            var made = Guid.NewGuid().ToString();
            SettingKeys.UniqueDeviceId.Set(Settings, made);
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
