using System.Globalization;
using Tarnhold.Engine;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Timing;
using Tarnhold.Game.App.Settings;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Tournaments;
using Tarnhold.Game.Windows.Progression.Tournaments;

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
        if (view != null)
            SettingKeys.NeedShowTournamentInfo.Set(view.Context.Settings, 1);
    }

    /// <summary>Starts the countdown on the frame loop and returns at once.</summary>
    public void UpdateTournamentButton()
    {
        var context = view?.Context;
        if (gameCore == null || context == null)
            return;
        _countdown ??= new TournamentCountdown(this);
        _countdown.Start(context, _tournamentCancellationToken.Token);
    }

    // One step of the countdown: false when it ends (no tournament, the lobby reopened for the phase end).
    private bool TournamentCountdownStep(EngineContext context)
    {
        var info = Player?.TournamentInfoData;
        if (info == null || NoTournament(info))
            return false;
        var serverNow = context.Time.GetUtcNow().UtcDateTime.AddHours(ServerClockHours);
        if (serverNow > info.completionTimer)
        {
            if (_reloadedForPhaseEnd == info.completionTimer || gameCore == null)
                return false;
            _reloadedForPhaseEnd = info.completionTimer;
            gameCore.Forget(gameCore.OpenLobby(true), "LobbyVm.UpdateTournamentButton");
            return false;
        }
        var status = ParseEnum(info.status, ETournamentStatus.NotStarted);
        int secondsLeft = (int)(info.completionTimer - serverNow).TotalSeconds;
        // Until the player has closed the tournament information once, it counts down with the button.
        if (Player?.NeedShowTournamentInfo == 0)
            gameCore?.windowsState?.GetWindow<TournamentInfoPopupVM>()?.UpdateTimer(secondsLeft, status);
        view?.UpdateTournamentButton(status == ETournamentStatus.Process, secondsLeft, info.tournamentOriginTime);
        return true;
    }

    private TournamentCountdown? _countdown;

    // Steps the countdown once a second of scaled time from the frame scheduler, building nothing
    // while it waits; a cancelled token or a step that ends stops it, a failing step is reported once.
    private sealed class TournamentCountdown(LobbyVm owner) : IFrameTickable
    {
        private const double StepSeconds = 1.0;
        private EngineContext? _context;
        private CancellationToken _ct;
        private double _due;

        public void Start(EngineContext context, CancellationToken ct)
        {
            Stop();
            _context = context;
            _ct = ct;
            if (!Step(context))
                return;
            context.Scheduler.AddTickable(this);
        }

        public void FrameTick()
        {
            var context = _context;
            if (context == null)
                return;
            if (_ct.IsCancellationRequested)
            {
                Stop();
                return;
            }
            if (context.Clock.Time >= _due - 1e-9)
                Step(context);
        }

        private bool Step(EngineContext context)
        {
            bool goOn;
            try
            {
                goOn = !_ct.IsCancellationRequested && owner.TournamentCountdownStep(context);
            }
            catch (Exception e)
            {
                context.Log.Exception("LobbyVm.UpdateTournamentButton", e);
                goOn = false;
            }
            if (!goOn)
            {
                Stop();
                return false;
            }
            _due = context.Clock.Time + StepSeconds;
            return true;
        }

        private void Stop()
        {
            _context?.Scheduler.RemoveTickable(this);
            _context = null;
        }
    }
}
