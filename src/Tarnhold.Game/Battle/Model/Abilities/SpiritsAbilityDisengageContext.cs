namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>The spirits of a tower are gone.</summary>
public sealed class SpiritsAbilityDisengageContext : AbilityContext
{
    public SpiritsAbilityDisengageContext(Tower? tower)
    {
        this.tower = tower;
    }

    public Tower? tower { get; }
}
