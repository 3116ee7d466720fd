namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>The Spirits ability; the battle's tick moves its spirits once per tick.</summary>
public class SpiritsAbility : BaseAbility
{
    public SpiritsAbility(BattlePlayer player, Battle battle, string id)
        : base(player, battle, EAbilityType.Spirits, id)
    {
    }

    /// <summary>Moves the spirits one tick; the spirits themselves come with the ability's creatures.</summary>
    public virtual void Tick()
    {
    }
}
