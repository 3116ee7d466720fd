namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A tower starts an arrow rain.</summary>
public sealed class ArrowRainAbilityEngageContext : AbilityContext
{
    public ArrowRainAbilityEngageContext(Tower? tower)
    {
        this.tower = tower;
    }

    public Tower? tower { get; }
}
