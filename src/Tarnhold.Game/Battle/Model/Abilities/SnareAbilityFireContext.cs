/*
 * Carries one fight, possibly null, unchanged from its constructor to the handler of the event.
 */
namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>An ambush fight was snared.</summary>
public sealed class SnareAbilityFireContext : AbilityContext
{
    public SnareAbilityFireContext(AmbushFight? fight)
    {
        this.fight = fight;
    }

    public AmbushFight? fight { get; }
}
