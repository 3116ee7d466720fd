using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>
/// An ability whose events only carry the server's spawn speeds for one kind of the side's towers:
/// the client keeps nothing of its own for them, the towers show the mark while the side holds it.
/// </summary>
public abstract class TowerSpawnAbility : BaseAbility, IAbilityEngage, IAbilityDisengage, IAbilityFire
{
    protected TowerSpawnAbility(BattlePlayer player, Battle battle, EAbilityType type, string id)
        : base(player, battle, type, id)
    {
    }

    public void Engage(AbilityContext? context)
    {
    }

    public void Disengage(AbilityContext? context)
    {
    }

    public void Fire(AbilityContext? context)
    {
    }
}
