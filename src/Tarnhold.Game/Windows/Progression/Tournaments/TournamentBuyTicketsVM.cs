using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.Meta;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Tournaments;

/// <summary>The ticket shop: one tournament ticket for gold, the server deciding the purchase.</summary>
public class TournamentBuyTicketsVM : ViewModelBase<TournamentBuyTicketsView>
{
    public TournamentBuyTicketsVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    public void InitWindow(ETournamentStatus status, int ticketGoldCost)
    {
        var player = gameCore?.metaPlayer;
        view?.InitWindow(status, player?.GoldValue ?? 0, player?.ShopData?.everyday_reward_accessed ?? false, ticketGoldCost);
    }

    /// <summary>
    /// The shop's countdown, unless the profile's tournament reads None. The profile's status is
    /// read as a tournament kind, so a phase name never reads None and the countdown runs.
    /// </summary>
    public void SetTimer(double completionTime)
    {
        var status = gameCore?.metaPlayer?.TournamentInfoData?.status;
        if (TournamentEnums.Loose<ETournamentType>(status) == ETournamentType.None)
            return;
        view?.SetTimer(completionTime);
    }

    protected override void OnEngage()
    {
        if (view == null)
            return;
        view.OnClickBackButton += GoToBack;
        view.OnClickStoreButton += GoToStore;
        view.OnClickBuyForGoldButton += BuyTicketForGold;
    }

    protected override void OnDisengage()
    {
        if (view == null)
            return;
        view.OnClickBackButton -= GoToBack;
        view.OnClickStoreButton -= GoToStore;
        view.OnClickBuyForGoldButton -= BuyTicketForGold;
    }

    public void GoToBack() => gameCore?.OpenTournamentWindow();

    public void GoToStore() => gameCore?.OpenStore(EWindow.Tournament);

    public void BuyTicketForGold() => gameCore?.TryBuyTicketsForGold(1);
}
