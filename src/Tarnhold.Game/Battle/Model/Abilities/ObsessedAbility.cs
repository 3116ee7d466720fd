using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>Obsessed: the side's obelisks show the mark while it holds the ability; spawn speeds are the server's.</summary>
public sealed class ObsessedAbility : BaseAbility, IAbilityEngage, IAbilityDisengage, IAbilityFire
{
    public ObsessedAbility(BattlePlayer player, Battle battle, string id)
        : base(player, battle, EAbilityType.Obsessed, id)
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
