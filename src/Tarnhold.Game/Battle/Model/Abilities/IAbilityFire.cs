/*
 * Lets an ability react to a fire event; context may be null.
 */
namespace Tarnhold.Game.Battle.Model.Abilities;

public interface IAbilityFire
{
    void Fire(AbilityContext? context);
}
