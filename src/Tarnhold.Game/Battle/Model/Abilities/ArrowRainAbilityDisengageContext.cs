/*
 * Carries the tower whose arrow rain ends, or null when its id matched no tower.
 */
namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A tower's arrow rain ends.</summary>
public sealed class ArrowRainAbilityDisengageContext : AbilityContext
{
    public ArrowRainAbilityDisengageContext(Tower? tower)
    {
        this.tower = tower;
    }

    public Tower? tower { get; }
}
