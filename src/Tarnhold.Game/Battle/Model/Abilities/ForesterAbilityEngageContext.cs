namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A cohort goes into the forest.</summary>
public sealed class ForesterAbilityEngageContext : AbilityContext
{
    public ForesterAbilityEngageContext(Cohort? cohort)
    {
        this.cohort = cohort;
    }

    public Cohort? cohort { get; }
}
