using System.Net;
using Tarnhold.Engine;
using Tarnhold.Engine.Logging;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol;
using Tarnhold.Game.Battle.Protocol.Chat;
using Tarnhold.Game.Battle.Protocol.Offers;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Model;

/// <summary>
/// The client's copy of one battle, from the match's start until the driver drops it. It owns
/// the connection, keeps every model object by server id, applies the server's messages, runs
/// the 0.1 s tick between them and sends the player's commands. Everything here runs on the frame
/// thread; connection events from the receive thread are moved onto it first.
/// </summary>
public sealed partial class Battle : IDisposable
{
    private int _tickCount;

    /// <summary>The server's tick from the last pong.</summary>
    public int serverTickCount;

    /// <summary>Seconds the client is behind the server; the driver's tick loop consumes it.</summary>
    public float serverDeltaTime;

    private float _millisecondsToBattle;
    private BattlePlayer? _selfPlayer;
    private readonly List<BattlePlayer> _players = new();
    private readonly List<BattlePlayer> _bots = new();
    private readonly List<BattlePlayer> _deadPlayers = new();
    private readonly List<Fight> _fieldFights = new();
    private readonly List<TowerFight> _towerFights = new();
    private readonly List<AmbushFight> _ambushFights = new();
    private readonly List<AbilityBomb> _bombs = new();
    private readonly List<AbilityMine> _mines = new();

    /// <summary>Raised once the server ends the battle, with whether the local player won.</summary>
    public Action<bool>? onEndBattle;

    /// <summary>Raised when the server reports the local player's defeat, with whether it was a disconnection.</summary>
    public Action<bool>? onLostBattle;

    /// <summary>Raised at the end of every tick; the driver's view synchronisation runs in it.</summary>
    public OnTickCallback? onTick;

    private readonly IBattleConnection _socketClient;
    private readonly Dictionary<string, BaseModel> _allModels = new();
    private string? _battlePlayerServerUid;
    private readonly string _clientUUID;
    private AbilityOffer? _currentOfferedPack;
    private readonly ILog _log;
    private readonly CancellationTokenSource _lifetime = new();
    private readonly PongTickGuard _pongTicks;
    private double _serverTickAt;
    private bool _hasServerTick;
    private bool _disposed;

    /// <summary>Opens a battle against the server at <paramref name="serverEp"/> from <paramref name="localPort"/>.</summary>
    public Battle(string clientUUID, IPEndPoint serverEp, int localPort, EventHandler? onInitBattle, EventHandler? onCohortCoordsRecalculated, EngineContext engine, BattleServices services)
        : this(clientUUID, new SocketBattleConnection(new SocketClient(engine, serverEp, string.Empty, SocketBattleConnection.PartPacketHandlers), localPort), onInitBattle, onCohortCoordsRecalculated, services)
    {
    }

    public Battle(string clientUUID, IBattleConnection connection, EventHandler? onInitBattle, EventHandler? onCohortCoordsRecalculated, BattleServices services)
    {
        _clientUUID = clientUUID;
        _socketClient = connection;
        Services = services;
        _log = services.Log;
        _pongTicks = new PongTickGuard(services.Clock.UnscaledTime, Config.TickInterval);
        OnInitBattle += onInitBattle;
        OnCohortCoordsRecalculated += onCohortCoordsRecalculated;
        SubscribeConnection();
        _socketClient.Start();
    }

    public BattleServices Services { get; }

    /// <summary>The local tick counter; the driver sets it to 0 when the countdown ends.</summary>
    public int TickCount
    {
        get => _tickCount;
        set => _tickCount = value;
    }

    public Map? Map { get; private set; }

    public EBattleState State { get; private set; } = EBattleState.Starting;

    public float MillisecondsToBattle => _millisecondsToBattle;

    public BattlePlayer? SelfPlayer => _selfPlayer;

    public IReadOnlyList<BattlePlayer> Players => _players;

    public IReadOnlyList<BattlePlayer> Bots => _bots;

    public IReadOnlyList<BattlePlayer> DeadPlayers => _deadPlayers;

    public IReadOnlyList<Fight> FieldFights => _fieldFights;

    public IReadOnlyList<TowerFight> TowerFights => _towerFights;

    public IReadOnlyList<AmbushFight> AmbushFights => _ambushFights;

    public IReadOnlyList<AbilityBomb> Bombs => _bombs;

    public IReadOnlyList<AbilityMine> Mines => _mines;

    /// <summary>Every cohort, in arrival order.</summary>
    public List<Cohort> Cohorts { get; } = new();

    /// <summary>The bait bears of all players in this battle.</summary>
    public BaitBears BaitBears { get; init; } = new();

    /// <summary>Ambush fights ended by an uppercut, waiting for the view synchronisation to show them.</summary>
    public Stack<AmbushFight> UppercutFights { get; } = new();

    /// <summary>The last measured ping in milliseconds.</summary>
    public int ServerPing { get; private set; }

    /// <summary>Server tick minus local tick at the last pong.</summary>
    public int TickDifference { get; private set; }

    /// <summary>The latest ability offer; its pack id goes back with the player's choice.</summary>
    public AbilityOffer? CurrentOfferedPack => _currentOfferedPack;

    /// <summary>Cancelled at teardown: every timer the battle or its objects start waits on it.</summary>
    public CancellationToken Lifetime => _lifetime.Token;

    public IBattleConnection Connection => _socketClient;

    public event EventHandler? OnInitBattle;

    public event EventHandler? OnCohortCoordsRecalculated;

    public event Action<AbilityOffer>? OnAbilitiesOffered;

    public event Action<BaseAbility>? OnAbilityAdded;

    public event Action<BattleMessage>? OnChatMessageReceived;

    public event Action? OnConnectionLost;

    public event Action? OnConnectionRestored;

    /// <summary>The connection closed while the battle was on; raised on the frame thread.</summary>
    public event Action? OnConnectionClosed;

    /// <summary>False for a null id; otherwise whether the battle knows an object of that id.</summary>
    public bool IsModelExist(string? id) => id != null && _allModels.ContainsKey(id);

    /// <summary>The first live player with that model id.</summary>
    public BattlePlayer? FindPlayer(string? id)
    {
        foreach (var p in _players)
            if (p.Id == id)
                return p;
        return null;
    }

    /// <summary>The cohort with that id, if the battle still holds it.</summary>
    public Cohort? FindCohort(string? id) =>
        id != null && _allModels.TryGetValue(id, out var m) && m is Cohort c && c.State != ECohortState.Disposed ? c : null;

    /// <summary>
    /// Takes every cohort of that id out of <see cref="Cohorts"/> and out of the registry, so a
    /// later record with the same id creates the cohort anew.
    /// </summary>
    public void RemoveCohortsWithId(string id)
    {
        for (int k = Cohorts.Count - 1; k >= 0; k--)
        {
            if (Cohorts[k] != null && Cohorts[k].Id == id)
                Cohorts.RemoveAt(k);
        }
        if (_allModels.TryGetValue(id, out var m) && m is Cohort)
            _allModels.Remove(id);
    }

    private void Register(BaseModel model) => _allModels.TryAdd(model.Id, model);
}
