/*
 * Advances the sandstorm's timer and phase, then on damage ticks takes units from cohorts outside
 * its radius. A garrison drained to nothing loses its tower to the neutral player through
 * ChangeOwner, while a drained running cohort is disposed.
 */
namespace Tarnhold.LocalServer.Battle;

internal sealed partial class SimBattle
{
    private void StormStep()
    {
        var s = Storm;
        if (s.Timer > 0)
            s.Timer -= TickSeconds;
        if (s.Timer <= 0 && s.State != SimStorm.Collapsed)
        {
            s.State = s.State == SimStorm.Before ? SimStorm.Moving : SimStorm.Collapsed;
            // SimStorm.Radius scales with this timer, so refilling it starts the shrink at the
            // full start radius; with half the time left, the radius is midway to the end radius.
            s.Timer = s.State == SimStorm.Moving ? s.TimeToCollapse : 0;
            _log.Info("Battle: the sandstorm is " + (s.State == SimStorm.Moving ? "moving" : "collapsed"));
            Broadcast(BattleMessages.Storm(s.Id, s));
        }
        if (s.State == SimStorm.Before || Tick % _options.StormDamageTicks != 0)
            return;
        foreach (var c in _cohorts)
        {
            // Cohorts in a tower fight are left to the fight, which settles who holds the tower.
            if (c.IsGone || c.Units <= 0 || c.Shielded || c.State == SimCohort.TowerFight || !s.IsOutside(c.Position))
                continue;
            SetUnits(c, c.Units - _options.StormDamage);
            if (c.Units > 0)
                continue;
            // A cohort emptied during an open fight matches neither branch; the next fight round
            // finds it below one unit and ends that fight.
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
}
