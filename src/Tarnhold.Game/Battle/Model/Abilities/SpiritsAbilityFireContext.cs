namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A spirit touched a cohort, or its touch wore off.</summary>
public sealed class SpiritsAbilityFireContext : AbilityContext
{
    public SpiritsAbilityFireContext(Cohort? spiritedCohort, bool isSpirited)
    {
        this.spiritedCohort = spiritedCohort;
        this.isSpirited = isSpirited;
    }

    public Cohort? spiritedCohort { get; }

    public bool isSpirited { get; }
}
