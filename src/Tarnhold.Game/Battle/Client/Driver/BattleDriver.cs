using System.Net;
using System.Numerics;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App.Settings;
using Tarnhold.Game.Battle.Client.Windows;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Views;
using Tarnhold.Game.Battle.Protocol;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// Runs one client battle at a time on screen: builds the model and its views, counts down to the
/// start, ticks the model every 0.1 s, glides running cohorts between ticks, keeps the other views
/// in step after each tick, and follows the end, defeat, exit, focus and connection events until
/// it tears the battle down and hands the result to the application. It holds what the whole
/// battle shares (the model, the windows, the match) and hands each flow to a piece with its own
/// state: the loop (<see cref="DriverLoop"/>), the view synchronisation (<see cref="ViewSync"/>),
/// the ability marks (<see cref="AbilityMarks"/>), the map (<see cref="MapShow"/>), focus and
/// connection (<see cref="DriverFocus"/>), the end (<see cref="BattleEnding"/>) and the teardown
/// (<see cref="BattleTeardown"/>), and the ability offer's delay (<see cref="OfferDelay"/>).
/// </summary>
public sealed class BattleDriver : Component
{
    private readonly IBattleShell _shell;
    private readonly IBattleViewFactory _views;
    private readonly IBattleObjectViewModels _viewModels;
    private readonly Func<IPEndPoint, int, IBattleConnection> _connect;
    private readonly Func<BattleServices, BattleServices>? _configureServices;
    private readonly DriverLoop _loop;
    private readonly ViewSync _sync;
    private readonly AbilityMarks _marks;
    private readonly MapShow _map;
    private readonly DriverFocus _focus;
    private readonly BattleEnding _ending;
    private readonly BattleTeardown _teardown;
    private readonly OfferDelay _offers;
    private readonly SocialPlayerProfileList _socialPlayerProfileList = new();
    private CameraMover? _cameraMover;
    private CohortPathMaker? _cohortPathMaker;
    private EBattleVisualState _battleVisualState;
    private IBattleWindow? _battleWindow;
    private IBattleCountdownView? _timerBeforeBattle;
    private Model.Battle? _battle;
    private string _matchToken = string.Empty;
    private int _cohortSize = BattlePacing.ClampCohortSize(Config.StartCohortSize);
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
        _loop = new DriverLoop(this);
        _sync = new ViewSync(this);
        _marks = new AbilityMarks(this, _sync);
        _map = new MapShow(this);
        _focus = new DriverFocus(this);
        _ending = new BattleEnding(this);
        _teardown = new BattleTeardown(this);
        _offers = new OfferDelay(this);
    }

    /// <summary>The match is a tournament battle.</summary>
    public bool IsTournament { get; private set; }

    public string MatchToken => _matchToken;

    public EBattleVisualState VisualState => _battleVisualState;

    /// <summary>The current battle model; null between battles.</summary>
    public Model.Battle? Battle => _battle;

    public int CohortSize => _cohortSize;

    /// <summary>The map pictures of the three levels and the menu background; set by the scene.</summary>
    public GameObject? Map { get => _map.Main; set => _map.Main = value; }

    public GameObject? OasisMap { get => _map.Oasis; set => _map.Oasis = value; }

    public GameObject? IslandsMap { get => _map.Islands; set => _map.Islands = value; }

    public GameObject? AnimatedBackground { get => _map.Background; set => _map.Background = value; }

    /// <summary>The profiles of the current battle's players; emptied at every teardown.</summary>
    public SocialPlayerProfileList SocialPlayerProfiles => _socialPlayerProfileList;

    /// <summary>Number of fight view-models alive, for tests and the debug overlay.</summary>
    public int FightViewModelCount => _sync.FightViewModelCount;

    public int BombViewModelCount => _sync.BombViewModelCount;

    public int BearViewModelCount => _marks.Bears.Count;

    public int SpiritViewModelCount => _marks.Spirits.Count;

    internal IBattleShell Shell => _shell;

    internal IBattleObjectViewModels ViewModels => _viewModels;

    internal CameraMover? CameraMover => _cameraMover;

    internal CohortPathMaker? PathMaker => _cohortPathMaker;

    internal IBattleWindow? BattleWindow => _battleWindow;

    internal IBattleCountdownView? Countdown => _timerBeforeBattle;

    internal DriverLoop Loop => _loop;

    internal ViewSync Sync => _sync;

    internal AbilityMarks Marks => _marks;

    internal MapShow MapView => _map;

    internal BattleEnding Ending => _ending;

    internal ILog Log => Context.Log;

    /// <summary>Connects the battle camera and the path drawer of the scene.</summary>
    public void Bind(CameraMover cameraMover, CohortPathMaker cohortPathMaker)
    {
        _cameraMover = cameraMover;
        _cohortPathMaker = cohortPathMaker;
    }

    /// <summary>Starts a battle against the match's server; nothing more happens until its setup arrives.</summary>
    public void StartNetBattle(string matchToken, IPEndPoint serverEp, int localPort, bool isTournament)
    {
        StopOffer();
        if (_battle != null)
        {
            Log.Warning("A new battle starts while the last one is still held; it is torn down first");
            EndBattleLoop();
        }
        _matchToken = matchToken;
        _battleVisualState = EBattleVisualState.Start;
        _ending.OnNewBattle();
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
        _battle = new Model.Battle(_shell.ClientUUID, connection, OnInitBattle, _loop.OnCohortCoordsRecalculated, services);
        SubscribeModel(_battle);
        IsTournament = isTournament;
        if (_battleWindow != null)
            _battleWindow.OnSendAbilityOnServer += ChooseAbility;
    }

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
        StartRoutine(_loop.BattleStartCountdown());
    }

    /// <summary>Brings every view the model does not drive itself in step with the model, after every tick.</summary>
    public void OnTickCallback(int tickCount)
    {
        var battle = _battle;
        if (battle == null)
            return;
        _sync.UpdateTowersAndFights(battle, tickCount);
        _marks.Update(battle);
        _sync.UpdateBombsAndMines(battle);
        if ((battle.TickCount + 5) % 10 == 0)
            _battleWindow?.Update();
        _sync.UpdateSandStorm(battle);
    }

    /// <summary>Sends a cohort along <paramref name="coords"/> with the slider's share of <paramref name="percent"/>.</summary>
    public void RunCohort(Vector2[] coords, float percent)
    {
        float fraction = BattlePacing.CohortShare(_cohortSize, percent);
        _battle?.SpawnCohort(coords, fraction);
    }

    public void ChooseAbility(EAbilityType abilityType) => _battle?.SendAbilityChoiceCommand(abilityType);

    public void ChangeCohortSize(int size) => _cohortSize = BattlePacing.ClampCohortSize(size);

    public void ZoomOutCamera() => _map.ZoomOutCamera();

    public void ZoomInCamera() => _map.ZoomInCamera();

    public void PlayZoomMusic() => _map.PlayZoomMusic();

    public void StopZoomMusic() => _map.StopZoomMusic();

    public void HideAdvices() => _battleWindow?.HideAdvices();

    /// <summary>Hides the start labels of the own towers, once per map.</summary>
    public void HideYourTowerLabel() => _map.HideYourTowerLabel();

    public void EnableMap(EMapLevelName level) => _map.EnableMap(level);

    public void DisableMap() => _map.DisableMap();

    /// <summary>The pictures of the three map levels that exist.</summary>
    public List<Art.MapPicture> MapPictures() => _map.MapPictures();

    /// <summary>The first bomb view-model of that model id, or none.</summary>
    public IBombViewModel? GetBombVMById(string id) => _sync.GetBombVMById(id);

    public IBombViewModel? GetMineVMById(string id) => _sync.GetMineVMById(id);

    /// <summary>The first bear view-model of that bear id, or none.</summary>
    public IBearViewModel? GetBearVMById(int id) => _marks.Bears.GetById(id);

    /// <summary>The server ended the battle; handled once per battle.</summary>
    public void OnEndBattle(bool iWin) => _ending.OnEndBattle(iWin);

    /// <summary>The model reports the own defeat.</summary>
    public void OnLostBattle(bool isDisconnect) => _ending.OnLostBattle(isDisconnect);

    /// <summary>Leaves the battle: defeat shown, disconnection awaited, then summary and teardown.</summary>
    public Task ExitFromBattle() => _ending.ExitFromBattle();

    /// <summary>Tells the server the player leaves; once per battle, however often the player asks.</summary>
    public void SurrenderFromBattle() => _ending.SurrenderFromBattle();

    /// <summary>The focus check's answer for <paramref name="matchToken"/>; another match's answer is ignored.</summary>
    public void CheckStateAfterHide(string matchToken, string errMes, bool isActive) => _ending.CheckStateAfterHide(matchToken, errMes, isActive);

    /// <summary>Ends the battle's presentation: every view goes, the connection is closed and the model dropped.</summary>
    public void EndBattleLoop() => _teardown.EndBattleLoop();

    protected override void OnApplicationFocus(bool hasFocus) => _focus.OnApplicationFocus(hasFocus);

    protected override void OnApplicationQuit()
    {
        _battle?.Connection.DisposeConnection();
    }

    protected override void OnEnable() => StopOffer();

    protected override void OnDisable()
    {
        StopOffer();
        if (_battle == null)
            return;
        UnsubscribeModel(_battle);
        if (_battleWindow != null)
            _battleWindow.OnSendAbilityOnServer -= ChooseAbility;
    }

    /// <summary>The countdown is over: the tick loop, the glide and the seconds counter start.</summary>
    internal void StartBattle()
    {
        if (_battle == null)
            return;
        _battleVisualState = EBattleVisualState.Process;
        _battle.TickCount = 0;
        _map.ShowMapWhole();
        _loop.Start();
        if (_cohortPathMaker != null)
            _cohortPathMaker.playerIsLive = true;
        _ending.OnBattleStarted();
        SettingKeys.BattleStatus.Set(Context.Settings, SettingKeys.BattleBegun);
        SettingKeys.BattleTime.Set(Context.Settings, 0);
    }

    /// <summary>The teardown's end of the presentation: nothing more is shown for this battle.</summary>
    internal void EnterEnd() => _battleVisualState = EBattleVisualState.End;

    /// <summary>The teardown drops the model.</summary>
    internal void DropBattle() => _battle = null;

    /// <summary>The player may draw paths, or no longer.</summary>
    internal void SetPlayerLive(bool live)
    {
        if (_cohortPathMaker != null)
            _cohortPathMaker.playerIsLive = live;
    }

    internal void SubscribeModel(Model.Battle battle)
    {
        battle.onEndBattle += OnEndBattle;
        battle.onLostBattle += OnLostBattle;
        battle.onTick += OnTickCallback;
        battle.OnConnectionLost += _focus.ConnectionInterruptionHandle;
        battle.OnConnectionRestored += _focus.ConnectionRestoredHandle;
        battle.OnConnectionClosed += _ending.ConnectionClosedHandle;
        battle.OnAbilitiesOffered += _offers.ActionOnCreateAbilities;
    }

    internal void UnsubscribeModel(Model.Battle battle)
    {
        battle.onEndBattle -= OnEndBattle;
        battle.onLostBattle -= OnLostBattle;
        battle.onTick -= OnTickCallback;
        battle.OnConnectionLost -= _focus.ConnectionInterruptionHandle;
        battle.OnConnectionRestored -= _focus.ConnectionRestoredHandle;
        battle.OnConnectionClosed -= _ending.ConnectionClosedHandle;
        battle.OnAbilitiesOffered -= _offers.ActionOnCreateAbilities;
    }

    /// <summary>Takes the driver's handlers off the battle window; a held map button is let go first.</summary>
    internal void ReleaseWindow()
    {
        _map.ReleaseMapButton();
        var window = _battleWindow;
        if (window == null)
            return;
        window.ChangeCohortSize -= ChangeCohortSize;
        window.onPointerDown -= ZoomOutCamera;
        window.onPointerUp -= ZoomInCamera;
        window.OnSendAbilityOnServer -= ChooseAbility;
    }

    private void OnSandStormChangeState()
    {
        if (_battle?.Map?.SandStorm?.State == ESandStormState.Moving)
            _battleWindow?.ShowMessage();
    }

    private void StopOffer() => _offers.Stop();
}
