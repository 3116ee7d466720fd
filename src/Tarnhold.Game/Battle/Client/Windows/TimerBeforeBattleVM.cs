using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records;
using Tarnhold.Game.Meta.Records.Matches;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.Game.Windows.Progression;
using Tarnhold.Game.Windows.Progression.Tournaments;

namespace Tarnhold.Game.Battle.Client.Windows;

/// <summary>
/// The matchmaking popup: asks the meta server for a match, counts down (or up, for a tournament
/// match), polls the forming match every second and shows its players, and when the match reaches
/// its countdown fetches the battle server's address and hands the match to the controller. It
/// stays open during the driver's start countdown, which closes it.
/// </summary>
public partial class TimerBeforeBattleVM : ViewModelBase<TimerBeforeBattleView>, IBattleCountdownView
{
    /// <summary>Polls in a row that may fail before the search is given up.</summary>
    public const int MaxFailedPolls = 3;

    public const int PollIntervalMs = 1000;

    private readonly Dictionary<string, TextureHandle?> _avatars = new(StringComparer.Ordinal);
    private readonly HashSet<string> _avatarRequests = new(StringComparer.Ordinal);
    private string _matchToken = string.Empty;
    private bool _searchOpponents;
    private bool _pollRunning;
    private bool _handedOff;
    private float _lastTime;
    private bool _isTournamentBattle;
    private CancellationTokenSource? _cancellationTokenSource;

    public TimerBeforeBattleVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    public string MatchToken
    {
        get => _matchToken;
        set
        {
            _matchToken = value;
            Log?.Info("Value for match token: " + OneWayId.Of(value));
        }
    }

    /// <summary>The match asked for is a tournament match.</summary>
    public bool IsTournamentBattle => _isTournamentBattle;

    /// <summary>True while the polling loop runs.</summary>
    public bool IsPolling => _pollRunning;

    private MetaClient? Meta => gameCore?.metaClient;

    private Tarnhold.Engine.Logging.ILog? Log => view?.Context.Log;

    protected override void OnEngage()
    {
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource?.Dispose();
        _cancellationTokenSource = new CancellationTokenSource();
        _handedOff = false;
        var windows = gameCore?.windowsState;
        windows?.GetWindow<LobbyVm>()?.Disengage();
        windows?.GetWindow<TournamentVM>()?.Disengage();
        windows?.GetWindow<BattleResultVM>()?.Disengage();
        MatchToken = string.Empty;
        if (view != null)
            view.OnClickStopButton += LeaveAndStop;
        gameCore?.audioDriver?.SetTimerMusic();
        gameCore?.audioDriver?.SetTimerMixerGroupOnBackgroundSource();
        gameCore?.battleDriver?.AnimatedBackground?.SetActive(false);
        HideMap();
    }

    protected override void OnDisengage()
    {
        _cancellationTokenSource?.Cancel();
        _avatars.Clear();
        _avatarRequests.Clear();
        _searchOpponents = false;
        if (view != null)
            view.OnClickStopButton -= LeaveAndStop;
        gameCore?.audioDriver?.StopBackgroundMusic();
    }

    /// <summary>Asks for a normal match; the caller has opened the popup.</summary>
    public void InitWindowForBattle()
    {
        if (gameCore != null)
            AppAnalytics.PlayBattle(gameCore.GetPlayerRating(), gameCore.GetPlayerDeviceID());
        _isTournamentBattle = false;
        AskForMatch(OnWannaFightCallback, false);
    }

    /// <summary>Asks for a tournament match; the caller has opened the popup.</summary>
    public void InitWindowForTournamentBattle()
    {
        if (gameCore != null)
            AppAnalytics.OpenTournamentMatchmakingScreen(gameCore.GetPlayerRating(), gameCore.GetPlayerDeviceID(), gameCore.CurrentTournamentType);
        _isTournamentBattle = true;
        AskForMatch(OnWannaFightTournamentCallback, true);
    }

    private void AskForMatch(WebAction callback, bool tournament)
    {
        // A search already under way for this opening keeps its match; a second one is not asked for.
        if (_pollRunning || !string.IsNullOrEmpty(_matchToken))
            return;
        if (Meta == null || !Meta.WannaFight(callback, tournament))
            Log?.Warning("wonna_fight was not queued");
    }

    private void OnWannaFightCallback(string text) => OnWannaFight(text, HandleWannaFightResponse);

    private void OnWannaFightTournamentCallback(string text) => OnWannaFight(text, HandleWannaFightTournamentResponse);

    /// <summary>The hint for a refused search: no tickets left, or any other refusal.</summary>
    public static string RefusalKey(string? error) => error == "not_enough_tickets" ? "MatchNoTickets" : "MatchRefused";

    private void OnWannaFight(string text, Action<WannaFightResponse> handle)
    {
        if (!IsEngaged)
            return;
        var response = MetaJson.Read(text, MetaJsonContext.Default.WannaFightResponse);
        if (response == null || !response.IsOk || string.IsNullOrEmpty(response.value.match_uid))
        {
            Log?.Warning("wonna_fight refused: " + (response?.err_mes ?? "no answer record"));
            var context = view?.Context;
            StopBattle();
            // The search closes at once; the player is told why over the window it returned to.
            if (context != null)
                ViewEvents.Of(context).ShowHelpsText(StringTables.For(context).Get(ProgressionText.Disabled, RefusalKey(response?.err_mes)));
            return;
        }
        handle(response);
    }

    /// <summary>Starts the countdown and the polling of a normal match.</summary>
    public void HandleWannaFightResponse(WannaFightResponse response)
    {
        _isTournamentBattle = false;
        MatchToken = response.value.match_uid ?? string.Empty;
        Log?.Info("Match-token: " + OneWayId.Of(MatchToken));
        StartBattleCountdown(response.value.countdown / 1000f, response.value.max_ms_to_battle / 1000f);
    }

    /// <summary>Starts the count-up and the polling of a tournament match.</summary>
    public void HandleWannaFightTournamentResponse(WannaFightResponse response)
    {
        _isTournamentBattle = true;
        MatchToken = response.value.match_uid ?? string.Empty;
        Log?.Info("Tournament Match-token: " + OneWayId.Of(MatchToken));
        view?.StartBattleCountUp();
        _ = CheckOpponents();
    }

    private void StartBattleCountdown(float seconds, float maxSeconds)
    {
        _lastTime = maxSeconds;
        view?.StartBattleCountdown(seconds, maxSeconds);
        _ = CheckOpponents();
    }

    /// <summary>The driver's start countdown: the seconds left before the battle.</summary>
    public void Update(int seconds) => view?.SetTextToTimer(seconds);
}
