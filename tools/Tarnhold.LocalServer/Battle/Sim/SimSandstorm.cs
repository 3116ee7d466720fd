namespace Tarnhold.LocalServer.Battle;

/// <summary>The sandstorm: it waits, closes in, then stays collapsed, and drains every cohort outside it.</summary>
internal sealed class SimSandstorm(SimField field)
{
    public void Step()
    {
        var s = field.Storm;
        if (s.Timer > 0)
            s.Timer -= SimField.TickSeconds;
        if (s.Timer <= 0 && s.State != SimStorm.Collapsed)
        {
            s.State = s.State == SimStorm.Before ? SimStorm.Moving : SimStorm.Collapsed;
            s.Timer = s.State == SimStorm.Moving ? s.TimeToCollapse : 0;
            field.Log.Info("Battle: the sandstorm is " + (s.State == SimStorm.Moving ? "moving" : "collapsed"));
            field.Broadcast(BattleMessages.Storm(s.Id, s));
        }
        if (s.State == SimStorm.Before || field.Tick % field.Options.StormDamageTicks != 0)
            return;
        foreach (var c in field.Cohorts)
        {
            // Cohorts in a tower fight are left to the fight, which settles who holds the tower.
            if (c.IsGone || c.Units <= 0 || c.Shielded || c.State == SimCohort.TowerFight || !s.IsOutside(c.Position))
                continue;
            field.SetUnits(c, c.Units - field.Options.StormDamage);
            if (c.Units > 0)
                continue;
            if (c.Tower != null && c.State == SimCohort.InTower && c.Tower.Owner != field.Neutral)
                field.ChangeOwner(c.Tower, field.Neutral);
            else if (c.State == SimCohort.Running)
                field.SetState(c, SimCohort.Disposed);
        }
    }
}
