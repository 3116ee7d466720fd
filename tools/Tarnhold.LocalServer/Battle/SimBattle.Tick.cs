using System.Numerics;

namespace Tarnhold.LocalServer.Battle;

internal sealed partial class SimBattle
{
    /// <summary>Battle seconds per tick, as the client animates them.</summary>
    private const float TickSeconds = 0.1f;
    /// <summary>The smallest step of a running cohort, in cells.</summary>
    private const float MinStep = 0.01f;

    private readonly Dictionary<SimPlayer, float> _unitsBefore = new();
    private readonly List<SimPlayer> _outNow = new();

    /// <summary>Runs the battle on: before its start only the registration time-out, then one tick per call.</summary>
    public void Step(long nowMs)
    {
        if (Ended)
            return;
        if (!Started)
        {
            if (nowMs - OpenedAtMs > _options.RegisterTimeoutMs)
            {
                _log.Warning("Battle: nobody registered in time; the bots win");
                foreach (var p in _players)
                {
                    if (p.Type == SimPlayer.RealPlayer)
                        Eliminate(p, true);
                }
                SimPlayer? bot = null;
                foreach (var p in _players)
                    bot ??= p.Type == SimPlayer.Bot ? p : null;
                Finish(bot, nowMs);
            }
            return;
        }
        if (nowMs < _startAtMs)
            return;
        Running = true;
        Tick++;
        CountUnits(_unitsBefore);
        Grow();
        Move();
        Fight();
        StormStep();
        Bots();
        Offers();
        if (Tick % 10 == 0)
            Corrections();
        for (int k = _cohorts.Count - 1; k >= 0; k--)
        {
            if (_cohorts[k].IsGone)
                _cohorts.RemoveAt(k);
        }
        for (int k = _fights.Count - 1; k >= 0; k--)
        {
            if (_fights[k].State == SimFight.End)
                _fights.RemoveAt(k);
        }
        CheckEnd(nowMs);
    }

    private void CountUnits(Dictionary<SimPlayer, float> units)
    {
        units.Clear();
        foreach (var c in _cohorts)
        {
            if (!c.IsGone && c.Owner.IsSide)
                units[c.Owner] = units.GetValueOrDefault(c.Owner) + c.Units;
        }
    }

    private void SetUnits(SimCohort c, float units)
    {
        c.Units = Math.Max(0, units);
        Broadcast(BattleMessages.Set(c.Id, BattleMessages.TypeCohort, "unitsCount", c.Units));
    }

    private void SetState(SimCohort c, byte state)
    {
        if (c.State == state || c.IsGone)
            return;
        c.State = state;
        Broadcast(BattleMessages.Set(c.Id, BattleMessages.TypeCohort, "state", state));
    }

    private void Grow()
    {
        if (Tick % _options.GrowthTicks != 0)
            return;
        foreach (var t in _towers)
        {
            var g = t.Garrison;
            if (t.Owner.IsSide && g.State == SimCohort.InTower && g.Units < _options.GarrisonLimit)
                SetUnits(g, Math.Min(_options.GarrisonLimit, g.Units + 1));
        }
    }

    /// <summary>Each running cohort steps toward its next path point, at most one point a tick, as the client animates it.</summary>
    private void Move()
    {
        for (int k = 0; k < _cohorts.Count; k++)
        {
            var c = _cohorts[k];
            if (c.State != SimCohort.Running)
                continue;
            if (c.Path.Count == 0)
            {
                Arrive(c);
                continue;
            }
            var target = c.Path.Peek();
            float factor = BattleRecords.GroundFactors[(int)GroundAt(c.Position)];
            float step = Math.Max(MinStep, factor * _options.CohortSpeed * TickSeconds);
            float distance = Vector2.Distance(c.Position, target);
            if (distance <= step)
            {
                c.Position = target;
                c.Path.Dequeue();
            }
            else
            {
                c.Position += (target - c.Position) / distance * step;
            }
        }
    }

    private void Corrections()
    {
        foreach (var c in _cohorts)
        {
            if (c.State == SimCohort.Running)
                Broadcast(BattleMessages.Set(c.Id, BattleMessages.TypeCohort, "realCoords", c.Position));
        }
    }

    private void StormStep()
    {
        var s = Storm;
        if (s.Timer > 0)
            s.Timer -= TickSeconds;
        if (s.Timer <= 0 && s.State != SimStorm.Collapsed)
        {
            s.State = s.State == SimStorm.Before ? SimStorm.Moving : SimStorm.Collapsed;
            s.Timer = s.State == SimStorm.Moving ? s.TimeToCollapse : 0;
            _log.Info("Battle: the sandstorm is " + (s.State == SimStorm.Moving ? "moving" : "collapsed"));
            Broadcast(BattleMessages.Storm(s.Id, s));
        }
        if (s.State == SimStorm.Before || Tick % _options.StormDamageTicks != 0)
            return;
        foreach (var c in _cohorts)
        {
            if (c.IsGone || c.Units <= 0 || !s.IsOutside(c.Position))
                continue;
            SetUnits(c, c.Units - _options.StormDamage);
            if (c.Units > 0)
                continue;
            if (c.Tower != null && c.State == SimCohort.InTower && c.Tower.Owner != _neutral)
                ChangeOwner(c.Tower, _neutral);
            else if (c.State == SimCohort.Running)
                SetState(c, SimCohort.Disposed);
        }
    }

    private void ChangeOwner(SimTower tower, SimPlayer owner)
    {
        tower.Owner = owner;
        tower.Garrison.Owner = owner;
        Broadcast(BattleMessages.Set(tower.Id, TypeOf(tower), "owner", owner.Id));
    }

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
        Match.Finish(places);
        _log.Info("Battle: over after " + Tick + " ticks; winner " + (winner?.Id ?? "none"));
    }
}
