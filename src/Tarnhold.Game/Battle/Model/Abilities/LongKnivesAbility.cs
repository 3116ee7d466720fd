using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>LongKnives: the factor the side's marked ambushes draw their radius with; the last engage wins.</summary>
public sealed class LongKnivesAbility : BaseAbility, IAbilityEngage, IAbilityDisengage, IAmbushRadiusAbility
{
    public LongKnivesAbility(BattlePlayer player, Battle battle, string id)
        : base(player, battle, EAbilityType.LongKnives, id)
    {
    }

    public float RadiusMultiplayer { get; private set; } = 1f;

    public void Engage(AbilityContext? context)
    {
        if (context is LongKnivesAbilityEngageContext engage)
            RadiusMultiplayer = engage.radiusBonus;
    }

    /// <summary>Nothing to undo: an ambush that loses the mark draws its radius with 1 again.</summary>
    public void Disengage(AbilityContext? context)
    {
    }
}
