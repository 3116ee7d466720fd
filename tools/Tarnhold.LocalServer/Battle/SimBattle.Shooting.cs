using System.Numerics;

namespace Tarnhold.LocalServer.Battle;

internal sealed partial class SimBattle
{
    /// <summary>
    /// A side's towers (not its ambushes or obelisks) mark enemy cohorts running within range as
    /// their targets, tell the clients ("tower_add", "tower_remove") so they draw the arrows, and
    /// every so often hit each target for one unit by chance.
    /// </summary>
    private void Shoot()
    {
        if (_options.TowerShootRadius <= 0)
            return;
        bool volley = Tick % Math.Max(1, _options.TowerShootTicks) == 0;
        foreach (var tower in _towers)
        {
            if (tower.Site.Kind != "tower")
                continue;
            var targets = tower.Targets;
            // A tower of no side marks nothing: with no marks left to take off, it has nothing to look at.
            if (!tower.Owner.IsSide && targets.Count == 0)
                continue;
            foreach (var c in _cohorts)
            {
                bool inRange = tower.Owner.IsSide && c.State == SimCohort.Running && c.Owner != tower.Owner && c.Units >= 1
                    && Vector2.Distance(c.Position, tower.Position) <= _options.TowerShootRadius * tower.RangeBonus;
                if (inRange && targets.Add(c))
                    Broadcast(BattleMessages.Set(c.Id, BattleMessages.TypeCohort, "tower_add", tower.Id));
                else if (!inRange && targets.Count > 0 && targets.Remove(c) && !c.IsGone)
                    Broadcast(BattleMessages.Set(c.Id, BattleMessages.TypeCohort, "tower_remove", tower.Id));
            }
            if (!volley)
                continue;
            foreach (var c in targets)
            {
                if (c.IsGone || _random.NextDouble() >= _options.TowerHitChance || c.Shielded)
                    continue;
                SetUnits(c, c.Units - 1);
                if (c.Units < 1)
                    SetState(c, SimCohort.Disposed);
            }
        }
        foreach (var tower in _towers)
            tower.Targets.RemoveWhere(IsGoneCohort);
    }

    private static readonly Predicate<SimCohort> IsGoneCohort = c => c.IsGone;
}
