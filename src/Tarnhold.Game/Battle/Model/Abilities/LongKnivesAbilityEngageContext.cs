/*
 * Carries the factor LongKnivesAbility.Engage takes over for the whole ability; it does not read
 * the tower, which may be null.
 */
namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>An ambush's radius grows by a factor.</summary>
public sealed class LongKnivesAbilityEngageContext : AbilityContext
{
    public LongKnivesAbilityEngageContext(AmbushTower? tower, float radiusBonus)
    {
        this.tower = tower;
        this.radiusBonus = radiusBonus;
    }

    public AmbushTower? tower { get; }

    public float radiusBonus { get; }
}
