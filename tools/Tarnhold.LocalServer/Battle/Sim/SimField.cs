using System.Numerics;
using Tarnhold.Engine.Logging;
using Tarnhold.LocalServer.Meta;
using Tarnhold.Maps;

namespace Tarnhold.LocalServer.Battle;

/// <summary>
/// What every part of a battle acts on: the level's grid, the sides, the towers with their
/// garrisons, the cohorts, the storm and the tick. It also tells the clients of each change to a
/// cohort or a tower, so every part sends the same messages for the same change.
/// </summary>
internal sealed class SimField
{
    /// <summary>Battle seconds per tick, as the client animates them.</summary>
    public const float TickSeconds = 0.1f;

    private static readonly string[] LevelNames = ["Main", "Oasis", "Islands"];

    private readonly RawMapData _grid;
    private int _nextId;

    public SimField(MetaMatch match, int level, BattleServerOptions options, ILog log)
    {
        Level = level;
        Options = options;
        Log = log;
        Random = new Random(options.Seed);
        _grid = EntityLoader.LoadSurfacePreMade(level);
        var sites = EntityLoader.LoadTowerSites(level);
        foreach (var p in match.Participants)
            Players.Add(new SimPlayer(p.LocalUid, p.IsBot ? SimPlayer.Bot : SimPlayer.RealPlayer, p.AccountUuid, p.ColorIndex, p.Hand));
        Neutral = new SimPlayer("neutral", SimPlayer.Neutral, null, 0);
        Players.Add(Neutral);
        int start = 0;
        for (int k = 0; k < sites.Count; k++)
        {
            var site = sites[k];
            var tower = new SimTower("tower-" + k, site, (byte)GroundAt(new Vector2(site.Cell.i, site.Cell.j)));
            var owner = site.IsStart && start < match.Participants.Count ? Players[start++] : Neutral;
            if (owner != Neutral)
                owner.StartPoint = tower.Position;
            tower.Owner = owner;
            tower.Garrison = NewGarrison(tower, owner, owner == Neutral ? options.NeutralUnits : options.StartUnits);
            Towers.Add(tower);
        }
        if (start < match.Participants.Count)
            throw new InvalidOperationException("Level " + LevelNames[level] + " has start towers for " + start + " sides, not " + match.Participants.Count);
        Storm = new SimStorm("storm", new Vector2(_grid.width / 2f, _grid.height / 2f), options.StormStartRadius, options.StormEndRadius,
            options.StormTimeToStart, options.StormTimeToCollapse);
    }

    public int Level { get; }
    public string LevelName => LevelNames[Level];
    public int Width => _grid.width;
    public int Height => _grid.height;
    public BattleServerOptions Options { get; }
    public ILog Log { get; }
    /// <summary>The battle's one seeded source of chance, drawn from in tick order.</summary>
    public Random Random { get; }
    public List<SimPlayer> Players { get; } = new();
    public SimPlayer Neutral { get; }
    public List<SimTower> Towers { get; } = new();
    public List<SimCohort> Cohorts { get; } = new();
    public SimStorm Storm { get; }
    public int Tick { get; set; }
    /// <summary>Ticks run: the countdown is over and the battle has not ended.</summary>
    public bool Running { get; set; }

    public string NewId(string kind) => kind + "-" + ++_nextId;

    private SimCohort NewGarrison(SimTower tower, SimPlayer owner, float units)
    {
        var cohort = new SimCohort(NewId("cohort"), owner, units) { Tower = tower, State = SimCohort.InTower, Position = tower.Position };
        Cohorts.Add(cohort);
        return cohort;
    }

    /// <summary>The ground under a position; outside the grid, the nearest edge cell's.</summary>
    public ECellGroundType GroundAt(Vector2 position)
    {
        int i = Math.Clamp((int)position.X, 0, _grid.width - 1);
        int j = Math.Clamp((int)position.Y, 0, _grid.height - 1);
        return _grid.cells[i + j * _grid.width].groundType;
    }

    public SimTower? FindTower(string id)
    {
        foreach (var t in Towers)
        {
            if (t.Id == id)
                return t;
        }
        return null;
    }

    /// <summary>Queues a message for every registered client of the battle.</summary>
    public void Broadcast(byte[] message)
    {
        foreach (var p in Players)
        {
            if (p.Peer is { Disconnected: false } peer)
                peer.Outbox.Add(message);
        }
    }

    public void SetUnits(SimCohort c, float units)
    {
        c.Units = Math.Max(0, units);
        Broadcast(BattleMessages.Set(c.Id, BattleMessages.TypeCohort, "unitsCount", c.Units));
    }

    public void SetState(SimCohort c, byte state)
    {
        if (c.State == state || c.IsGone)
            return;
        c.State = state;
        Broadcast(BattleMessages.Set(c.Id, BattleMessages.TypeCohort, "state", state));
    }

    /// <summary>The tower and its garrison go over to another owner.</summary>
    public void ChangeOwner(SimTower tower, SimPlayer owner)
    {
        tower.Owner = owner;
        tower.Garrison.Owner = owner;
        Broadcast(BattleMessages.Set(tower.Id, TypeOf(tower), "owner", owner.Id));
    }

    public static byte TypeOf(SimTower tower) => tower.Site.Kind switch
    {
        "obelisk" => BattleMessages.TypeObelisk,
        "ambush" => BattleMessages.TypeAmbush,
        _ => BattleMessages.TypeTower,
    };
}
