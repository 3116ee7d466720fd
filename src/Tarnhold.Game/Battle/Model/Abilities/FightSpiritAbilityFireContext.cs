namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A cohort split off a fresh child cohort.</summary>
public sealed class FightSpiritAbilityFireContext : AbilityContext
{
    public FightSpiritAbilityFireContext(Cohort? parent, Cohort? child)
    {
        this.parent = parent;
        this.child = child;
    }

    public Cohort? parent { get; }

    public Cohort? child { get; }
}
