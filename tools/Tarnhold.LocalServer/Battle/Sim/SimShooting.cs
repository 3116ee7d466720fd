using System.Numerics;

namespace Tarnhold.LocalServer.Battle;

/// <summary>
/// A side's towers (not its ambushes or obelisks) mark enemy cohorts running within range as
/// their targets, tell the clients ("tower_add", "tower_remove") so they draw the arrows, and
/// every so often hit each target for one unit by chance.
/// </summary>
internal sealed class SimShooting(SimField field)
{
    public void Shoot()
    {
        if (field.Options.TowerShootRadius <= 0)
            return;
        bool volley = field.Tick % Math.Max(1, field.Options.TowerShootTicks) == 0;
        foreach (var tower in field.Towers)
        {
            if (tower.Site.Kind != "tower")
                continue;
            var targets = tower.Targets;
            // A tower of no side marks nothing: with no marks left to take off, it has nothing to look at.
            if (!tower.Owner.IsSide && targets.Count == 0)
                continue;
            foreach (var c in field.Cohorts)
            {
                bool inRange = tower.Owner.IsSide && c.State == SimCohort.Running && c.Owner != tower.Owner && c.Units >= 1
                    && Vector2.Distance(c.Position, tower.Position) <= field.Options.TowerShootRadius * tower.RangeBonus;
                if (inRange && targets.Add(c))
                    field.Broadcast(BattleMessages.Set(c.Id, BattleMessages.TypeCohort, "tower_add", tower.Id));
                else if (!inRange && targets.Count > 0 && targets.Remove(c) && !c.IsGone)
                    field.Broadcast(BattleMessages.Set(c.Id, BattleMessages.TypeCohort, "tower_remove", tower.Id));
            }
            if (!volley)
                continue;
            foreach (var c in targets)
            {
                if (c.IsGone || field.Random.NextDouble() >= field.Options.TowerHitChance || c.Shielded)
                    continue;
                field.SetUnits(c, c.Units - 1);
                if (c.Units < 1)
                    field.SetState(c, SimCohort.Disposed);
            }
        }
        foreach (var tower in field.Towers)
            tower.Targets.RemoveWhere(IsGoneCohort);
    }

    private static readonly Predicate<SimCohort> IsGoneCohort = c => c.IsGone;
}
