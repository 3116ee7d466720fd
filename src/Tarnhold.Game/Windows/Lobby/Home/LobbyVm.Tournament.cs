using System.Globalization;
using Tarnhold.Game.App;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Tournaments;
using Tarnhold.Game.Windows.Progression;

namespace Tarnhold.Game.Windows.Lobby.Home;

// The tournament button's countdown, on the meta server's clock (UTC+3). Every refresh starts it,
// also one made while another window is on top (a card upgraded from the deck), and it runs on
// behind that window until the next refresh or the lobby's next disengage. It ends quietly when
// cancelled, and the end of a phase opens and reloads the lobby, at most once per phase end.
public partial class LobbyVm
{
    private const double ServerClockHours = 3;

    // The end time of the phase whose end already reloaded the lobby.
    private DateTime? _reloadedForPhaseEnd;
    private bool _watchingTournamentInfo;

    /// <summary>True when the profile names no tournament: the type reads None, or the status text is "None".</summary>
    public static bool NoTournament(TournamentInfoData? info)
    {
        if (info == null || info.status == "None")
            return true;
        return ParseEnum(info.tournament_type, ETournamentType.Knight) == ETournamentType.None;
    }

    /// <summary>A member name or its decimal number; anything else gives <paramref name="fallback"/>.</summary>
    public static TEnum ParseEnum<TEnum>(string? text, TEnum fallback) where TEnum : struct, Enum
    {
        if (MetaEnum.TryParseName<TEnum>(text, out var named))
            return named;
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int number) && Enum.IsDefined(typeof(TEnum), number))
            return (TEnum)Enum.ToObject(typeof(TEnum), number);
        return fallback;
    }

    private void StartTournament()
    {
        var player = Player;
        if (player == null || view == null)
            return;
        if (NoTournament(player.TournamentInfoData))
        {
            view.HideTournamentButton();
            return;
        }
        UpdateTournamentButton();
        // The information waits for the lobby itself rather than covering the window on top.
        if (IsEngaged && player.NeedShowTournamentInfo == 0)
            ShowTournamentInfo();
    }

    // Until the player has closed the information once, each refresh of the lobby shows it again;
    // closing it stops that for good.
    private void ShowTournamentInfo()
    {
        var windows = gameCore?.windowsState;
        var popup = windows?.GetWindow<TournamentInfoPopupVM>();
        if (windows == null || popup == null)
            return;
        if (!_watchingTournamentInfo)
        {
            _watchingTournamentInfo = true;
            popup.Disengaged += OnTournamentInfoClosed;
        }
        windows.SetPopupWindow<TournamentInfoPopupVM>();
    }

    private void OnTournamentInfoClosed(Tarnhold.Game.UI.ViewModelBase popup)
    {
        var player = Player;
        if (player == null || player.NeedShowTournamentInfo != 0)
            return;
        player.NeedShowTournamentInfo = 1;
        view?.Context.Settings.SetInt(StartUpKeys.NeedShowTournamentInfo, 1);
    }

    /// <summary>Starts the countdown on the frame loop and returns at once.</summary>
    public void UpdateTournamentButton()
    {
        if (gameCore != null)
            gameCore.Forget(TournamentCountdown(_tournamentCancellationToken.Token), "LobbyVm.UpdateTournamentButton");
    }

    private async Task TournamentCountdown(CancellationToken ct)
    {
        var context = view?.Context;
        if (context == null)
            return;
        while (!ct.IsCancellationRequested)
        {
            var info = Player?.TournamentInfoData;
            if (info == null || NoTournament(info))
                return;
            var serverNow = context.Time.GetUtcNow().UtcDateTime.AddHours(ServerClockHours);
            if (serverNow > info.completionTimer)
            {
                if (_reloadedForPhaseEnd == info.completionTimer || gameCore == null)
                    return;
                _reloadedForPhaseEnd = info.completionTimer;
                await gameCore.OpenLobby(true);
                return;
            }
            var status = ParseEnum(info.status, ETournamentStatus.NotStarted);
            int secondsLeft = (int)(info.completionTimer - serverNow).TotalSeconds;
            // Until the player has closed the tournament information once, it counts down with the button.
            if (Player?.NeedShowTournamentInfo == 0)
                gameCore?.windowsState?.GetWindow<TournamentInfoPopupVM>()?.UpdateTimer(secondsLeft, status);
            view!.UpdateTournamentButton(status == ETournamentStatus.Process, secondsLeft, info.tournamentOriginTime);
            try
            {
                await context.Scheduler.DelayMs(1000, realtime: false, ct);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }
}
