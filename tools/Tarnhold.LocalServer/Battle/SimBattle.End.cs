namespace Tarnhold.LocalServer.Battle;

internal sealed partial class SimBattle
{
    private bool HasForces(SimPlayer p)
    {
        foreach (var t in _towers)
        {
            if (t.Owner == p)
                return true;
        }
        foreach (var c in _cohorts)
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
        foreach (var t in _towers)
        {
            if (t.Owner == p)
                ChangeOwner(t, _neutral);
        }
        Broadcast(BattleMessages.Set(p.Id, BattleMessages.TypePlayer, "isAlive", false));
        Broadcast(BattleMessages.Lose(p.ServerUid, isDisconnect));
        _log.Info("Battle: " + p.Id + " is out");
    }

    /// <summary>A side with neither towers nor cohorts is out; when one side is left it wins.</summary>
    private void CheckEnd(long nowMs)
    {
        SimPlayer? last = null;
        int alive = 0;
        var outNow = _outNow;
        outNow.Clear();
        foreach (var p in _players)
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
        Running = false;
        EndedAtMs = nowMs;
        var places = new Dictionary<string, int>();
        int place = 1;
        if (winner != null)
        {
            places[winner.Id] = place++;
            Broadcast(BattleMessages.End(winner.ServerUid));
        }
        for (int k = _eliminated.Count - 1; k >= 0; k--)
            places[_eliminated[k].Id] = place++;
        foreach (var p in _players)
        {
            if (p.IsSide)
                places.TryAdd(p.Id, place++);
        }
        Match.Finish(places, UsedAbilities());
        _log.Info("Battle: over after " + Tick + " ticks; winner " + (winner?.Id ?? "none"));
    }

    /// <summary>Ends a battle that failed: no winner is told, and the match gets places in side order.</summary>
    public void Abort(long nowMs)
    {
        if (Ended)
            return;
        Ended = true;
        Running = false;
        EndedAtMs = nowMs;
        var places = new Dictionary<string, int>();
        foreach (var p in _players)
        {
            if (p.IsSide)
                places[p.Id] = places.Count + 1;
        }
        Match.Finish(places, UsedAbilities());
    }

    /// <summary>The abilities each side played, by side id, each kind once, in the order first played.</summary>
    private Dictionary<string, IReadOnlyList<string>> UsedAbilities()
    {
        var used = new Dictionary<string, IReadOnlyList<string>>();
        foreach (var a in _abilities)
        {
            if (a.Type >= Meta.MetaStarter.AbilityNames.Length)
                continue;
            string name = Meta.MetaStarter.AbilityNames[a.Type];
            if (!used.TryGetValue(a.Owner.Id, out var list))
                used[a.Owner.Id] = list = new List<string>();
            var names = (List<string>)list;
            if (!names.Contains(name))
                names.Add(name);
        }
        return used;
    }
}
