namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A cohort loses its fast boots.</summary>
public sealed class FastBootsAbilityDisengageContext : AbilityContext
{
    public FastBootsAbilityDisengageContext(Cohort? cohort)
    {
        this.cohort = cohort;
    }

    public Cohort? cohort { get; }
}
