/*
 * Runs the tournament's main window and routes its clicks to other windows or to a battle.
 * InitWindow keeps the loaded info, fills the view and prepares the ticket shop and the rewards
 * popup with the same data. Engaging subscribes to the view's events, and the handlers mostly
 * report the click and then ask gameCore to act. When the countdown ends, UpdateWindow starts a
 * reload through gameCore and leaves its task in Update.
 */
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Battle.Client.Windows;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Tournaments;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Tournaments;

/// <summary>The hub of the tournament: its phase and countdown, tickets, rating, and the way to a tournament battle.</summary>
public class TournamentVM : ViewModelBase<TournamentView>
{
    /// <summary>
    /// Null until the first InitWindow; Summarizing is false up to then.
    /// </summary>
    private GetTournamentInfoResponse.Dummy? _tournamentInfo;

    public TournamentVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>The reload after the countdown, for tests; done when it has ended.</summary>
    public Task Update { get; private set; } = Task.CompletedTask;

    public void InitWindow(GetTournamentInfoResponse.Dummy tournamentInfo)
    {
        // The call is started and not awaited, so the window is filled without waiting for the
        // result.
        if (tournamentInfo.is_tournament_result_accessed && gameCore != null)
            _ = gameCore.GetTournamentEnd();
        _tournamentInfo = tournamentInfo;
        view?.InitWindow(tournamentInfo, gameCore?.metaPlayer?.AvatarTex);
        // The hand comes from the player's abilities, not from the tournament info; if they are
        // not loaded, the cards are left as they are.
        var hand = gameCore?.metaPlayer?.AbilitiesResponse?.value.abilities;
        if (hand != null)
            view?.SetCardsInHandInfo(hand);
        var status = TournamentEnums.Loose<ETournamentStatus>(tournamentInfo.status);
        if (status == ETournamentStatus.Summarize)
            Send(AppAnalytics.OpenTournamentSummarizingScreen);
        // Filled here in advance, because the click handlers open these windows without passing
        // price, type or ranges.
        gameCore?.InitBuyTicketForMoneyWindow(status, tournamentInfo.ticketGoldCost);
        gameCore?.InitTournamentRewardsPopup(TournamentEnums.Strict<ETournamentType>(tournamentInfo.tournamentType), tournamentInfo.place_ranges);
    }

    /// <summary>
    /// Picks the analytics event for back and top 100, as both can be clicked in the normal window
    /// and in the summarizing panel.
    /// </summary>
    private bool Summarizing => _tournamentInfo != null && TournamentEnums.Loose<ETournamentStatus>(_tournamentInfo.status) == ETournamentStatus.Summarize;

    /// <summary>
    /// Adds the rating, device id and tournament type that these events share. Without a gameCore
    /// nothing is sent.
    /// </summary>
    private void Send(Action<string, string, string> analytics)
    {
        if (gameCore != null)
            analytics(gameCore.GetPlayerRating(), gameCore.GetPlayerDeviceID(), gameCore.CurrentTournamentType);
    }

    protected override void OnEngage()
    {
        // Comes before the view check, so the background is switched on even when there is no
        // view.
        gameCore?.battleDriver?.AnimatedBackground?.SetActive(true);
        if (view == null)
            return;
        view.OnClickBackButton += GoToBack;
        view.OnClickTop100Button += OpenTournamentTable;
        view.OnClickRewardsButton += ShowRewardsPopup;
        view.OnClickBuyTicketButton += BuyTicket;
        view.OnClickBuyForPlayTicketButton += BuyForPlayTicket;
        view.OnClickAbilitiesButton += OpenAbilities;
        view.OnClickPlayButton += StartBattle;
        view.OnClickMapButton += ClickMapButton;
        view.OnTimerIsUp += UpdateWindow;
        view.OnClickCardInHandButton += GoToInfo;
    }

    protected override void OnDisengage()
    {
        // Mirrors OnEngage handler by handler; one left out would run twice per event after the
        // next engagement.
        if (view == null)
            return;
        view.OnClickBackButton -= GoToBack;
        view.OnClickTop100Button -= OpenTournamentTable;
        view.OnClickRewardsButton -= ShowRewardsPopup;
        view.OnClickBuyTicketButton -= BuyTicket;
        view.OnClickBuyForPlayTicketButton -= BuyForPlayTicket;
        view.OnClickAbilitiesButton -= OpenAbilities;
        view.OnClickPlayButton -= StartBattle;
        view.OnClickMapButton -= ClickMapButton;
        view.OnTimerIsUp -= UpdateWindow;
        view.OnClickCardInHandButton -= GoToInfo;
    }

    public void GoToInfo(Meta.Records.Cards.AbilityData abilityFormat) => gameCore?.SetInfoOfCard(abilityFormat, EWindow.Tournament);

    /// <summary>
    /// Has the void signature the view's timer event needs, and stores the task so that a caller
    /// can await it.
    /// </summary>
    public void UpdateWindow(bool summarizePanelIsActive) => Update = UpdateWindowTask(summarizePanelIsActive);

    private async Task UpdateWindowTask(bool summarizePanelIsActive)
    {
        if (gameCore == null)
            return;
        // If the countdown ran out in the summarizing panel, the tournament's end is requested;
        // otherwise the window is opened again with new data.
        if (summarizePanelIsActive)
            await gameCore.GetTournamentEnd();
        else
            await gameCore.OpenTournamentWindowAsync();
    }

    public void GoToBack()
    {
        Send(Summarizing ? AppAnalytics.ClickTournamentSummarizingCancel : AppAnalytics.ClickTournamentBackButton);
        gameCore?.ReturnToLobby();
    }

    public void OpenTournamentTable()
    {
        Send(Summarizing ? AppAnalytics.ClickTournamentSummarizingTop100 : AppAnalytics.ClickTournamentTop100Button);
        gameCore?.OpenTournamentTable();
    }

    public void ShowRewardsPopup()
    {
        Send(AppAnalytics.ClickTournamentRewardButton);
        gameCore?.OpenTournamentRewardsPopup();
    }

    /// <summary>
    /// Differs from BuyForPlayTicket in the reported event alone; both hand the completion time to
    /// the shop.
    /// </summary>
    public void BuyTicket(double completionTime)
    {
        Send(AppAnalytics.ClickTournamentPlusTicketButton);
        gameCore?.OpenBuyTicketForMoneyWindow(completionTime);
    }

    public void BuyForPlayTicket(double completionTime)
    {
        Send(AppAnalytics.ClickTournamentBuyTicketButton);
        gameCore?.OpenBuyTicketForMoneyWindow(completionTime);
    }

    public void OpenAbilities()
    {
        Send(AppAnalytics.ClickTournamentAbilityButton);
        gameCore?.OpenAbilitiesBag(EWindow.Tournament);
    }

    /// <summary>The play guard: a battle starts only while the tournament time known at the last profile load lasts.</summary>
    public void StartBattle()
    {
        if (gameCore?.windowsState == null || !gameCore.TournamentTimeLeft())
            return;
        Send(AppAnalytics.ClickTournamentPlayBattleButton);
        // The lobby popups are closed first, as the countdown is itself a popup and would
        // otherwise be closed with them. It is set before GetWindow fetches it to start the
        // tournament variant.
        gameCore.CloseLobbyPopups();
        gameCore.windowsState.SetPopupWindow<TimerBeforeBattleVM>();
        gameCore.windowsState.GetWindow<TimerBeforeBattleVM>()?.InitWindowForTournamentBattle();
    }

    public void ClickMapButton() => Send(AppAnalytics.ClickTournamentMapButton);
}
