using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>GoldRush: the server applies it alone; the client only holds it.</summary>
public sealed class GoldRushAbility : BaseAbility, IAbilityEngage
{
    public GoldRushAbility(BattlePlayer player, Battle battle, string id)
        : base(player, battle, EAbilityType.GoldRush, id)
    {
    }

    public void Engage(AbilityContext? context)
    {
    }
}
