/*
 * Runs fights away from tower assaults and keeps the obelisk bonuses up to date. FightInTheOpen
 * pairs running enemies and ambush garrisons through StartOpenFight, then lets OpenFightRounds
 * take units on round ticks, and only afterwards removes ended fights from the shared _openFights
 * list. Cohort state links the steps: entering a fight takes a cohort out of Running or InTower,
 * and the end of the fight puts a survivor back. ObeliskBonuses works apart from this, from tower
 * ownership alone.
 */
using System.Numerics;

namespace Tarnhold.LocalServer.Battle;

// Fights in the open and from ambushes, and what owning obelisks gives a side.
internal sealed partial class SimBattle
{
    private const byte FieldFightState = 3, AmbushFightState = 6;
    private const byte ObeliskSpeed = 0, ObeliskSpawnSpeed = 1;
    private const float ObeliskBonusStep = 0.25f;

    private readonly List<SimOpenFight> _openFights = new();

    internal IReadOnlyList<SimOpenFight> OpenFights => _openFights;

    /// <summary>New fights where enemies met or passed an ambush, then a round of every open fight.</summary>
    private void FightInTheOpen()
    {
        // StartOpenFight changes both states at once, so the Running checks keep a cohort from
        // being paired twice. Starting j at i + 1 tests each pair once, and the earlier cohort in
        // the list becomes the attacker.
        for (int i = 0; i < _cohorts.Count; i++)
        {
            var a = _cohorts[i];
            if (a.State != SimCohort.Running || !a.Owner.IsSide)
                continue;
            for (int j = i + 1; j < _cohorts.Count; j++)
            {
                var d = _cohorts[j];
                if (d.State == SimCohort.Running && d.Owner.IsSide && d.Owner != a.Owner && Vector2.Distance(a.Position, d.Position) <= _options.MeetDistance)
                {
                    StartOpenFight(a, d, null);
                    break;
                }
            }
        }
        // Open-field pairs come first, so a cohort already caught there is no longer Running and
        // passes the ambush. The garrison leaves InTower when it engages, which limits an ambush
        // to one fight at a time.
        foreach (var t in _towers)
        {
            if (t.Site.Kind != "ambush" || !t.Owner.IsSide || t.Garrison.State != SimCohort.InTower || t.Garrison.Units < 1)
                continue;
            foreach (var c in _cohorts)
            {
                if (c.State == SimCohort.Running && c.Owner != t.Owner && Vector2.Distance(c.Position, t.Position) <= _options.AmbushRadius * t.RangeBonus)
                {
                    StartOpenFight(t.Garrison, c, t);
                    break;
                }
            }
        }
        if (Tick % _options.TicksPerFightRound == 0)
            OpenFightRounds();
        _openFights.RemoveAll(static f => f.State == SimFight.End);
    }

    private void StartOpenFight(SimCohort attacker, SimCohort defender, SimTower? ambush)
    {
        var f = new SimOpenFight(NewId(ambush == null ? "fieldfight" : "ambushfight"), attacker, defender, ambush);
        _openFights.Add(f);
        // The write order is the wire layout: an ambush record has an extra byte before the two
        // ids, and three floats and the position after them.
        var record = new WireWriter().RawByte(SimFight.Process);
        if (ambush != null)
            record.RawByte(0);
        record.RawString(attacker.Id).RawString(defender.Id);
        if (ambush != null)
            record.RawFloat(0.5f).RawFloat(0.25f).RawFloat(0.75f).RawVector2(ambush.Position);
        Broadcast(BattleMessages.NewModel(f.Id, f.ModelType, record.ToArray()));
        byte state = ambush == null ? FieldFightState : AmbushFightState;
        SetState(attacker, state);
        SetState(defender, state);
    }

    /// <summary>Each round both sides lose a unit (a shielded one none); the one left standing goes on.</summary>
    private void OpenFightRounds()
    {
        foreach (var f in _openFights)
        {
            if (f.State == SimFight.End)
                continue;
            foreach (var c in (ReadOnlySpan<SimCohort>)[f.Defender, f.Attacker])
            {
                if (!c.Shielded)
                    SetUnits(c, c.Units - 1);
            }
            // Both sides have already lost their unit, so both can fall together: 1 against 1 ends
            // with two empty cohorts, while 5 against 3, unshielded, ends in the third round with
            // 2 left.
            bool attackerDown = f.Attacker.Units < 1, defenderDown = f.Defender.Units < 1;
            if (!attackerDown && !defenderDown)
                continue;
            f.State = SimFight.End;
            Broadcast(BattleMessages.Set(f.Id, f.ModelType, "state", SimFight.End));
            if (defenderDown)
                SetState(f.Defender, SimCohort.Disposed);
            else
                SetState(f.Defender, SimCohort.Running);
            // An ambush garrison returns to InTower even with no units, because the tower keeps
            // its garrison object; Arrive then lets an enemy capture it without a fight.
            if (f.Ambush != null)
                SetState(f.Attacker, SimCohort.InTower);
            else
                SetState(f.Attacker, attackerDown ? SimCohort.Disposed : SimCohort.Running);
        }
    }

    /// <summary>Every second: each side's bonus from its speed and spawn-speed obelisks, sent when it changes.</summary>
    private void ObeliskBonuses()
    {
        if (Tick % 10 != 0)
            return;
        foreach (var p in _players)
        {
            if (!p.IsSide)
                continue;
            int speed = 0, spawn = 0;
            foreach (var t in _towers)
            {
                if (t.Site.Kind != "obelisk" || t.Owner != p)
                    continue;
                byte kind = (byte)t.Site.ObeliskKind;
                speed += kind == ObeliskSpeed ? 1 : 0;
                spawn += kind == ObeliskSpawnSpeed ? 1 : 0;
            }
            // Two speed obelisks give 1 + 0.25 * 2 = 1.5. Multiples of 0.25 are exact in a float,
            // so the inequality tests below broadcast only real changes.
            float speedBonus = 1f + ObeliskBonusStep * speed, spawnBonus = 1f + ObeliskBonusStep * spawn;
            if (speedBonus != p.ObeliskSpeedBonus)
                Broadcast(BattleMessages.Set(p.Id, BattleMessages.TypePlayer, "obeliskSpeedBonus", p.ObeliskSpeedBonus = speedBonus));
            if (spawnBonus != p.ObeliskSpawnSpeedBonus)
                Broadcast(BattleMessages.Set(p.Id, BattleMessages.TypePlayer, "obeliskSpawnSpeedBonus", p.ObeliskSpawnSpeedBonus = spawnBonus));
            p.SpawnObelisks = spawn;
        }
    }
}
