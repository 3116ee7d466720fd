namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A cohort comes out of the forest.</summary>
public sealed class ForesterAbilityDisengageContext : AbilityContext
{
    public ForesterAbilityDisengageContext(Cohort? cohort)
    {
        this.cohort = cohort;
    }

    public Cohort? cohort { get; }
}
