using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>Snare: the server decides the snared fight; nothing is kept here.</summary>
public sealed class SnareAbility : BaseAbility, IAbilityEngage, IAbilityDisengage, IAbilityFire
{
    public SnareAbility(BattlePlayer player, Battle battle, string id)
        : base(player, battle, EAbilityType.Snare, id)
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
