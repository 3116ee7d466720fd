/*
 * Advances the battle by one tick each time Step is called after the countdown; until then it only
 * watches for nobody registering. A tick counts each side's units, then lets garrisons grow,
 * cohorts walk, fights run, and the storm, bots and abilities act, in a fixed order on the shared
 * tower, cohort and fight lists. Cohorts and fights that finish stay listed until the tick's
 * clean-up, which runs before the end check. Unit and state changes made through SetUnits and
 * SetState are broadcast at once, while walking positions go out only every tenth tick.
 */
using System.Numerics;

namespace Tarnhold.LocalServer.Battle;

internal sealed partial class SimBattle
{
    /// <summary>Battle seconds per tick, as the client animates them.</summary>
    private const float TickSeconds = 0.1f;
    /// <summary>The smallest step of a running cohort, in cells.</summary>
    private const float MinStep = 0.01f;

    /// <summary>
    /// Units per side as they stood at the start of the tick, before growth; a side without cohorts
    /// has no entry.
    /// </summary>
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
                    // Real players go out before Finish is called, so the result is settled with
                    // them already eliminated.
                    if (p.Type == SimPlayer.RealPlayer)
                        Eliminate(p, true);
                }
                // The first bot in player order is passed as winner, or null when the match has no
                // bot.
                SimPlayer? bot = null;
                foreach (var p in _players)
                    bot ??= p.Type == SimPlayer.Bot ? p : null;
                Finish(bot, nowMs);
            }
            return;
        }
        // During the countdown Tick stays 0, so growth and corrections are timed from the real
        // start.
        if (nowMs < _startAtMs)
            return;
        Running = true;
        Tick++;
        if (Tick == 1)
            Greet();
        CountUnits(_unitsBefore);
        Grow();
        Move();
        Shoot();
        Fight();
        FightInTheOpen();
        ObeliskBonuses();
        StormStep();
        Bots();
        Offers();
        AbilitiesStep();
        if (Tick % 10 == 0)
            Corrections();
        // Walks backwards because RemoveAt shifts the later items down; going forwards would skip
        // the one after each removal.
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

    /// <summary>Each bot wishes the real sides a good battle in the chat as it starts.</summary>
    private void Greet()
    {
        foreach (var bot in _players)
        {
            if (bot.Type == SimPlayer.Bot)
                Broadcast(BattleMessages.Chat(bot.ServerUid, (ChatText, "gl hf"), (ChatEmoji, ":shield:")));
        }
    }

    private const byte ChatText = 0, ChatEmoji = 1;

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
        // An unchanged state sends nothing, and a cohort that is gone keeps its last state.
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
            // A garrison already above the limit is left alone, not cut down. With a limit of 50
            // and no bonuses, 49.5 grows to 50 and 60 stays 60.
            if (t.Owner.IsSide && g.State == SimCohort.InTower && g.Units < _options.GarrisonLimit)
                SetUnits(g, Math.Min(_options.GarrisonLimit, g.Units + 1 + t.SpawnBonus + t.Owner.SpawnObelisks));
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
            // A cohort that took its last point on one tick arrives on the next.
            if (c.Path.Count == 0)
            {
                Arrive(c);
                continue;
            }
            var target = c.Path.Peek();
            float factor = c.Owner.GroundFactors[(int)GroundAt(c.Position)] * c.Owner.ObeliskSpeedBonus;
            // At factor 1 and speed 2 a step is 0.2 cells; the minimum keeps a cohort moving even
            // when the factor is 0.
            float step = Math.Max(MinStep, factor * _options.CohortSpeed * TickSeconds);
            float distance = Vector2.Distance(c.Position, target);
            if (distance <= step)
            {
                // Lands exactly on the point and drops the rest of the step. A distance of 0 also
                // ends here, so the division below never sees it.
                c.Position = target;
                c.Path.Dequeue();
            }
            else
            {
                c.Position += (target - c.Position) / distance * step;
            }
        }
    }

    /// <summary>
    /// Move sends no messages, so this gives clients the exact position of each running cohort.
    /// </summary>
    private void Corrections()
    {
        foreach (var c in _cohorts)
        {
            if (c.State == SimCohort.Running)
                Broadcast(BattleMessages.Set(c.Id, BattleMessages.TypeCohort, "realCoords", c.Position));
        }
    }
}
