/*
 * Carries an ambush, null when its id was not found, and a factor; LongKnivesAbility.Disengage
 * acts on neither.
 */
namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>An ambush's radius bonus ends.</summary>
public sealed class LongKnivesAbilityDisengageContext : AbilityContext
{
    public LongKnivesAbilityDisengageContext(AmbushTower? tower, float radiusBonus)
    {
        this.tower = tower;
        this.radiusBonus = radiusBonus;
    }

    public AmbushTower? tower { get; }

    public float radiusBonus { get; }
}
