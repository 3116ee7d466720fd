/*
 * Carries what BaitAbility.Engage needs to make bears: their home, one id per bear, and a single
 * health and set of speeds that they all start with.
 */
namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>Bears are released from an ambush or obelisk.</summary>
public sealed class BaitAbilityEngageContext : AbilityContext
{
    public BaitAbilityEngageContext(BaseTower? tower, int[] bearsUniqueIdData, float walkToSpeed, float walkBackSpeed, float patrolSpeed, float health)
    {
        this.tower = tower;
        this.bearsUniqueIdData = bearsUniqueIdData;
        this.walkToSpeed = walkToSpeed;
        this.walkBackSpeed = walkBackSpeed;
        this.patrolSpeed = patrolSpeed;
        this.health = health;
    }

    /// <summary>
    /// Null when the id matched no ambush or obelisk; Engage then makes no bears.
    /// </summary>
    public BaseTower? tower { get; }

    public int[] bearsUniqueIdData { get; }

    public float walkToSpeed { get; }

    public float walkBackSpeed { get; }

    public float patrolSpeed { get; }

    public float health { get; }
}
