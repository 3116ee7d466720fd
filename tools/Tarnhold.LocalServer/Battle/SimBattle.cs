using System.Numerics;
using Tarnhold.Engine.Logging;
using Tarnhold.LocalServer.Meta;
using Tarnhold.Maps;

namespace Tarnhold.LocalServer.Battle;

/// <summary>
/// One authoritative battle of a match: sides, towers with garrisons, cohorts walking their paths,
/// tower fights, the sandstorm, the bots and the end. It decides everything and tells the
/// registered clients through model messages; the server runs it under its lock.
/// </summary>
internal sealed partial class SimBattle
{
    private static readonly string[] LevelNames = ["Main", "Oasis", "Islands"];

    private readonly BattleServerOptions _options;
    private readonly ILog _log;
    private readonly Random _random;
    private readonly RawMapData _grid;
    private readonly List<SimPlayer> _players = new();
    private readonly List<SimTower> _towers = new();
    private readonly List<SimCohort> _cohorts = new();
    private readonly List<SimFight> _fights = new();
    private readonly List<SimPlayer> _eliminated = new();
    private readonly SimPlayer _neutral;
    private int _nextId;
    private long _startAtMs = -1;

    public SimBattle(MetaMatch match, int level, BattleServerOptions options, ILog log, long nowMs)
    {
        Match = match;
        Level = level;
        _options = options;
        _log = log;
        OpenedAtMs = nowMs;
        _random = new Random(options.Seed);
        _grid = EntityLoader.LoadSurfacePreMade(level);
        var sites = EntityLoader.LoadTowerSites(level);
        foreach (var p in match.Participants)
            _players.Add(new SimPlayer(p.LocalUid, p.IsBot ? SimPlayer.Bot : SimPlayer.RealPlayer, p.AccountUuid, p.ColorIndex, p.Hand));
        _neutral = new SimPlayer("neutral", SimPlayer.Neutral, null, 0);
        _players.Add(_neutral);
        int start = 0;
        for (int k = 0; k < sites.Count; k++)
        {
            var site = sites[k];
            var tower = new SimTower("tower-" + k, site, (byte)GroundAt(new Vector2(site.Cell.i, site.Cell.j)));
            var owner = site.IsStart && start < match.Participants.Count ? _players[start++] : _neutral;
            if (owner != _neutral)
                owner.StartPoint = tower.Position;
            tower.Owner = owner;
            tower.Garrison = NewGarrison(tower, owner, owner == _neutral ? options.NeutralUnits : options.StartUnits);
            _towers.Add(tower);
        }
        if (start < match.Participants.Count)
            throw new InvalidOperationException("Level " + LevelNames[level] + " has start towers for " + start + " sides, not " + match.Participants.Count);
        Storm = new SimStorm("storm", new Vector2(_grid.width / 2f, _grid.height / 2f), options.StormStartRadius, options.StormEndRadius,
            options.StormTimeToStart, options.StormTimeToCollapse);
    }

    public MetaMatch Match { get; }
    public int Level { get; }
    public long OpenedAtMs { get; }
    public int Tick { get; private set; }
    public bool Started => _startAtMs >= 0;
    public bool Running { get; private set; }
    public bool Ended { get; private set; }
    public long EndedAtMs { get; private set; }
    public SimStorm Storm { get; }

    internal IReadOnlyList<SimPlayer> Players => _players;
    internal IReadOnlyList<SimTower> Towers => _towers;
    internal IReadOnlyList<SimCohort> Cohorts => _cohorts;

    private string NewId(string kind) => kind + "-" + ++_nextId;

    private SimCohort NewGarrison(SimTower tower, SimPlayer owner, float units)
    {
        var cohort = new SimCohort(NewId("cohort"), owner, units) { Tower = tower, State = SimCohort.InTower, Position = tower.Position };
        _cohorts.Add(cohort);
        return cohort;
    }

    /// <summary>The ground under a position; outside the grid, the nearest edge cell's.</summary>
    private ECellGroundType GroundAt(Vector2 position)
    {
        int i = Math.Clamp((int)position.X, 0, _grid.width - 1);
        int j = Math.Clamp((int)position.Y, 0, _grid.height - 1);
        return _grid.cells[i + j * _grid.width].groundType;
    }

    /// <summary>The real player an account uuid registers as, or null when it takes no part here.</summary>
    public SimPlayer? PlayerOf(string uuid)
    {
        foreach (var p in _players)
        {
            if (p.Type == SimPlayer.RealPlayer && p.ExternalUid == uuid)
                return p;
        }
        return null;
    }

    /// <summary>Binds a client to its side and sends it the setup; the countdown starts with the first registration.</summary>
    public void Register(BattlePeer peer, SimPlayer player, string sessionUid, long nowMs)
    {
        player.Peer = peer;
        peer.Battle = this;
        peer.Player = player;
        peer.SessionUid = sessionUid;
        if (_startAtMs < 0)
            _startAtMs = nowMs + _options.CountdownMs;
        float toBattle = Math.Max(0, _startAtMs - nowMs);
        peer.Outbox.Add(BattleMessages.Setup(sessionUid, toBattle, player.ExternalUid!, SetupModels()));
        _log.Info("Battle " + LevelNames[Level] + ": " + player.Id + " registered, " + toBattle + " ms to the battle");
    }

    /// <summary>Every model as it stands: the players first, then the map with its towers and storm, then cohorts and fights.</summary>
    private List<(byte, string, byte[])> SetupModels()
    {
        var models = new List<(byte, string, byte[])>();
        foreach (var p in _players)
            models.Add((BattleMessages.TypePlayer, p.Id, BattleRecords.Player(p, _options.CohortSpeed)));
        models.Add((BattleMessages.TypeMap, "map", BattleRecords.Map(Level, LevelNames[Level], _grid.width, _grid.height, Storm, _towers)));
        foreach (var c in _cohorts)
        {
            if (!c.IsGone)
                models.Add((BattleMessages.TypeCohort, c.Id, BattleRecords.Cohort(c)));
        }
        foreach (var f in _fights)
            models.Add((BattleMessages.TypeTowerFight, f.Id, BattleRecords.TowerFight(f)));
        return models;
    }

    /// <summary>Queues a message for every registered client of the battle.</summary>
    private void Broadcast(byte[] message)
    {
        foreach (var p in _players)
        {
            if (p.Peer is { Disconnected: false } peer)
                peer.Outbox.Add(message);
        }
    }

    private static byte TypeOf(SimTower tower) => tower.Site.Kind switch
    {
        "obelisk" => BattleMessages.TypeObelisk,
        "ambush" => BattleMessages.TypeAmbush,
        _ => BattleMessages.TypeTower,
    };
}
