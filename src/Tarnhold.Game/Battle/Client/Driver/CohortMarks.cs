/*
 * Turns the cohort sets held in one side's ability container into marks on the battle's cohorts.
 * Forester, FastBoots and Sapper go through MarkOwnCohorts, which both sets and clears; burning
 * and FightSpirit walk the list themselves because their rules differ. A side without the ability
 * returns early or skips the walk, so marks already shown stay as they were.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Client;

/// <summary>The per-side marker blocks of <see cref="AbilityMarkRules"/> that mark cohorts only.</summary>
internal static class CohortMarks
{
    /// <summary>Shows the ability on the side's cohorts in the set and takes it off the side's others.</summary>
    public static void MarkOwnCohorts(Model.Battle battle, BattlePlayer p, HashSet<Cohort> set, EAbilityType type)
    {
        var cohorts = battle.Cohorts;
        for (int k = 0; k < cohorts.Count; k++)
        {
            var c = cohorts[k];
            // Empty slots and other sides' cohorts are skipped, so a call for one side cannot
            // clear another side's marks.
            if (c == null || c.Owner != p)
                continue;
            if (set.Contains(c))
                c.EnableAbility(type, 0);
            else
                c.DisableAbility(type);
        }
    }

    public static void MarkForester(Model.Battle battle, BattlePlayer p)
    {
        var set = p.AbilityContainer.Get<ForesterAbility>()?.cohorts;
        // A null set changes nothing, while an empty one still runs and takes the mark off all the
        // side's cohorts.
        if (set != null)
            MarkOwnCohorts(battle, p, set, EAbilityType.Forester);
    }

    /// <summary>Flames on the other sides' cohorts this side's FireSteps set burning.</summary>
    public static void MarkBurning(Model.Battle battle, BattlePlayer p)
    {
        var steps = p.AbilityContainer.Get<FireStepsAbility>();
        if (steps == null)
            return;
        var cohorts = battle.Cohorts;
        for (int k = 0; k < cohorts.Count; k++)
        {
            var c = cohorts[k];
            // The owner test is the reverse of MarkOwnCohorts: the side's own cohorts are skipped,
            // neither lit nor put out.
            if (c == null || c.Owner == p)
                continue;
            if (steps.BurnCohorts.Contains(c))
                c.EnableCohortFire();
            else
                c.DisableCohortFire();
        }
    }

    /// <summary>FightSpirit marks only; the cohort's own mark ends with it.</summary>
    public static void MarkFightSpirit(Model.Battle battle, BattlePlayer p)
    {
        var set = p.AbilityContainer.Get<FightSpiritAbility>()?.Cohorts;
        if (set == null)
            return;
        var cohorts = battle.Cohorts;
        for (int k = 0; k < cohorts.Count; k++)
        {
            // There is no disabling branch, so a cohort outside the set is left untouched and
            // repeated calls only add marks.
            if (cohorts[k] != null && cohorts[k].Owner == p && set.Contains(cohorts[k]))
                cohorts[k].EnableAbility(EAbilityType.FightSpirit, 0);
        }
    }

    public static void MarkFastBoots(Model.Battle battle, BattlePlayer p)
    {
        var set = p.AbilityContainer.Get<FastBootsAbility>()?.Cohorts;
        if (set != null)
            MarkOwnCohorts(battle, p, set, EAbilityType.FastBoots);
    }

    public static void MarkSapper(Model.Battle battle, BattlePlayer p)
    {
        var set = p.AbilityContainer.Get<SapperAbility>()?.Cohorts;
        if (set != null)
            MarkOwnCohorts(battle, p, set, EAbilityType.Sapper);
    }
}
