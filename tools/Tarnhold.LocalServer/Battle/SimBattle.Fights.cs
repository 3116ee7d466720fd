namespace Tarnhold.LocalServer.Battle;

internal sealed partial class SimBattle
{
    /// <summary>A cohort at the end of its path: it joins a tower of its side, takes an empty one, or attacks.</summary>
    private void Arrive(SimCohort c)
    {
        var tower = c.Target;
        if (tower == null)
        {
            SetState(c, SimCohort.Disposed);
            return;
        }
        c.Position = tower.Position;
        var g = tower.Garrison;
        if (tower.Owner == c.Owner)
        {
            SetUnits(g, Math.Min(_options.GarrisonLimit, g.Units + c.Units));
            SetState(c, SimCohort.Disposed);
            return;
        }
        if (g.Units < 1)
        {
            Capture(tower, c);
            return;
        }
        var fight = new SimFight(NewId("fight"), c, g, tower);
        _fights.Add(fight);
        Broadcast(BattleMessages.NewModel(fight.Id, BattleMessages.TypeTowerFight, BattleRecords.TowerFight(fight)));
        SetState(c, SimCohort.TowerFight);
        SetState(g, SimCohort.TowerFight);
    }

    /// <summary>Every round the garrison, then the attacker, loses a unit; the one left standing keeps or takes the tower.</summary>
    private void Fight()
    {
        if (Tick % _options.TicksPerFightRound != 0)
            return;
        for (int k = 0; k < _fights.Count; k++)
        {
            var f = _fights[k];
            if (f.State == SimFight.End)
                continue;
            if (f.Tower.Garrison != f.Defender || f.Attacker.IsGone)
            {
                // The tower changed hands meanwhile: this attacker arrives again at the new garrison.
                EndFight(f);
                if (!f.Attacker.IsGone)
                    Arrive(f.Attacker);
                continue;
            }
            // The attacker strikes first, so a tower is only ever taken by a cohort with units left.
            if (!f.Defender.Shielded)
                SetUnits(f.Defender, f.Defender.Units - 1);
            if (f.Defender.Units < 1)
            {
                EndFight(f);
                Capture(f.Tower, f.Attacker);
                continue;
            }
            SetUnits(f.Attacker, f.Attacker.Units - 1);
            if (f.Attacker.Units < 1)
            {
                EndFight(f);
                SetState(f.Attacker, SimCohort.Disposed);
                if (!UnderAttack(f.Tower))
                    SetState(f.Defender, SimCohort.InTower);
            }
        }
    }

    private void EndFight(SimFight f)
    {
        f.State = SimFight.End;
        Broadcast(BattleMessages.Set(f.Id, BattleMessages.TypeTowerFight, "state", SimFight.End));
    }

    private bool UnderAttack(SimTower tower)
    {
        foreach (var f in _fights)
        {
            if (f.Tower == tower && f.State != SimFight.End)
                return true;
        }
        return false;
    }

    /// <summary>The attacker becomes the garrison and its side the owner; the old garrison is gone.</summary>
    private void Capture(SimTower tower, SimCohort attacker)
    {
        var old = tower.Garrison;
        if (old != attacker)
            SetState(old, SimCohort.Disposed);
        attacker.Tower = tower;
        attacker.Target = null;
        attacker.Path.Clear();
        attacker.Position = tower.Position;
        attacker.State = SimCohort.InTower;
        tower.Garrison = attacker;
        Broadcast(BattleMessages.Set(attacker.Id, BattleMessages.TypeCohort, "tower", tower.Id));
        tower.Owner = attacker.Owner;
        Broadcast(BattleMessages.Set(tower.Id, TypeOf(tower), "owner", attacker.Owner.Id));
        _log.Info("Battle: " + attacker.Owner.Id + " took " + tower.Id);
    }
}
