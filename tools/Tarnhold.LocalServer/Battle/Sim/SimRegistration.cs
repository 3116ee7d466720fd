namespace Tarnhold.LocalServer.Battle;

/// <summary>
/// The clients' seats in a battle: which side an account plays, binding a client to it with the
/// setup of every model, and the countdown that the first registration starts.
/// </summary>
internal sealed class SimRegistration(SimField field, SimTowerFights towerFights)
{
    private long _startAtMs = -1;

    public bool Started => _startAtMs >= 0;

    /// <summary>When the countdown ends and ticks begin; −1 before anyone registers.</summary>
    public long StartAtMs => _startAtMs;

    /// <summary>The real player an account uuid registers as, or null when it takes no part here.</summary>
    public SimPlayer? PlayerOf(string uuid)
    {
        foreach (var p in field.Players)
        {
            if (p.Type == SimPlayer.RealPlayer && p.ExternalUid == uuid)
                return p;
        }
        return null;
    }

    /// <summary>Binds a client to its side and sends it the setup; the countdown starts with the first registration.</summary>
    public void Register(SimBattle battle, BattlePeer peer, SimPlayer player, string sessionUid, long nowMs)
    {
        player.Peer = peer;
        peer.Battle = battle;
        peer.Player = player;
        peer.SessionUid = sessionUid;
        if (_startAtMs < 0)
            _startAtMs = nowMs + field.Options.CountdownMs;
        float toBattle = Math.Max(0, _startAtMs - nowMs);
        peer.Outbox.Add(BattleMessages.Setup(sessionUid, toBattle, player.ExternalUid!, SetupModels()));
        field.Log.Info("Battle " + field.LevelName + ": " + player.Id + " registered, " + toBattle + " ms to the battle");
    }

    /// <summary>Every model as it stands: the players first, then the map with its towers and storm, then cohorts and fights.</summary>
    private List<(byte, string, byte[])> SetupModels()
    {
        var models = new List<(byte, string, byte[])>();
        foreach (var p in field.Players)
            models.Add((BattleMessages.TypePlayer, p.Id, BattleRecords.Player(p, field.Options.CohortSpeed)));
        models.Add((BattleMessages.TypeMap, "map", BattleRecords.Map(field.Level, field.LevelName, field.Width, field.Height, field.Storm, field.Towers)));
        foreach (var c in field.Cohorts)
        {
            if (!c.IsGone)
                models.Add((BattleMessages.TypeCohort, c.Id, BattleRecords.Cohort(c)));
        }
        foreach (var f in towerFights.Fights)
            models.Add((BattleMessages.TypeTowerFight, f.Id, BattleRecords.TowerFight(f)));
        return models;
    }
}
