/*
 * Names the tower and the factor LongBowAbility.Engage writes to its ShootingRangeBonus; a null
 * tower makes Engage throw.
 */
namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A tower shoots farther by a factor.</summary>
public sealed class LongBowAbilityEngageContext : AbilityContext
{
    public LongBowAbilityEngageContext(Tower? tower, float distanceBonus)
    {
        this.tower = tower;
        this.distanceBonus = distanceBonus;
    }

    public Tower? tower { get; }

    public float distanceBonus { get; }
}
