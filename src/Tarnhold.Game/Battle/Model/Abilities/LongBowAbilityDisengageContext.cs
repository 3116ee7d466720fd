/*
 * Names the tower whose range factor LongBowAbility resets to 1, whatever distanceBonus says; a
 * null tower makes Disengage throw.
 */
namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A tower's range bonus ends.</summary>
public sealed class LongBowAbilityDisengageContext : AbilityContext
{
    public LongBowAbilityDisengageContext(Tower? tower, float distanceBonus)
    {
        this.tower = tower;
        this.distanceBonus = distanceBonus;
    }

    public Tower? tower { get; }

    public float distanceBonus { get; }
}
