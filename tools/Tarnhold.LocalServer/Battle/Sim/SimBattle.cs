using System.Numerics;
using Tarnhold.Engine.Logging;
using Tarnhold.LocalServer.Meta;

namespace Tarnhold.LocalServer.Battle;

/// <summary>
/// One authoritative battle of a match: sides, towers with garrisons, cohorts walking their paths,
/// tower fights, the sandstorm, the bots and the end. It decides everything and tells the
/// registered clients through model messages; the server runs it under its lock. Each flow keeps
/// its own state in a part of its own; this class runs them in tick order.
/// </summary>
internal sealed class SimBattle
{
    public const int MaxPathPoints = SimMarch.MaxPathPoints;

    private readonly SimField _field;
    private readonly SimRegistration _registration;
    private readonly SimTowerFights _towerFights;
    private readonly SimMarch _march;
    private readonly SimShooting _shooting;
    private readonly SimOpenFights _openFights;
    private readonly SimObelisks _obelisks;
    private readonly SimSandstorm _sandstorm;
    private readonly SimBots _bots;
    private readonly SimAbilities _abilities;
    private readonly SimOffers _offers;
    private readonly SimEnd _end;

    public SimBattle(MetaMatch match, int level, BattleServerOptions options, ILog log, long nowMs)
    {
        Match = match;
        OpenedAtMs = nowMs;
        _field = new SimField(match, level, options, log);
        _towerFights = new SimTowerFights(_field);
        _registration = new SimRegistration(_field, _towerFights);
        _march = new SimMarch(_field, _towerFights);
        _shooting = new SimShooting(_field);
        _openFights = new SimOpenFights(_field);
        _obelisks = new SimObelisks(_field);
        _sandstorm = new SimSandstorm(_field);
        _bots = new SimBots(_field, _march);
        _abilities = new SimAbilities(_field);
        _offers = new SimOffers(_field, _abilities);
        _end = new SimEnd(_field, _abilities, match);
    }

    public MetaMatch Match { get; }
    public int Level => _field.Level;
    public long OpenedAtMs { get; }
    public int Tick => _field.Tick;
    public bool Started => _registration.Started;
    public bool Running => _field.Running;
    public bool Ended => _end.Ended;
    public long EndedAtMs => _end.EndedAtMs;
    public SimStorm Storm => _field.Storm;

    internal IReadOnlyList<SimPlayer> Players => _field.Players;
    internal IReadOnlyList<SimTower> Towers => _field.Towers;
    internal IReadOnlyList<SimCohort> Cohorts => _field.Cohorts;
    internal IReadOnlyList<SimOpenFight> OpenFights => _openFights.Fights;
    internal IReadOnlyList<SimAbility> Abilities => _abilities.All;

    /// <summary>The abilities chosen so far, by side id.</summary>
    internal List<(string Player, byte Type)> Chosen => _offers.Chosen;

    /// <summary>The real player an account uuid registers as, or null when it takes no part here.</summary>
    public SimPlayer? PlayerOf(string uuid) => _registration.PlayerOf(uuid);

    /// <summary>Binds a client to its side and sends it the setup; the countdown starts with the first registration.</summary>
    public void Register(BattlePeer peer, SimPlayer player, string sessionUid, long nowMs)
        => _registration.Register(this, peer, player, sessionUid, nowMs);

    /// <summary>A side sends part of a tower's garrison along a path; the reason when it is refused, else null.</summary>
    public string? SpawnCohort(SimPlayer sender, string sourceId, string targetId, IReadOnlyList<Vector2> path, float fraction)
        => _march.SpawnCohort(sender, sourceId, targetId, path, fraction);

    /// <summary>A side surrenders or its client goes: it is out, and its towers turn neutral.</summary>
    public void Leave(SimPlayer player, bool isDisconnect) => _end.Leave(player, isDisconnect);

    /// <summary>Takes a side's choice from its current offer; the reason when it is refused, else null.</summary>
    public string? ChooseAbility(SimPlayer player, byte type, string? packId) => _offers.ChooseAbility(player, type, packId);

    /// <summary>Ends a battle that failed: no winner is told, and the match gets places in side order.</summary>
    public void Abort(long nowMs) => _end.Abort(nowMs);

    /// <summary>Runs the battle on: before its start only the registration time-out, then one tick per call.</summary>
    public void Step(long nowMs)
    {
        if (Ended)
            return;
        if (!Started)
        {
            if (nowMs - OpenedAtMs > _field.Options.RegisterTimeoutMs)
                _end.NobodyRegistered(nowMs);
            return;
        }
        if (nowMs < _registration.StartAtMs)
            return;
        _field.Running = true;
        _field.Tick++;
        if (_field.Tick == 1)
            _bots.Greet();
        _end.CountUnitsBefore();
        _march.Grow();
        _march.Move();
        _shooting.Shoot();
        _towerFights.Fight();
        _openFights.Step();
        _obelisks.Step();
        _sandstorm.Step();
        _bots.Think();
        _offers.Step();
        _abilities.Step();
        if (_field.Tick % 10 == 0)
            _march.Corrections();
        _march.RemoveGone();
        _towerFights.RemoveEnded();
        _end.CheckEnd(nowMs);
    }
}
