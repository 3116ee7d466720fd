namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>The side's ground factors change and its cohorts get fast boots.</summary>
public sealed class FastBootsAbilityFireContext : AbilityContext
{
    public FastBootsAbilityFireContext(Cohort?[] cohorts, float rocks, float water, float field)
    {
        this.cohorts = cohorts;
        this.rocks = rocks;
        this.water = water;
        this.field = field;
    }

    public Cohort?[] cohorts { get; }

    public float rocks { get; }

    public float water { get; }

    public float field { get; }
}
