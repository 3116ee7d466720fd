/*
 * Carries the cohort that FastBootsAbility.Engage adds to its set; null adds nothing.
 */
namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A cohort gets fast boots.</summary>
public sealed class FastBootsAbilityEngageContext : AbilityContext
{
    public FastBootsAbilityEngageContext(Cohort? cohort)
    {
        this.cohort = cohort;
    }

    public Cohort? cohort { get; }
}
