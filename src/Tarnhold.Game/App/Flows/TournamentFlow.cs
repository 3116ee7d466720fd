using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Tournaments;
using Tarnhold.Game.Windows.Progression.Tournaments;

namespace Tarnhold.Game.App.Flows;

/// <summary>The tournament: its window and sub-windows, the ticket purchase, the standings and the end.</summary>
internal sealed class TournamentFlow
{
    private readonly GameCore _core;

    public TournamentFlow(GameCore core) => _core = core;

    /// <summary>The type of the player's current tournament, for its analytics events.</summary>
    public string CurrentTournamentType => _core.metaPlayer?.TournamentInfoData?.tournament_type ?? "None";

    /// <summary>The tournament window, reloaded: the profile first, then the tournament's state.</summary>
    public async Task OpenTournamentWindowAsync()
    {
        var windows = _core.windowsState;
        if (windows == null)
            return;
        windows.SetWindow<TournamentVM>();
        var client = _core.metaClient;
        if (client == null)
            return;
        await client.GetPlayer(false);
        var info = await client.GetTournamentInfo();
        if (info != null)
            windows.GetWindow<TournamentVM>()?.InitWindow(info);
    }

    /// <summary>True while the tournament time known at the last profile load has not run out (server clock, 3 s early).</summary>
    public bool TournamentTimeLeft()
    {
        var info = _core.metaPlayer?.TournamentInfoData;
        if (info == null)
            return false;
        var serverNow = _core.Context.Time.GetUtcNow().UtcDateTime.AddHours(3);
        return serverNow <= info.completionTimer.AddSeconds(-3);
    }

    public void InitBuyTicketForMoneyWindow(ETournamentStatus status, int ticketGoldCost) =>
        _core.windowsState?.GetWindow<TournamentBuyTicketsVM>()?.InitWindow(status, ticketGoldCost);

    /// <summary>The ticket shop, counting down to the tournament window's deadline (seconds on the frame clock).</summary>
    public void OpenBuyTicketForMoneyWindow(double deadline)
    {
        _core.windowsState?.SetWindow<TournamentBuyTicketsVM>();
        _core.windowsState?.GetWindow<TournamentBuyTicketsVM>()?.SetTimer(deadline);
    }

    public void InitTournamentRewardsPopup(ETournamentType type, GetTournamentInfoResponse.PlaceRanges[] placeRanges) =>
        _core.windowsState?.GetWindow<TournamentRewardPopupVM>()?.InitWindow(type, placeRanges);

    public void OpenTournamentRewardsPopup() => _core.windowsState?.SetPopupWindow<TournamentRewardPopupVM>();

    public void OpenTournamentChestInfo(EChestType chestType)
    {
        _core.windowsState?.SetPopupWindow<TournamentChestInfoPopupVM>();
        _core.windowsState?.GetWindow<TournamentChestInfoPopupVM>()?.InitWindow(chestType);
    }

    /// <summary>The standings; a refused answer leaves the tournament window.</summary>
    public void OpenTournamentTable()
    {
        var client = _core.metaClient;
        if (client != null)
            _core.Forget(client.GetTournamentRating(ShowTournamentTable), "GameCore.OpenTournamentTable");
    }

    public void ShowTournamentTable(GetTournamentRatingResponse.RatingResponseValue value)
    {
        _core.windowsState?.SetWindow<TournamentTableVM>();
        var table = _core.windowsState?.GetWindow<TournamentTableVM>();
        if (table != null)
            _core.Forget(table.InitWindow(value), "TournamentTableVM.InitWindow");
    }

    /// <summary>Buys tickets for gold; a bought ticket reloads the tournament window with the new count.</summary>
    public async Task TryBuyTicketsForGoldAsync(int ticketCount)
    {
        var client = _core.metaClient;
        if (client == null || !await client.TryBuyTicketForGold(ticketCount))
            return;
        AppAnalytics.TournamentBuyOneTicketForGold(_core.GetPlayerRating(), _core.GetPlayerDeviceID(), CurrentTournamentType);
        await OpenTournamentWindowAsync();
    }

    /// <summary>Asks for the end of the tournament: its window on "ok", else the lobby with a refresh.</summary>
    public async Task GetTournamentEnd()
    {
        var client = _core.metaClient;
        if (client == null)
            return;
        var end = await client.GetTournamentEnd();
        if (end.IsOk)
            OpenTournamentEndWindow(end.Value!);
        else if (end.IsFailed)
            _core.Forget(_core.OpenLobby(true), "GameCore.OpenLobby");
    }

    /// <summary>The tournament end window: an unknown type reads None; no rewards is a loss with 0 rewards.</summary>
    public void OpenTournamentEndWindow(GetTournamentEndResponse.Dummy result)
    {
        var type = MetaEnum.ParseName(result.tournamentType, ETournamentType.None);
        int count = result.rewards.Length > 0 ? result.rewards[0].quantity : 0;
        _core.windowsState?.SetWindow<TournamentEndVM>();
        _core.windowsState?.GetWindow<TournamentEndVM>()?.InitWindow(type, result.position, count != 0, count, result.army_shard);
    }
}
