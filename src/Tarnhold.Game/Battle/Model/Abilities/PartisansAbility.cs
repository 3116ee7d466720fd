using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>Partisans: the side's ambushes show the mark while it holds the ability; spawn speeds are the server's.</summary>
public sealed class PartisansAbility : BaseAbility, IAbilityEngage, IAbilityDisengage, IAbilityFire
{
    public PartisansAbility(BattlePlayer player, Battle battle, string id)
        : base(player, battle, EAbilityType.Partisans, id)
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
