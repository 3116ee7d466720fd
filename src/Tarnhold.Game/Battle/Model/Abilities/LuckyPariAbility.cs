using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>LuckyPari: the server applies it alone; the client only holds it.</summary>
public sealed class LuckyPariAbility : BaseAbility, IAbilityEngage
{
    public LuckyPariAbility(BattlePlayer player, Battle battle, string id)
        : base(player, battle, EAbilityType.LuckyPari, id)
    {
    }

    public void Engage(AbilityContext? context)
    {
    }
}
