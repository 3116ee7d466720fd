/*
 * Carries the cohort to take out of the shielded set; a null cohort makes the disengage do
 * nothing.
 */
namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A cohort's shield is gone.</summary>
public sealed class GodShieldAbilityDisengageContext : AbilityContext
{
    public GodShieldAbilityDisengageContext(Cohort? cohort)
    {
        this.cohort = cohort;
    }

    public Cohort? cohort { get; }
}
