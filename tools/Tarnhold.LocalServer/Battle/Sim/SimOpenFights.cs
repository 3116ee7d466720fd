/*
 * Starts and settles fights away from tower assaults, using cohort states to keep each cohort in
 * one fight at a time. Step pairs running enemies first, then lets ambush garrisons leap on
 * cohorts still running, then plays a round when one is due and drops ended fights. Starting a
 * fight takes both cohorts out of Running or InTower, which also stops their marching, growth and
 * sending.
 */
using System.Numerics;

namespace Tarnhold.LocalServer.Battle;

/// <summary>Fights in the open: enemy cohorts that meet on their paths, and ambushes that leap on a passing cohort.</summary>
internal sealed class SimOpenFights(SimField field)
{
    private const byte FieldFightState = 3, AmbushFightState = 6;

    private readonly List<SimOpenFight> _openFights = new();

    public IReadOnlyList<SimOpenFight> Fights => _openFights;

    /// <summary>New fights where enemies met or passed an ambush, then a round of every open fight.</summary>
    public void Step()
    {
        for (int i = 0; i < field.Cohorts.Count; i++)
        {
            var a = field.Cohorts[i];
            if (a.State != SimCohort.Running || !a.Owner.IsSide)
                continue;
            // Starting at i + 1 tests each pair once; the break is needed because a has stopped
            // running once its fight starts.
            for (int j = i + 1; j < field.Cohorts.Count; j++)
            {
                var d = field.Cohorts[j];
                if (d.State == SimCohort.Running && d.Owner.IsSide && d.Owner != a.Owner && Vector2.Distance(a.Position, d.Position) <= field.Options.MeetDistance)
                {
                    StartOpenFight(a, d, null);
                    break;
                }
            }
        }
        foreach (var t in field.Towers)
        {
            // Neutral ambushes stay quiet, and a garrison already fighting or below one unit
            // cannot leap.
            if (t.Site.Kind != "ambush" || !t.Owner.IsSide || t.Garrison.State != SimCohort.InTower || t.Garrison.Units < 1)
                continue;
            foreach (var c in field.Cohorts)
            {
                if (c.State == SimCohort.Running && c.Owner != t.Owner && Vector2.Distance(c.Position, t.Position) <= field.Options.AmbushRadius * t.RangeBonus)
                {
                    StartOpenFight(t.Garrison, c, t);
                    break;
                }
            }
        }
        // Rounds follow the battle's tick, not the fight's age, so a fight started on a round tick
        // loses units at once.
        if (field.Tick % field.Options.TicksPerFightRound == 0)
            OpenFightRounds();
        _openFights.RemoveAll(static f => f.State == SimFight.End);
    }

    private void StartOpenFight(SimCohort attacker, SimCohort defender, SimTower? ambush)
    {
        var f = new SimOpenFight(field.NewId(ambush == null ? "fieldfight" : "ambushfight"), attacker, defender, ambush);
        _openFights.Add(f);
        var record = new WireWriter().RawByte(SimFight.Process);
        if (ambush != null)
            record.RawByte(0);
        record.RawString(attacker.Id).RawString(defender.Id);
        if (ambush != null)
            record.RawFloat(0.5f).RawFloat(0.25f).RawFloat(0.75f).RawVector2(ambush.Position);
        field.Broadcast(BattleMessages.NewModel(f.Id, f.ModelType, record.ToArray()));
        byte state = ambush == null ? FieldFightState : AmbushFightState;
        field.SetState(attacker, state);
        field.SetState(defender, state);
    }

    /// <summary>Each round both sides lose a unit (a shielded one none); the one left standing goes on.</summary>
    private void OpenFightRounds()
    {
        foreach (var f in _openFights)
        {
            if (f.State == SimFight.End)
                continue;
            // Both lose their unit before either is judged, so equal cohorts fall together. With 5
            // against 3.4, three rounds leave 2 and 0.4, and the second is down, being below 1.
            foreach (var c in (ReadOnlySpan<SimCohort>)[f.Defender, f.Attacker])
            {
                if (!c.Shielded)
                    field.SetUnits(c, c.Units - 1);
            }
            bool attackerDown = f.Attacker.Units < 1, defenderDown = f.Defender.Units < 1;
            if (!attackerDown && !defenderDown)
                continue;
            f.State = SimFight.End;
            field.Broadcast(BattleMessages.Set(f.Id, f.ModelType, "state", SimFight.End));
            if (defenderDown)
                field.SetState(f.Defender, SimCohort.Disposed);
            else
                field.SetState(f.Defender, SimCohort.Running);
            // A beaten ambush garrison returns to its tower instead of being disposed, since the
            // tower keeps that same cohort and Grow can refill it from zero.
            if (f.Ambush != null)
                field.SetState(f.Attacker, SimCohort.InTower);
            else
                field.SetState(f.Attacker, attackerDown ? SimCohort.Disposed : SimCohort.Running);
        }
    }
}
