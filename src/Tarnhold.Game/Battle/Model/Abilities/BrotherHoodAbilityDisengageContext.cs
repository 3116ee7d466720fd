/*
 * Carries the cohort that BrotherHoodAbility.Disengage takes out of its set; a null cohort makes
 * that call do nothing.
 */
namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A cohort leaves BrotherHood.</summary>
public sealed class BrotherHoodAbilityDisengageContext : AbilityContext
{
    public BrotherHoodAbilityDisengageContext(Cohort? cohort, float appearTime)
    {
        this.cohort = cohort;
        this.appearTime = appearTime;
    }

    public Cohort? cohort { get; }

    public float appearTime { get; }
}
