/*
 * Lets an ability react to an engage event; context may be null.
 */
namespace Tarnhold.Game.Battle.Model.Abilities;

public interface IAbilityEngage
{
    void Engage(AbilityContext? context);
}
