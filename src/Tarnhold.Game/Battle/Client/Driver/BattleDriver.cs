using System.Net;
using System.Numerics;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Timing;
using Tarnhold.Game.Battle.Client.Windows;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Model.Views;
using Tarnhold.Game.Battle.Protocol;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// Runs one client battle at a time on screen: builds the model and its views, counts down to the
/// start, ticks the model every 0.1 s, glides running cohorts between ticks, keeps the other views
/// in step after each tick, and follows the end, defeat, exit, focus and connection events until
/// it tears the battle down and hands the result to the application.
/// </summary>
public sealed partial class BattleDriver : Component
{
    private readonly IBattleShell _shell;
    private readonly IBattleViewFactory _views;
    private readonly IBattleObjectViewModels _viewModels;
    private readonly Func<IPEndPoint, int, IBattleConnection> _connect;
    private readonly Func<BattleServices, BattleServices>? _configureServices;
    private CameraMover? _cameraMover;
    private CohortPathMaker? _cohortPathMaker;

    private EBattleVisualState _battleVisualState;
    private IBattleWindow? _battleWindow;
    private IBattleCountdownView? _timerBeforeBattle;
    private Model.Battle? _battle;
    private Routine? _loopProcess;
    private string _matchToken = string.Empty;
    private int _cohortSize = BattlePacing.ClampCohortSize(Config.StartCohortSize);
    private Routine? createAbilitiesRoutine;
    private Routine? _movesCohorts;
    private Routine? timerForAnalytics;
    private bool _labelIsDisabled;
    private float _timeMoveCohort;
    private bool _isClientOvertaking;
    private bool _isLost;
    // The battle whose leave command went out, so a second surrender sends nothing.
    private Model.Battle? _surrenderedBattle;
    private readonly SocialPlayerProfileList _socialPlayerProfileList = new();
    private bool _isBattleEndHandled;
    private bool _isSummarised;
    private bool _isExiting;
    private bool _mapButtonHeld;
    private int _secondsOfBattle;
    private int _seed = 1;

    /// <param name="shell">The application around the battle.</param>
    /// <param name="views">Builds the tower and cohort views the model drives.</param>
    /// <param name="viewModels">Builds the fight, bomb, mine and storm view-models; none when null.</param>
    /// <param name="connect">Opens the connection to a match's server from its end point and the local port.</param>
    /// <param name="configureServices">Lets a test or a build adjust what each battle gets (cell grids, abilities).</param>
    public BattleDriver(
        IBattleShell shell,
        IBattleViewFactory views,
        IBattleObjectViewModels? viewModels,
        Func<IPEndPoint, int, IBattleConnection> connect,
        Func<BattleServices, BattleServices>? configureServices = null)
    {
        _shell = shell;
        _views = views;
        _viewModels = viewModels ?? new NullBattleObjectViewModels();
        _connect = connect;
        _configureServices = configureServices;
    }

    /// <summary>The match is a tournament battle.</summary>
    public bool IsTournament { get; private set; }

    public string MatchToken => _matchToken;

    public EBattleVisualState VisualState => _battleVisualState;

    /// <summary>The current battle model; null between battles.</summary>
    public Model.Battle? Battle => _battle;

    public int CohortSize => _cohortSize;

    /// <summary>The map pictures of the three levels and the menu background; set by the scene.</summary>
    public GameObject? Map { get; set; }

    public GameObject? OasisMap { get; set; }

    public GameObject? IslandsMap { get; set; }

    public GameObject? AnimatedBackground { get; set; }

    /// <summary>Connects the battle camera and the path drawer of the scene.</summary>
    public void Bind(CameraMover cameraMover, CohortPathMaker cohortPathMaker)
    {
        _cameraMover = cameraMover;
        _cohortPathMaker = cohortPathMaker;
    }

    private ILog Log => Context.Log;

    /// <summary>Starts a battle against the match's server; nothing more happens until its setup arrives.</summary>
    public void StartNetBattle(string matchToken, IPEndPoint serverEp, int localPort, bool isTournament)
    {
        createAbilitiesRoutine?.Stop();
        createAbilitiesRoutine = null;
        if (_battle != null)
        {
            Log.Warning("A new battle starts while the last one is still held; it is torn down first");
            EndBattleLoop();
        }
        _matchToken = matchToken;
        _battleVisualState = EBattleVisualState.Start;
        _isSummarised = false;
        _isExiting = false;
        _isBattleEndHandled = false;
        _battleWindow = _shell.BattleWindow;
        if (_battleWindow != null)
        {
            _battleWindow.SetCohortSize(_cohortSize);
            _battleWindow.ChangeCohortSize += ChangeCohortSize;
            _battleWindow.onPointerDown += ZoomOutCamera;
            _battleWindow.onPointerUp += ZoomInCamera;
        }
        _timerBeforeBattle = _shell.CountdownWindow;
        var services = BattleServices.From(Context, _views, _seed++);
        if (_configureServices != null)
            services = _configureServices(services);
        var connection = _connect(serverEp, localPort);
        _battle = new Model.Battle(_shell.ClientUUID, connection, OnInitBattle, OnCohortCoordsRecalculated, services);
        SubscribeModel(_battle);
        IsTournament = isTournament;
        if (_battleWindow != null)
            _battleWindow.OnSendAbilityOnServer += ChooseAbility;
    }

    private void SubscribeModel(Model.Battle battle)
    {
        battle.onEndBattle += OnEndBattle;
        battle.onLostBattle += OnLostBattle;
        battle.onTick += OnTickCallback;
        battle.OnConnectionLost += ConnectionInterruptionHandle;
        battle.OnConnectionRestored += ConnectionRestoredHandle;
        battle.OnConnectionClosed += ConnectionClosedHandle;
        battle.OnAbilitiesOffered += ActionOnCreateAbilities;
    }

    private void UnsubscribeModel(Model.Battle battle)
    {
        battle.onEndBattle -= OnEndBattle;
        battle.onLostBattle -= OnLostBattle;
        battle.onTick -= OnTickCallback;
        battle.OnConnectionLost -= ConnectionInterruptionHandle;
        battle.OnConnectionRestored -= ConnectionRestoredHandle;
        battle.OnConnectionClosed -= ConnectionClosedHandle;
        battle.OnAbilitiesOffered -= ActionOnCreateAbilities;
    }

    /// <summary>The profiles of the current battle's players; emptied at every teardown.</summary>
    public SocialPlayerProfileList SocialPlayerProfiles => _socialPlayerProfileList;

    /// <summary>The model has its setup: show the map, place the camera, build the views, count down.</summary>
    public void OnInitBattle(object? sender, EventArgs e)
    {
        Log.Info("Init invoke!!!");
        var battle = _battle;
        if (_battleVisualState != EBattleVisualState.Start || battle == null)
            return;
        _battleVisualState = EBattleVisualState.ViewInit;
        _battleWindow?.Update();
        var map = battle.Map;
        if (map != null)
        {
            // The storm's state changes announce themselves through this one handler only.
            map.SandStorm?.ReplaceStateHandlers(OnSandStormChangeState);
            EnableMap(map.levelName);
            _cameraMover?.ChangeMap(map.levelName);
            if (battle.SelfPlayer != null)
                _cameraMover?.SetCameraToPoint(battle.SelfPlayer.startPoint);
        }
        OnTickCallback(battle.TickCount);
        StartRoutine(BattleStartCountdown());
    }

    private void OnSandStormChangeState()
    {
        if (_battle?.Map?.SandStorm?.State == ESandStormState.Moving)
            _battleWindow?.ShowMessage();
    }

    /// <summary>Sends a cohort along <paramref name="coords"/> with the slider's share of <paramref name="percent"/>.</summary>
    public void RunCohort(Vector2[] coords, float percent)
    {
        float fraction = BattlePacing.CohortShare(_cohortSize, percent);
        _battle?.SpawnCohort(coords, fraction);
    }

    public void ChooseAbility(EAbilityType abilityType) => _battle?.SendAbilityChoiceCommand(abilityType);

    public void ChangeCohortSize(int size) => _cohortSize = BattlePacing.ClampCohortSize(size);
}
