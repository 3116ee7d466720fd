using Tarnhold.LocalServer.Meta;

namespace Tarnhold.LocalServer.Battle;

/// <summary>
/// How a battle ends: sides that leave or lose all they had are out, the last side standing wins,
/// and the match gets the places and the abilities each side played.
/// </summary>
internal sealed class SimEnd(SimField field, SimAbilities abilities, MetaMatch match)
{
    private readonly List<SimPlayer> _eliminated = new();
    private readonly Dictionary<SimPlayer, float> _unitsBefore = new();
    private readonly List<SimPlayer> _outNow = new();

    public bool Ended { get; private set; }
    public long EndedAtMs { get; private set; }

    /// <summary>Nobody registered in time: the real sides are out and the first bot wins.</summary>
    public void NobodyRegistered(long nowMs)
    {
        field.Log.Warning("Battle: nobody registered in time; the bots win");
        foreach (var p in field.Players)
        {
            if (p.Type == SimPlayer.RealPlayer)
                Eliminate(p, true);
        }
        SimPlayer? bot = null;
        foreach (var p in field.Players)
            bot ??= p.Type == SimPlayer.Bot ? p : null;
        Finish(bot, nowMs);
    }

    /// <summary>A side surrenders or its client goes: it is out, and its towers turn neutral.</summary>
    public void Leave(SimPlayer player, bool isDisconnect)
    {
        if (!player.Left && player.ExternalUid != null)
            field.Broadcast(BattleMessages.Leave(player.ExternalUid));
        player.Left = true;
        Eliminate(player, isDisconnect);
    }

    /// <summary>Notes each side's units as the tick begins, to settle a tick in which every side falls.</summary>
    public void CountUnitsBefore()
    {
        var units = _unitsBefore;
        units.Clear();
        foreach (var c in field.Cohorts)
        {
            if (!c.IsGone && c.Owner.IsSide)
                units[c.Owner] = units.GetValueOrDefault(c.Owner) + c.Units;
        }
    }

    private bool HasForces(SimPlayer p)
    {
        foreach (var t in field.Towers)
        {
            if (t.Owner == p)
                return true;
        }
        foreach (var c in field.Cohorts)
        {
            if (c.Owner == p && !c.IsGone && c.Units >= 1)
                return true;
        }
        return false;
    }

    private void Eliminate(SimPlayer p, bool isDisconnect)
    {
        if (!p.Alive)
            return;
        p.Alive = false;
        _eliminated.Add(p);
        foreach (var t in field.Towers)
        {
            if (t.Owner == p)
                field.ChangeOwner(t, field.Neutral);
        }
        field.Broadcast(BattleMessages.Set(p.Id, BattleMessages.TypePlayer, "isAlive", false));
        field.Broadcast(BattleMessages.Lose(p.ServerUid, isDisconnect));
        field.Log.Info("Battle: " + p.Id + " is out");
    }

    /// <summary>A side with neither towers nor cohorts is out; when one side is left it wins.</summary>
    public void CheckEnd(long nowMs)
    {
        SimPlayer? last = null;
        int alive = 0;
        var outNow = _outNow;
        outNow.Clear();
        foreach (var p in field.Players)
        {
            if (!p.IsSide || !p.Alive)
                continue;
            if (HasForces(p))
            {
                alive++;
                last = p;
            }
            else
            {
                outNow.Add(p);
            }
        }
        if (alive == 0 && outNow.Count > 0)
        {
            // Everybody fell in the same tick: the side that had the most units before it survives.
            outNow.Sort((a, b) => _unitsBefore.GetValueOrDefault(b).CompareTo(_unitsBefore.GetValueOrDefault(a)));
            last = outNow[0];
            outNow.RemoveAt(0);
            alive = 1;
        }
        foreach (var p in outNow)
            Eliminate(p, false);
        if (alive <= 1)
            Finish(last, nowMs);
    }

    /// <summary>Ends the battle: the end message names the winner, and the match gets the places.</summary>
    private void Finish(SimPlayer? winner, long nowMs)
    {
        Ended = true;
        field.Running = false;
        EndedAtMs = nowMs;
        var places = new Dictionary<string, int>();
        int place = 1;
        if (winner != null)
        {
            places[winner.Id] = place++;
            field.Broadcast(BattleMessages.End(winner.ServerUid));
        }
        for (int k = _eliminated.Count - 1; k >= 0; k--)
            places[_eliminated[k].Id] = place++;
        foreach (var p in field.Players)
        {
            if (p.IsSide)
                places.TryAdd(p.Id, place++);
        }
        match.Finish(places, UsedAbilities());
        field.Log.Info("Battle: over after " + field.Tick + " ticks; winner " + (winner?.Id ?? "none"));
    }

    /// <summary>Ends a battle that failed: no winner is told, and the match gets places in side order.</summary>
    public void Abort(long nowMs)
    {
        if (Ended)
            return;
        Ended = true;
        field.Running = false;
        EndedAtMs = nowMs;
        var places = new Dictionary<string, int>();
        foreach (var p in field.Players)
        {
            if (p.IsSide)
                places[p.Id] = places.Count + 1;
        }
        match.Finish(places, UsedAbilities());
    }

    /// <summary>The abilities each side played, by side id, each kind once, in the order first played.</summary>
    private Dictionary<string, IReadOnlyList<string>> UsedAbilities()
    {
        var used = new Dictionary<string, IReadOnlyList<string>>();
        foreach (var a in abilities.All)
        {
            if (a.Type >= MetaStarter.AbilityNames.Length)
                continue;
            string name = MetaStarter.AbilityNames[a.Type];
            if (!used.TryGetValue(a.Owner.Id, out var list))
                used[a.Owner.Id] = list = new List<string>();
            var names = (List<string>)list;
            if (!names.Contains(name))
                names.Add(name);
        }
        return used;
    }
}
