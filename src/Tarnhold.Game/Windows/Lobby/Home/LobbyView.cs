/*
 * Holds the lobby's parts and turns button clicks into events, leaving the decisions to whoever
 * subscribes. OnEnable binds the buttons and gives the grey twins their hint texts, then starts
 * the decorations; OnDisable takes these bindings off again, along with those of the hand cards.
 * The other methods of the class write data into the same fields, and selectedLockedHero links
 * them: it selects the hint of the level twin and stops the gold from enabling a level-up. A
 * binding added to OnEnable needs its button in OnDisable's list too.
 */
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Cards;
using Tarnhold.Game.Meta.Records.Cards;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>
/// The view of <see cref="LobbyVm"/>: the main menu between battles. Its template sets every
/// part; the view binds its buttons (and their grey twins, which show a hint) when it is enabled
/// and unbinds every one of them when it is disabled. Each button raises one event.
/// </summary>
public partial class LobbyView : ViewBase
{
    /// <summary>
    /// A path of object names through the template's tree, so it has to follow any renaming of the
    /// background, its Bottom section or the button in LobbyTemplate.
    /// </summary>
    public const string PlayBattleButtonPart = "Background/Bottom/PlayBattleButton";
    /// <summary>
    /// The string table from which Twin takes its hints; the keys passed to Twin are entries in it.
    /// </summary>
    public const string HintTable = "DisabledButtonsMessage";

    /// <summary>
    /// The parts are nullable and the code checks before using them, so a template that leaves one
    /// out loses that function without stopping the rest.
    /// </summary>
    public Button? UpgradeOfflineRewardButton, UpgradeKnightLevel, UpgradeLeadershipButton, UpgradeSpeedButton, UpgradeRecruitmentButton;
    public Button? RoadOfTrophyButton, TakeButtonInRoadOfTrophyButton, RatingWindowButton, StatsInfoButtonFirst;
    public Button? SettingsButton, SecondSettingsButton, AbilitiesButton, marketButton, showDayRewardButton, serialRewardButton;
    public Button? fakeSettingsButton, tournamentNotStartedButton, tournamentStartedButton;

    public Image? tournamentNotStartedProgressImage, tournamentStartedProgressImage;
    public Label? tournamentNotStartedProgressText, tournamentStartedProgressText;
    public GameObject? tournamentNotStartedGameObject, tournamentStartedGameObject, tournamentStartedEffectGameObject;

    /// <summary>
    /// Grey twins that stand in for a button that can't be used now. They stay clickable, since a
    /// click is what brings up the hint with the reason.
    /// </summary>
    public Button? upOfflineRewardDisableButton, maxOfflineRewardDisableButton, upKnightLevelDisableButton;
    public Button? upLeadershipDisableButton, upSpeedDisableButton, upRecruitmentDisableButton, fakeVossikPassDisableButton;

    /// <summary>The hand slots, by hand index.</summary>
    public List<CardView> abilityCards = new();

    /// <summary>One object per step of the win series.</summary>
    public List<GameObject> serialProgressBar = new();

    /// <summary>
    /// chestInBar shows while no series reward waits and chestInButton belongs to the take button;
    /// chestViewComponent is the clickable decoration by the squire.
    /// </summary>
    public LobbyChestPicture? chestInBar, chestInButton, chestViewComponent;
    public Image? FillImageInRoadTrophy;
    public Button? PlayBattleButton, DisablePlayBattleButton;

    public Image? playerAvatarImage;
    public Label? playerName, playerRatingNumber, offlineRewardValue, offlineRewardUpgradeValue, offlineRewardUpgradeValueDisabled;
    public Label? currentGoldBalance, currentLeadership, currentSpeed, currentRecruitment, countOfCriticalExperience;
    public FadeGroup? countOfCriticalExperienceObject;
    public Label? knightLevelCount, knightLevelText, nextKnightLevelText, nextKnightLevelCount, availablePoints;
    public Label? upgradeKnightCost, upgradeKnightCostDisabled, rightMaxText;
    public GameObject? UpgradeLevelGameObject, UpgradeDisabledLevelGameObject, NotificationObjectOnMarket, LevelObject;

    public EventButtonView? eventButton;

    public GameObject? Pehotinec, LockedInfernal;
    public Button? nextHeroButton, prevHeroButton;
    public Label? currentCountOfGemsForInfernal;

    public GameObject? littleBernar;
    public RectTransform? showedPosForLittleBernar, hidedPosForLittleBernar;

    public CurveLine? referenceLineRenderer, actualLineRenderer;
    public CurveDot? pathForDotImage_v2;

    /// <summary>True while the locked hero is shown; it survives leaving and re-entering the lobby.</summary>
    public bool selectedLockedHero;

    /// <summary>Read by the stat buttons; nothing sets it, so it stays false unless a template does.</summary>
    public bool _tutorialIsActive;

    /// <summary>
    /// Events without a subscriber are raised with a null check, so a click then does nothing.
    /// </summary>
    public event Action? OnClickPlayBattleButton, OnClickUpgradeOfflineRewardButton, OnClickUpgradeKnightLevel;
    public event Action? OnClickUpgradeLeadershipButton, OnClickUpgradeSpeedButton, OnClickUpgradeRecruitmentButton;
    public event Action? OnClickRatingWindowButton, OnClickStatsInfo, OnClickSettingsButton, OnClickAbilitiesButton;
    public event Action? OnClickMarketButton, OnClickShowDayRewardButton, OnClickSerialRewardButton, OnClickRoadOfTrophyButton;
    public event Action? OnClickTakeButtonInRoadOfTrophyButton, OnClickTournamentButton, OnClickNextHero, OnClickPreviewHero;
    /// <summary>
    /// Carries the card that SetCardsInHandInfo last put in the clicked slot.
    /// </summary>
    public event Action<AbilityData>? OnClickCardInHandButton;

    protected override void OnEnable()
    {
        // The lambda reads the event at the moment of the click, so a subscriber added after the
        // view was enabled is still called. Passing the event's delegate itself would freeze the
        // list of subscribers at this point.
        Bind(PlayBattleButton, () => OnClickPlayBattleButton?.Invoke());
        Bind(UpgradeOfflineRewardButton, () => OnClickUpgradeOfflineRewardButton?.Invoke());
        // Bound directly rather than through Bind, because levelling up plays its own sound.
        ViewsHelper.AddButtonEvent(UpgradeKnightLevel, () => OnClickUpgradeKnightLevel?.Invoke(), ESoundType.IncreaseLevel, true);
        Bind(UpgradeLeadershipButton, () => OnClickUpgradeLeadershipButton?.Invoke());
        Bind(UpgradeSpeedButton, () => OnClickUpgradeSpeedButton?.Invoke());
        Bind(UpgradeRecruitmentButton, () => OnClickUpgradeRecruitmentButton?.Invoke());
        Bind(RatingWindowButton, () => OnClickRatingWindowButton?.Invoke());
        Bind(StatsInfoButtonFirst, () => OnClickStatsInfo?.Invoke());
        // This button, the avatar frame and the clear button over the name share one event, so a
        // subscriber can't tell which was clicked.
        Bind(SettingsButton, () => OnClickSettingsButton?.Invoke());
        Bind(SecondSettingsButton, () => OnClickSettingsButton?.Invoke());
        Bind(fakeSettingsButton, () => OnClickSettingsButton?.Invoke());
        Bind(AbilitiesButton, () => OnClickAbilitiesButton?.Invoke());
        Bind(marketButton, () => OnClickMarketButton?.Invoke());
        Bind(showDayRewardButton, () => OnClickShowDayRewardButton?.Invoke());
        Bind(serialRewardButton, () => OnClickSerialRewardButton?.Invoke());
        Bind(RoadOfTrophyButton, () => OnClickRoadOfTrophyButton?.Invoke());
        Bind(TakeButtonInRoadOfTrophyButton, () => OnClickTakeButtonInRoadOfTrophyButton?.Invoke());
        // The started and not-started looks have separate buttons but raise the same event; the
        // subscriber has to know the tournament's state itself.
        Bind(tournamentStartedButton, () => OnClickTournamentButton?.Invoke());
        Bind(tournamentNotStartedButton, () => OnClickTournamentButton?.Invoke());
        Bind(nextHeroButton, () => OnClickNextHero?.Invoke());
        Bind(prevHeroButton, () => OnClickPreviewHero?.Invoke());
        Twin(DisablePlayBattleButton, "TryFight");
        Twin(upLeadershipDisableButton, "TryUpgradeAbilities");
        Twin(upSpeedDisableButton, "TryUpgradeAbilities");
        Twin(upRecruitmentDisableButton, "TryUpgradeAbilities");
        Twin(upOfflineRewardDisableButton, "TryUpgradeForGold");
        Twin(maxOfflineRewardDisableButton, "MaxOfflineReward");
        // The flag outlives a visit to the lobby, so the hint must match the hero chosen earlier:
        // battles for the locked one, gold for the infantry.
        Twin(upKnightLevelDisableButton, selectedLockedHero ? "TryFight" : "TryUpgradeForGold");
        Twin(fakeVossikPassDisableButton, "WaitNewUpdates");
        OnEnableDecorations();
    }

    protected override void OnDisable()
    {
        // Must name the buttons bound in OnEnable, twins included. One left out would keep its
        // handler after the view is disabled and get another at the next enable. Entries may be
        // null, as RemoveButtonEvent is given them unchecked.
        Button?[] all =
        {
            PlayBattleButton, UpgradeOfflineRewardButton, UpgradeKnightLevel, UpgradeLeadershipButton, UpgradeSpeedButton,
            UpgradeRecruitmentButton, RatingWindowButton, StatsInfoButtonFirst, SettingsButton, SecondSettingsButton,
            fakeSettingsButton, AbilitiesButton, marketButton, showDayRewardButton, serialRewardButton, RoadOfTrophyButton,
            TakeButtonInRoadOfTrophyButton, tournamentStartedButton, tournamentNotStartedButton, nextHeroButton, prevHeroButton,
            DisablePlayBattleButton, upLeadershipDisableButton, upSpeedDisableButton, upRecruitmentDisableButton,
            upOfflineRewardDisableButton, maxOfflineRewardDisableButton, upKnightLevelDisableButton, fakeVossikPassDisableButton,
        };
        foreach (var button in all)
            ViewsHelper.RemoveButtonEvent(button, needDoKill: true);
        // Card buttons are bound in SetCardsInHandInfo, not in OnEnable. After the view is enabled
        // again, they react only once the hand has been set anew.
        foreach (var card in abilityCards)
            ViewsHelper.RemoveButtonEvent(card.MoreInfoButton, needDoKill: true);
        OnDisableDecorations();
    }

    /// <summary>
    /// The common case: the standard button sound and the same last argument as the other bindings.
    /// </summary>
    private static void Bind(Button? button, Action action) => ViewsHelper.AddButtonEvent(button, action, ESoundType.Button, true);

    /// <summary>Rebinds a grey twin with the hint of <paramref name="key"/>, looked up now.</summary>
    public void Twin(Button? twin, string key)
    {
        if (twin == null)
            return;
        // Twin is also called on buttons that are already bound, for instance when the hero
        // changes or SetKnightInfo runs, so the old hint is taken off before the new one goes on.
        ViewsHelper.RemoveButtonEvent(twin, needDoKill: true);
        // The text is fetched while binding, not on the click, so a change of language reaches the
        // hint only at the next Twin call, such as when the view is enabled again.
        ViewsHelper.AddDisableButtonEvent(twin, Tarnhold.Engine.Localization.StringTables.For(Context).Get(HintTable, key), ESoundType.Button, true);
    }
}
