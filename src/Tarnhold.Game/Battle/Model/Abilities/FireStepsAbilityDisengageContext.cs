namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A cohort stops leaving fire behind.</summary>
public sealed class FireStepsAbilityDisengageContext : AbilityContext
{
    public FireStepsAbilityDisengageContext(Cohort? cohort)
    {
        this.cohort = cohort;
    }

    public Cohort? cohort { get; }
}
