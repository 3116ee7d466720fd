using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>Feat: its bomb is a model object of its own, so the fire event changes nothing here.</summary>
public sealed class FeatAbility : BaseAbility, IAbilityFire
{
    public FeatAbility(BattlePlayer player, Battle battle, string id)
        : base(player, battle, EAbilityType.Feat, id)
    {
    }

    public void Fire(AbilityContext? context)
    {
    }
}
