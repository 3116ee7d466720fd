using Tarnhold.Engine.Logging;
using Tarnhold.Game.Battle.Protocol;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Model;

/// <summary>
/// Every model object of one battle: the registry by server id, the typed lists that updates are
/// routed through, the map and the local player. Records become objects here and updates reach
/// them here, both through the one table of <see cref="ModelKinds"/>; the tick drops what the
/// server has finished with through <see cref="DropFinished"/>.
/// </summary>
internal sealed class BattleModels
{
    private readonly Battle _battle;
    private readonly ILog _log;
    private readonly Dictionary<string, BaseModel> _allModels = new();
    private readonly List<BattlePlayer> _players = new();
    private readonly List<BattlePlayer> _bots = new();
    private readonly List<BattlePlayer> _deadPlayers = new();
    private readonly List<Fight> _fieldFights = new();
    private readonly List<TowerFight> _towerFights = new();
    private readonly List<AmbushFight> _ambushFights = new();
    private readonly List<AbilityBomb> _bombs = new();
    private readonly List<AbilityMine> _mines = new();
    private BattlePlayer? _selfPlayer;

    internal BattleModels(Battle battle, ILog log)
    {
        _battle = battle;
        _log = log;
    }

    public Map? Map { get; private set; }

    public BattlePlayer? SelfPlayer => _selfPlayer;

    /// <summary>The local player's uid as the battle server knows it, from the setup.</summary>
    public string? SelfServerUid { get; internal set; }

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

    public bool IsModelExist(string? id) => id != null && _allModels.ContainsKey(id);

    /// <summary>The object registered under that id, whatever its kind.</summary>
    internal BaseModel? Held(string id) => _allModels.TryGetValue(id, out var m) ? m : null;

    internal bool IsLive(BattlePlayer p) => _players.Contains(p);

    public BattlePlayer? FindPlayer(string? id)
    {
        foreach (var p in _players)
            if (p.Id == id)
                return p;
        return null;
    }

    public Cohort? FindCohort(string? id) =>
        id != null && _allModels.TryGetValue(id, out var m) && m is Cohort c && c.State != ECohortState.Disposed ? c : null;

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

    public void AddModel(EModelType type, byte[] record, string id)
    {
        var kind = ModelKinds.Of(type);
        if (kind == null)
        {
            _log.Warning("Unknown model type " + (byte)type + " for " + id);
            return;
        }
        if (kind.Read != null)
            kind.Add!(this, kind.Read(id, record, _battle));
    }

    public void UpdateModel(EModelType type, Packet packet, string id)
    {
        var kind = ModelKinds.Of(type);
        if (kind?.Target == null)
            return;
        var target = kind.Target(this, id);
        if (target != null)
            kind.Update!(target, packet, _battle);
    }

    public void AddPlayer(BattlePlayer player)
    {
        _players.Add(player);
        if (player.Type == EPlayerType.Bot)
            _bots.Add(player);
        else if (player.Type == EPlayerType.RealPlayer && SelfServerUid != null && player.ExternalPlayerUid == SelfServerUid)
        {
            player.Type = EPlayerType.Self;
            _selfPlayer = player;
        }
        Register(player);
    }

    public void AddCohort(Cohort cohort)
    {
        Cohorts.Add(cohort);
        cohort.UpdateTowerInfo();
        Register(cohort);
    }

    public void AddFieldFight(Fight? fight) => AddListed(_fieldFights, fight);

    public void AddTowerFight(TowerFight? fight) => AddListed(_towerFights, fight);

    public void AddAmbushFight(AmbushFight? fight) => AddListed(_ambushFights, fight);

    public void AddBomb(AbilityBomb? bomb) => AddListed(_bombs, bomb);

    public void AddMine(AbilityMine? mine) => AddListed(_mines, mine);

    internal void SetMap(Map map)
    {
        Map = map;
        AddAllMapObjects(map);
    }

    public void AddAllMapObjects(Map map)
    {
        Register(map);
        _log.Info("Added map with id: " + map.Id);
        if (map.SandStorm != null)
        {
            Register(map.SandStorm);
            _log.Info("Added sandstorm with id: " + map.SandStorm.Id);
        }
        foreach (var t in map.Towers)
        {
            Register(t);
            _log.Debug("Added tower with id: " + t.Id);
        }
        foreach (var a in map.Ambushes)
            Register(a);
        foreach (var o in map.Obelisks)
            Register(o);
    }

    /// <summary>Units per side: live cohorts of non-neutral owners, then 0 for every dead non-neutral side.</summary>
    public Dictionary<BattlePlayer, int> GetUnitsPerPlayer()
    {
        var units = new Dictionary<BattlePlayer, int>();
        foreach (var c in Cohorts)
        {
            if (c == null || c.State == ECohortState.Disposed || c.Owner == null)
                continue;
            var type = c.Owner.Type;
            if (type != EPlayerType.Self && type != EPlayerType.Bot && type != EPlayerType.RealPlayer)
                continue;
            units.TryGetValue(c.Owner, out int n);
            units[c.Owner] = n + c.UnitsCount;
        }
        foreach (var p in _deadPlayers)
        {
            if (p.Type != EPlayerType.Neutral)
                units[p] = 0;
        }
        return units;
    }

    /// <summary>The player turns neutral: it keeps its towers and cohorts, which refresh on its change.</summary>
    internal static void MakeNeutral(BattlePlayer p)
    {
        p.Type = EPlayerType.Neutral;
        p.PlayerColor = Config.NEUTRAL_COLOR;
        p.DisactivatePlayer();
    }

    /// <summary>
    /// The tick's bookkeeping, in order: disposed cohorts, dead players, ended tower, ambush and
    /// field fights, fired bombs and mines. Each list is walked once and compacted in place.
    /// </summary>
    internal void DropFinished()
    {
        DropDisposedCohorts();
        DropDeadPlayers();
        DropEnded(_towerFights, static f => f.state == EFightState.End);
        DropEnded(_ambushFights, static f => f.state == EFightState.End);
        DropEnded(_fieldFights, static f => f.state == EFightState.End);
        DropEnded(_bombs, static b => b.Fired);
        DropEnded(_mines, static m => m.Fired);
    }

    private void DropDisposedCohorts()
    {
        int keep = 0;
        for (int k = 0; k < Cohorts.Count; k++)
        {
            var c = Cohorts[k];
            if (c == null)
                continue;
            if (c.State == ECohortState.Disposed)
            {
                Unregister(c);
                continue;
            }
            Cohorts[keep++] = c;
        }
        if (keep < Cohorts.Count)
            Cohorts.RemoveRange(keep, Cohorts.Count - keep);
    }

    private void DropDeadPlayers()
    {
        for (int k = 0; k < _players.Count;)
        {
            var p = _players[k];
            if (p.IsAlive)
            {
                k++;
                continue;
            }
            _deadPlayers.Add(p);
            _players.RemoveAt(k);
        }
        for (int k = 0; k < _bots.Count;)
        {
            var p = _bots[k];
            if (p.IsAlive)
            {
                k++;
                continue;
            }
            if (!_deadPlayers.Contains(p))
                _deadPlayers.Add(p);
            _bots.RemoveAt(k);
        }
    }

    private void DropEnded<T>(List<T> list, Func<T, bool> isOver)
        where T : BaseModel
    {
        int keep = 0;
        for (int k = 0; k < list.Count; k++)
        {
            var item = list[k];
            if (isOver(item))
            {
                Unregister(item);
                continue;
            }
            list[keep++] = item;
        }
        if (keep < list.Count)
            list.RemoveRange(keep, list.Count - keep);
    }

    /// <summary>Keeps a built object in its kind's list and under its id; a record that built nothing adds nothing.</summary>
    private void AddListed<T>(List<T> list, T? model)
        where T : BaseModel
    {
        if (model == null)
            return;
        list.Add(model);
        Register(model);
    }

    private void Register(BaseModel model) => _allModels.TryAdd(model.Id, model);

    // Only the object itself leaves: a newer object under the same id stays registered.
    private void Unregister(BaseModel model)
    {
        if (_allModels.TryGetValue(model.Id, out var m) && ReferenceEquals(m, model))
            _allModels.Remove(model.Id);
    }
}
