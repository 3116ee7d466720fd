namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A cohort starts leaving fire behind for a while.</summary>
public sealed class FireStepsAbilityEngageContext : AbilityContext
{
    public FireStepsAbilityEngageContext(Cohort? cohort, int fireDurationMs)
    {
        this.cohort = cohort;
        this.fireDurationMs = fireDurationMs;
    }

    public Cohort? cohort { get; }

    public int fireDurationMs { get; }
}
