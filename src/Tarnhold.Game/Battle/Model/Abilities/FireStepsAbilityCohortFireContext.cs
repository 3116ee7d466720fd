namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A cohort burns until a server tick.</summary>
public sealed class FireStepsAbilityCohortFireContext : FireStepsAbilityFireContext
{
    public FireStepsAbilityCohortFireContext(int EndFiringTick, Cohort? cohort)
        : base(EndFiringTick)
    {
        this.cohort = cohort;
    }

    public Cohort? cohort { get; }
}
