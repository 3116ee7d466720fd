using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Tournaments;
using Tarnhold.Game.Windows.Progression.Tournaments;

namespace Tarnhold.Game.App;

// The tournament: its window and sub-windows, the ticket purchase, the standings and the end.
public partial class GameCore
{
    /// <summary>The tournament window, reloaded: the profile first, then the tournament's state.</summary>
    public void OpenTournamentWindow() => Forget(OpenTournamentWindowAsync(), "GameCore.OpenTournamentWindow");

    public async Task OpenTournamentWindowAsync()
    {
        if (windowsState == null)
            return;
        windowsState.SetWindow<TournamentVM>();
        if (metaClient == null)
            return;
        await metaClient.GetPlayer(false);
        var info = await metaClient.GetTournamentInfo();
        if (info != null)
            windowsState.GetWindow<TournamentVM>()?.InitWindow(info);
    }

    /// <summary>True while the tournament time known at the last profile load has not run out (server clock, 3 s early).</summary>
    public bool TournamentTimeLeft()
    {
        var info = metaPlayer?.TournamentInfoData;
        if (info == null)
            return false;
        var serverNow = Context.Time.GetUtcNow().UtcDateTime.AddHours(3);
        return serverNow <= info.completionTimer.AddSeconds(-3);
    }

    public void InitBuyTicketForMoneyWindow(ETournamentStatus status, int ticketGoldCost) =>
        windowsState?.GetWindow<TournamentBuyTicketsVM>()?.InitWindow(status, ticketGoldCost);

    /// <summary>The ticket shop, counting down to the tournament window's deadline (seconds on the frame clock).</summary>
    public void OpenBuyTicketForMoneyWindow(double deadline)
    {
        windowsState?.SetWindow<TournamentBuyTicketsVM>();
        windowsState?.GetWindow<TournamentBuyTicketsVM>()?.SetTimer(deadline);
    }

    public void InitTournamentRewardsPopup(ETournamentType type, GetTournamentInfoResponse.PlaceRanges[] placeRanges) =>
        windowsState?.GetWindow<TournamentRewardPopupVM>()?.InitWindow(type, placeRanges);

    public void OpenTournamentRewardsPopup() => windowsState?.SetPopupWindow<TournamentRewardPopupVM>();

    public void OpenTournamentChestInfo(EChestType chestType)
    {
        windowsState?.SetPopupWindow<TournamentChestInfoPopupVM>();
        windowsState?.GetWindow<TournamentChestInfoPopupVM>()?.InitWindow(chestType);
    }

    /// <summary>The standings; a refused answer leaves the tournament window.</summary>
    public void OpenTournamentTable()
    {
        if (metaClient != null)
            Forget(metaClient.GetTournamentRating(CallbackGetTournamentTable), "GameCore.OpenTournamentTable");
    }

    public void CallbackGetTournamentTable(GetTournamentRatingResponse.RatingResponseValue value)
    {
        windowsState?.SetWindow<TournamentTableVM>();
        var table = windowsState?.GetWindow<TournamentTableVM>();
        if (table != null)
            Forget(table.InitWindow(value), "TournamentTableVM.InitWindow");
    }

    /// <summary>Buys tickets for gold; a bought ticket reloads the tournament window with the new count.</summary>
    public void TryBuyTicketsForGold(int ticketCount) => Forget(TryBuyTicketsForGoldAsync(ticketCount), "GameCore.TryBuyTicketsForGold");

    public async Task TryBuyTicketsForGoldAsync(int ticketCount)
    {
        if (metaClient == null || !await metaClient.TryBuyTicketForGold(ticketCount))
            return;
        AppAnalytics.TournamentBuyOneTicketForGold(GetPlayerRating(), GetPlayerDeviceID(), CurrentTournamentType);
        await OpenTournamentWindowAsync();
    }

    /// <summary>Asks for the end of the tournament: its window on "ok", else the lobby with a refresh.</summary>
    public async Task GetTournamentEnd()
    {
        if (metaClient == null)
            return;
        var end = await metaClient.GetTournamentEnd();
        if (end.IsOk)
            OpenTournamentEndWindow(end.Value!);
        else if (end.IsFailed)
            Forget(OpenLobby(true), "GameCore.OpenLobby");
    }
}
