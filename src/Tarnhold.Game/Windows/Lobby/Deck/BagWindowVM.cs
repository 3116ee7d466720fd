/*
 * Connects the deck window's view to the player's data and the meta client. InitWindow remembers
 * where to return and fills the cards; engaging subscribes the handlers to the view's events, and
 * disengaging removes the same set. Swaps go to the meta client, while the back button opens the
 * tournament or the lobby.
 */
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Cards;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Deck;

/// <summary>The deck window: every owned card, the hand, swaps through the meta server, and the way back.</summary>
public class BagWindowVM : ViewModelBase<BagWindowView>
{
    public BagWindowVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>The window to return to; the lobby until the first opening says otherwise.</summary>
    public EWindow _previousWindow = EWindow.Lobby;

    public void InitWindow(EWindow window)
    {
        _previousWindow = window;
        UpdateCards();
    }

    /// <summary>Refills the deck from the current card list and gold, open or not.</summary>
    public void UpdateCards()
    {
        var player = gameCore?.metaPlayer;
        // Without a player or a card response the view gets an empty list and zero gold, so old
        // cards are not kept on display.
        view?.UpdateCards(player?.AbilitiesResponse?.value.abilities ?? [], player?.GoldValue ?? 0);
    }

    /// <summary>
    /// Only sends the request; this method does not redraw the hand.
    /// </summary>
    public void SwipeCards(string? fromBagName, string? toHandName) => gameCore?.metaClient?.SwipeCards(fromBagName ?? string.Empty, toHandName ?? string.Empty);

    public void BackButtonLogic()
    {
        // Only the tournament has its own way back; any other stored window leads to the lobby.
        if (_previousWindow == EWindow.Tournament)
            gameCore?.OpenTournamentWindow();
        else if (gameCore != null)
            gameCore.Forget(gameCore.OpenLobby(false), "GameCore.OpenLobby");
    }

    public void NextAdviceLogic(int _) => AppAnalytics.NextAdvice(Rating(), DeviceId());

    public void PrevAdviceLogic(int _) => AppAnalytics.PrevAdvice(Rating(), DeviceId());

    public void GoToInfo(AbilityData card) => gameCore?.SetInfoOfCard(card, EWindow.Bag);

    protected override void OnEngage()
    {
        // Reported before the view check, so the event is sent even when there is no view.
        AppAnalytics.ScreenAbility(Rating(), DeviceId());
        if (view == null)
            return;
        // Engaging refreshes the gold but not the cards; those need InitWindow or UpdateCards.
        view.SetMoney(gameCore?.metaPlayer?.GoldValue ?? 0);
        view.OnSwipeCardCLick += SwipeCards;
        view.OnClickNextDataButton += NextAdviceLogic;
        view.OnClickPreviousDataButton += PrevAdviceLogic;
        view.OnBackButtonClick += BackButtonLogic;
        // Added after the analytics handlers, so on each press the advice event is reported first.
        view.OnClickNextDataButton += view.RunTutorials;
        view.OnClickPreviousDataButton += view.RunTutorials;
        view.OnClickInfoOfCardButton += GoToInfo;
    }

    protected override void OnDisengage()
    {
        if (view == null)
            return;
        // Must mirror OnEngage: a handler left here would run twice per event after the next
        // opening.
        view.OnSwipeCardCLick -= SwipeCards;
        view.OnClickNextDataButton -= NextAdviceLogic;
        view.OnClickPreviousDataButton -= PrevAdviceLogic;
        view.OnBackButtonClick -= BackButtonLogic;
        view.OnClickNextDataButton -= view.RunTutorials;
        view.OnClickPreviousDataButton -= view.RunTutorials;
        view.OnClickInfoOfCardButton -= GoToInfo;
    }

    private string Rating() => gameCore?.GetPlayerRating() ?? string.Empty;

    private string DeviceId() => gameCore?.GetPlayerDeviceID() ?? string.Empty;
}
