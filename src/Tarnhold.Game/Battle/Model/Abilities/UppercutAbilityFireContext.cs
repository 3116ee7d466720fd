/*
 * Pairs the fight with the flag that lets UppercutAbility.Fire leave a monument; with a null
 * fight, Fire does nothing at all.
 */
namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>An ambush fight ended with an uppercut.</summary>
public sealed class UppercutAbilityFireContext : AbilityContext
{
    public UppercutAbilityFireContext(AmbushFight? fight, bool isUppercuttedDefeated)
    {
        this.fight = fight;
        this.isUppercuttedDefeated = isUppercuttedDefeated;
    }

    public AmbushFight? fight { get; }

    public bool isUppercuttedDefeated { get; }
}
