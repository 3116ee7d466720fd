/*
 * Carries the cohort MarauderAbility.Fire marks for MarkDurationMs, null when its id is unknown;
 * Fire does not read unitsCount.
 */
namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A cohort plundered units.</summary>
public sealed class MarauderAbilityFireContext : AbilityContext
{
    public MarauderAbilityFireContext(Cohort? marauderCohort, int unitsCount)
    {
        this.marauderCohort = marauderCohort;
        this.unitsCount = unitsCount;
    }

    public Cohort? marauderCohort { get; }

    public int unitsCount { get; }
}
