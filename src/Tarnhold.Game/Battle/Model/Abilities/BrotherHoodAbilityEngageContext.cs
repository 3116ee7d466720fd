namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A cohort comes under BrotherHood; the disappear time is the server's and unused here.</summary>
public sealed class BrotherHoodAbilityEngageContext : AbilityContext
{
    public BrotherHoodAbilityEngageContext(Cohort? cohort, float disappearTime)
    {
        this.cohort = cohort;
        this.disappearTime = disappearTime;
    }

    public Cohort? cohort { get; }

    public float disappearTime { get; }
}
