/*
 * Lets an ability react to a disengage event; context may be null.
 */
namespace Tarnhold.Game.Battle.Model.Abilities;

public interface IAbilityDisengage
{
    void Disengage(AbilityContext? context);
}
