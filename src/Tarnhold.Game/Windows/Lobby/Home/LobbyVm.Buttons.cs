/*
 * Connects the lobby view's click events to the methods that carry them out. Engaging the lobby
 * calls BindButtons and disengaging it calls UnbindButtons, so clicks reach these handlers while
 * the lobby is engaged. Handlers forward to gameCore and drop the request when it is null; the two
 * hero handlers turn to the view instead. Some also send an analytics event, whose rating and
 * device id come from the two properties here.
 */
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Battle.Client.Windows;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Cards;

namespace Tarnhold.Game.Windows.Lobby.Home;

// The lobby's buttons: one handler per view event, each going through the controller.
public partial class LobbyVm
{
    /// <summary>
    /// Must be paired with UnbindButtons: += adds a handler again even if it is already there, so
    /// binding twice in a row would make one click on an upgrade ask for it twice. An event added
    /// here needs its line there too.
    /// </summary>
    private void BindButtons()
    {
        if (view == null)
            return;
        view.OnClickPlayBattleButton += PlayBattle;
        view.OnClickUpgradeOfflineRewardButton += IncreaseOfflineReward;
        view.OnClickUpgradeKnightLevel += IncreaseKnightExperience;
        view.OnClickUpgradeLeadershipButton += IncreaseLeadership;
        view.OnClickUpgradeSpeedButton += IncreaseSpeed;
        view.OnClickUpgradeRecruitmentButton += IncreaseRecruitment;
        view.OnClickRatingWindowButton += OpenRatingWindow;
        view.OnClickRoadOfTrophyButton += OpenTrophyRoad;
        view.OnClickTakeButtonInRoadOfTrophyButton += OpenTrophyRoad;
        view.OnClickStatsInfo += OpenStatsInfo;
        view.OnClickSettingsButton += OpenSettings;
        view.OnClickAbilitiesButton += OpenBag;
        view.OnClickCardInHandButton += GoToInfo;
        view.OnClickMarketButton += OpenStore;
        view.OnClickShowDayRewardButton += OpenDayReward;
        view.OnClickSerialRewardButton += TrayGetSerialReward;
        view.OnClickTournamentButton += OpenTournamentWindow;
        view.OnClickNextHero += ClickNextHero;
        view.OnClickPreviewHero += ClickPreviewHero;
    }

    /// <summary>
    /// Each -= finds its handler because delegates made from the same method on the same object
    /// compare equal; removing one that is not attached does nothing.
    /// </summary>
    private void UnbindButtons()
    {
        if (view == null)
            return;
        view.OnClickPlayBattleButton -= PlayBattle;
        view.OnClickUpgradeOfflineRewardButton -= IncreaseOfflineReward;
        view.OnClickUpgradeKnightLevel -= IncreaseKnightExperience;
        view.OnClickUpgradeLeadershipButton -= IncreaseLeadership;
        view.OnClickUpgradeSpeedButton -= IncreaseSpeed;
        view.OnClickUpgradeRecruitmentButton -= IncreaseRecruitment;
        view.OnClickRatingWindowButton -= OpenRatingWindow;
        view.OnClickRoadOfTrophyButton -= OpenTrophyRoad;
        view.OnClickTakeButtonInRoadOfTrophyButton -= OpenTrophyRoad;
        view.OnClickStatsInfo -= OpenStatsInfo;
        view.OnClickSettingsButton -= OpenSettings;
        view.OnClickAbilitiesButton -= OpenBag;
        view.OnClickCardInHandButton -= GoToInfo;
        view.OnClickMarketButton -= OpenStore;
        view.OnClickShowDayRewardButton -= OpenDayReward;
        view.OnClickSerialRewardButton -= TrayGetSerialReward;
        view.OnClickTournamentButton -= OpenTournamentWindow;
        view.OnClickNextHero -= ClickNextHero;
        view.OnClickPreviewHero -= ClickPreviewHero;
    }

    /// <summary>
    /// Falls back to an empty string without a controller, so the analytics calls below still get a
    /// value.
    /// </summary>
    private string Rating => gameCore?.GetPlayerRating() ?? string.Empty;
    private string DeviceId => gameCore?.GetPlayerDeviceID() ?? string.Empty;

    /// <summary>Opens the matchmaking popup and asks it for a normal match.</summary>
    public void PlayBattle()
    {
        var windows = gameCore?.windowsState;
        if (windows == null)
            return;
        // Old popups are closed before the new one is set, so this closing cannot act on the
        // matchmaking popup.
        gameCore?.CloseLobbyPopups();
        windows.SetPopupWindow<TimerBeforeBattleVM>();
        windows.GetWindow<TimerBeforeBattleVM>()?.InitWindowForBattle();
    }

    public void IncreaseOfflineReward() => gameCore?.IncreaseOfflineReward();

    public void IncreaseKnightExperience() => gameCore?.IncreaseKnightExperience();

    /// <summary>
    /// The level is read before the request goes out; without a player it counts as 0, so level 1
    /// is asked for.
    /// </summary>
    public void IncreaseLeadership() => IncreaseStat("leadership", Player?.knight.LeadershipLevel ?? 0, AppAnalytics.LeaderTalent);

    public void IncreaseSpeed() => IncreaseStat("speed", Player?.knight.SpeedLevel ?? 0, AppAnalytics.SpeedTalent);

    public void IncreaseRecruitment() => IncreaseStat("recruitment", Player?.knight.RecruitmentLevel ?? 0, AppAnalytics.AddTalent);

    // The controller's guard keeps the request back without free points; the analytics event goes all the same.
    private void IncreaseStat(string stat, int level, Action<int, string, string> analytics)
    {
        // Both calls take the level aimed at, not the present one: at level 4 the request and the
        // event carry 5. As level is a copy, the event reports 5 whatever the request does to the
        // player's state.
        gameCore?.IncreaseKnightStat(stat, level + 1);
        analytics(level + 1, Rating, DeviceId);
    }

    public void OpenRatingWindow() => gameCore?.OpenRatingWindow();

    public void OpenTrophyRoad() => gameCore?.OpenTrophyRoad();

    public void OpenStatsInfo() => gameCore?.OpenStatsInfo();

    public void OpenSettings()
    {
        AppAnalytics.Settings();
        gameCore?.SetSettingsPopup();
    }

    public void OpenBag() => gameCore?.OpenAbilitiesBag(EWindow.Lobby);

    public void GoToInfo(AbilityData abilityFormat) => gameCore?.SetInfoOfCard(abilityFormat, EWindow.Lobby);

    public void OpenStore() => gameCore?.OpenStore(EWindow.Lobby);

    public void OpenDayReward() => gameCore?.SetChallengeView();

    public void TrayGetSerialReward() => gameCore?.GetSerialReward();

    public void OpenTournamentWindow()
    {
        // The type is sent as "None" when the player, the tournament data or the type itself is
        // null.
        AppAnalytics.ClickTournamentButton(Rating, DeviceId, Player?.TournamentInfoData?.tournament_type ?? "None");
        gameCore?.OpenTournamentWindow();
    }

    public void ClickNextHero()
    {
        AppAnalytics.ChangeHero(Rating, DeviceId);
        view?.PickLockedInfernal();
    }

    public void ClickPreviewHero()
    {
        AppAnalytics.ChangeHero(Rating, DeviceId);
        view?.PickInfantry();
        // Redraws the whole lobby after the pick, which with a player present also cancels the
        // running tournament countdown and starts a new one; ClickNextHero does neither.
        Update();
    }
}
