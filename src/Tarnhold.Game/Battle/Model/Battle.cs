using System.Net;
using System.Numerics;
using Tarnhold.Engine;
using Tarnhold.Engine.Logging;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Battle.Protocol.Chat;
using Tarnhold.Game.Battle.Protocol.Offers;

namespace Tarnhold.Game.Battle.Model;

/// <summary>
/// The client's copy of one battle, from the match's start until the driver drops it. It owns
/// the connection and hands its flows to the pieces that keep their own state: the model objects
/// (<see cref="BattleModels"/>), the receiving side (<see cref="ServerMessages"/>), the tick
/// (<see cref="BattleTicker"/>), the pong's lag (<see cref="ServerLag"/>), the connection's events
/// (<see cref="ConnectionEvents"/>) and the commands (<see cref="BattleCommands"/>). Everything here runs
/// on the frame thread; connection events from the receive thread are moved onto it first.
/// </summary>
public sealed partial class Battle : IDisposable
{
    /// <summary>Raised once the server ends the battle, with whether the local player won.</summary>
    public Action<bool>? onEndBattle;

    /// <summary>Raised when the server reports the local player's defeat, with whether it was a disconnection.</summary>
    public Action<bool>? onLostBattle;

    /// <summary>Raised at the end of every tick; the driver's view synchronisation runs in it.</summary>
    public OnTickCallback? onTick;

    private readonly IBattleConnection _socketClient;
    private readonly string _clientUUID;
    private readonly ILog _log;
    private readonly CancellationTokenSource _lifetime = new();
    private readonly BattleModels _models;
    private readonly BattleTicker _ticker;
    private readonly ServerLag _lag;
    private readonly ServerMessages _messages;
    private readonly BattleCommands _commands;
    private readonly ConnectionEvents _link;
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
        _models = new BattleModels(this, _log);
        _ticker = new BattleTicker(this, _models, _log);
        _lag = new ServerLag(_ticker, services);
        _messages = new ServerMessages(this, connection, _models, services, OnAbilityInfo);
        _commands = new BattleCommands(this, connection, _models, services);
        _link = new ConnectionEvents(this, connection, services);
        OnInitBattle += onInitBattle;
        OnCohortCoordsRecalculated += onCohortCoordsRecalculated;
        _link.Subscribe();
        _socketClient.Start();
    }

    public BattleServices Services { get; }

    /// <summary>The local tick counter; the driver sets it to 0 when the countdown ends.</summary>
    public int TickCount
    {
        get => _ticker.TickCount;
        set => _ticker.TickCount = value;
    }

    /// <summary>The server's tick from the last pong.</summary>
    public int serverTickCount => _lag.ServerTickCount;

    /// <summary>Seconds the client is behind the server; the driver's tick loop consumes it.</summary>
    public float serverDeltaTime
    {
        get => _lag.DeltaTime;
        set => _lag.DeltaTime = value;
    }

    public Map? Map => _models.Map;

    public EBattleState State { get; internal set; } = EBattleState.Starting;

    public float MillisecondsToBattle => _messages.MillisecondsToBattle;

    public BattlePlayer? SelfPlayer => _models.SelfPlayer;

    public IReadOnlyList<BattlePlayer> Players => _models.Players;

    public IReadOnlyList<BattlePlayer> Bots => _models.Bots;

    public IReadOnlyList<BattlePlayer> DeadPlayers => _models.DeadPlayers;

    public IReadOnlyList<Fight> FieldFights => _models.FieldFights;

    public IReadOnlyList<TowerFight> TowerFights => _models.TowerFights;

    public IReadOnlyList<AmbushFight> AmbushFights => _models.AmbushFights;

    public IReadOnlyList<AbilityBomb> Bombs => _models.Bombs;

    public IReadOnlyList<AbilityMine> Mines => _models.Mines;

    /// <summary>Every cohort, in arrival order.</summary>
    public List<Cohort> Cohorts => _models.Cohorts;

    /// <summary>The bait bears of all players in this battle.</summary>
    public BaitBears BaitBears { get; init; } = new();

    /// <summary>Ambush fights ended by an uppercut, waiting for the view synchronisation to show them.</summary>
    public Stack<AmbushFight> UppercutFights { get; } = new();

    /// <summary>The last measured ping in milliseconds.</summary>
    public int ServerPing => _lag.ServerPing;

    /// <summary>Server tick minus local tick at the last pong.</summary>
    public int TickDifference => _lag.TickDifference;

    /// <summary>The latest ability offer; its pack id goes back with the player's choice.</summary>
    public AbilityOffer? CurrentOfferedPack => _messages.CurrentOfferedPack;

    /// <summary>Cancelled at teardown: every timer the battle or its objects start waits on it.</summary>
    public CancellationToken Lifetime => _lifetime.Token;

    public IBattleConnection Connection => _socketClient;

    internal string ClientUUID => _clientUUID;

    internal bool IsDisposed => _disposed;

    public event EventHandler? OnInitBattle;

    public event EventHandler? OnCohortCoordsRecalculated;

    public event Action<AbilityOffer>? OnAbilitiesOffered;

    public event Action<BaseAbility>? OnAbilityAdded;

    public event Action<BattleMessage>? OnChatMessageReceived;

    public event Action? OnConnectionLost;

    public event Action? OnConnectionRestored;

    /// <summary>The connection closed while the battle was on; raised on the frame thread.</summary>
    public event Action? OnConnectionClosed;

    /// <summary>Applies one server message (see <see cref="ServerMessages"/>).</summary>
    public void HandleServerMessage(Packet packet) => _messages.HandleServerMessage(packet);

    /// <summary>False for a null id; otherwise whether the battle knows an object of that id.</summary>
    public bool IsModelExist(string? id) => _models.IsModelExist(id);

    /// <summary>The first live player with that model id.</summary>
    public BattlePlayer? FindPlayer(string? id) => _models.FindPlayer(id);

    /// <summary>The cohort with that id, if the battle still holds it.</summary>
    public Cohort? FindCohort(string? id) => _models.FindCohort(id);

    /// <summary>
    /// Takes every cohort of that id out of <see cref="Cohorts"/> and out of the registry, so a
    /// later record with the same id creates the cohort anew.
    /// </summary>
    public void RemoveCohortsWithId(string id) => _models.RemoveCohortsWithId(id);

    /// <summary>Builds one object from its record and adds it; towers and the storm only come inside the map.</summary>
    public void AddModel(EModelType type, byte[] record, string id) => _models.AddModel(type, record, id);

    /// <summary>
    /// Hands the rest of the packet to the object of that id and kind. The kind in the message
    /// decides: an id known under another kind, or no longer held, drops the update.
    /// </summary>
    public void UpdateModel(EModelType type, Packet packet, string id) => _models.UpdateModel(type, packet, id);

    public void AddPlayer(BattlePlayer player) => _models.AddPlayer(player);

    public void AddCohort(Cohort cohort) => _models.AddCohort(cohort);

    public void AddFieldFight(Fight? fight) => _models.AddFieldFight(fight);

    public void AddTowerFight(TowerFight? fight) => _models.AddTowerFight(fight);

    public void AddAmbushFight(AmbushFight? fight) => _models.AddAmbushFight(fight);

    public void AddBomb(AbilityBomb? bomb) => _models.AddBomb(bomb);

    public void AddMine(AbilityMine? mine) => _models.AddMine(mine);

    public void AddAllMapObjects(Map map) => _models.AddAllMapObjects(map);

    /// <summary>One tick (see <see cref="BattleTicker"/>).</summary>
    public void Tick() => _ticker.Tick();

    /// <summary>Units per side: live cohorts of non-neutral owners, then 0 for every dead non-neutral side.</summary>
    public Dictionary<BattlePlayer, int> GetUnitsPerPlayer() => _models.GetUnitsPerPlayer();

    /// <summary>Applies a pong on the frame thread (see <see cref="ServerLag.OnPong"/>).</summary>
    public void OnPong(Packet packet, int pingMs) => _lag.OnPong(packet, pingMs);

    /// <summary>Whether a catch-up tick keeps the client behind the server.</summary>
    public bool MayCatchUp() => _lag.MayCatchUp();

    /// <summary>The tick loop's pause after a tick that took <paramref name="tickSeconds"/>.</summary>
    public double NextTickWait(double tickSeconds) => _lag.NextTickWait(tickSeconds);

    public void OnConnected() => _link.OnConnected();

    public void OnDisconnected() => _link.OnDisconnected();

    public void OnConnectionInterrupted() => _link.OnConnectionInterrupted();

    public void OnSocketConnectionRestored() => _link.OnConnectionRestored();

    public void OnDisposed() => _link.OnDisposed();

    public void SendCommand(EClientCommandType command, params ReadOnlySpan<PacketValue> arguments) => _commands.SendCommand(command, arguments);

    /// <summary>Sends a cohort along <paramref name="path"/> with that share of the source's garrison, if it may go.</summary>
    public void SpawnCohort(Vector2[]? path, float fraction) => _commands.SpawnCohort(path, fraction);

    public void SendAbilityChoiceCommand(EAbilityType abilityType) => _commands.SendAbilityChoiceCommand(abilityType);

    public void LeaveBattle() => _commands.LeaveBattle();

    /// <summary>Ends the connection; completes once the server confirms or after at most 4 s.</summary>
    public Task DisconnectFromBattle() => _commands.DisconnectFromBattle();

    /// <summary>Disposes the connection at once and cancels every timer the battle started.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _link.Unsubscribe();
        _socketClient.DisposeConnection();
        _lifetime.Cancel();
        BaitBears.Clear();
        UppercutFights.Clear();
    }

    internal void RaiseInitBattle() => OnInitBattle?.Invoke(this, EventArgs.Empty);

    internal void RaiseCohortCoordsRecalculated() => OnCohortCoordsRecalculated?.Invoke(this, EventArgs.Empty);

    internal void RaiseAbilitiesOffered(AbilityOffer offer) => OnAbilitiesOffered?.Invoke(offer);

    internal void RaiseChatMessage(BattleMessage message) => OnChatMessageReceived?.Invoke(message);

    internal void RaiseConnectionLost() => OnConnectionLost?.Invoke();

    internal void RaiseConnectionRestored() => OnConnectionRestored?.Invoke();

    internal void RaiseConnectionClosed() => OnConnectionClosed?.Invoke();

    private static byte[] ReadBlock(Packet packet, string what) => ServerMessages.ReadBlock(packet, what);
}
