namespace Tarnhold.LocalServer.Battle;

/// <summary>Cohorts reaching a tower: joining their own garrison, taking an empty tower, or fighting for it round by round.</summary>
internal sealed class SimTowerFights(SimField field)
{
    private readonly List<SimFight> _fights = new();

    public IReadOnlyList<SimFight> Fights => _fights;

    /// <summary>A cohort at the end of its path: it joins a tower of its side, takes an empty one, or attacks.</summary>
    public void Arrive(SimCohort c)
    {
        var tower = c.Target;
        if (tower == null)
        {
            field.SetState(c, SimCohort.Disposed);
            return;
        }
        c.Position = tower.Position;
        var g = tower.Garrison;
        if (tower.Owner == c.Owner)
        {
            field.SetUnits(g, Math.Min(field.Options.GarrisonLimit, g.Units + c.Units));
            field.SetState(c, SimCohort.Disposed);
            return;
        }
        if (g.Units < 1)
        {
            Capture(tower, c);
            return;
        }
        var fight = new SimFight(field.NewId("fight"), c, g, tower);
        _fights.Add(fight);
        field.Broadcast(BattleMessages.NewModel(fight.Id, BattleMessages.TypeTowerFight, BattleRecords.TowerFight(fight)));
        field.SetState(c, SimCohort.TowerFight);
        field.SetState(g, SimCohort.TowerFight);
    }

    /// <summary>Every round the garrison, then the attacker, loses a unit; the one left standing keeps or takes the tower.</summary>
    public void Fight()
    {
        if (field.Tick % field.Options.TicksPerFightRound != 0)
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
                field.SetUnits(f.Defender, f.Defender.Units - 1);
            if (f.Defender.Units < 1)
            {
                EndFight(f);
                Capture(f.Tower, f.Attacker);
                continue;
            }
            field.SetUnits(f.Attacker, f.Attacker.Units - 1);
            if (f.Attacker.Units < 1)
            {
                EndFight(f);
                field.SetState(f.Attacker, SimCohort.Disposed);
                if (!UnderAttack(f.Tower))
                    field.SetState(f.Defender, SimCohort.InTower);
            }
        }
    }

    private void EndFight(SimFight f)
    {
        f.State = SimFight.End;
        field.Broadcast(BattleMessages.Set(f.Id, BattleMessages.TypeTowerFight, "state", SimFight.End));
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
            field.SetState(old, SimCohort.Disposed);
        attacker.Tower = tower;
        attacker.Target = null;
        attacker.Path.Clear();
        attacker.Position = tower.Position;
        attacker.State = SimCohort.InTower;
        tower.Garrison = attacker;
        field.Broadcast(BattleMessages.Set(attacker.Id, BattleMessages.TypeCohort, "tower", tower.Id));
        tower.Owner = attacker.Owner;
        field.Broadcast(BattleMessages.Set(tower.Id, SimField.TypeOf(tower), "owner", attacker.Owner.Id));
        field.Log.Info("Battle: " + attacker.Owner.Id + " took " + tower.Id);
    }

    /// <summary>Drops the fights that ended this tick.</summary>
    public void RemoveEnded()
    {
        for (int k = _fights.Count - 1; k >= 0; k--)
        {
            if (_fights[k].State == SimFight.End)
                _fights.RemoveAt(k);
        }
    }
}
