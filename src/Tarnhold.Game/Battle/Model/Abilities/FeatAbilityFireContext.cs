namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A Feat bomb was thrown; the bomb is a model object of its own.</summary>
public sealed class FeatAbilityFireContext : AbilityContext
{
    public FeatAbilityFireContext(AbilityBomb? bomb, Battle battle)
    {
        this.bomb = bomb;
        this.battle = battle;
    }

    public AbilityBomb? bomb { get; }

    public Battle battle { get; }
}
