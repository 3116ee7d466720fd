/*
 * Carries a bear's new health; as it is no change-state context, BaitAbility.Fire sets the health
 * and leaves the state alone.
 */
using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A bear's health changed.</summary>
public sealed class BaitAbilityHealthChangeFireContext : BaitAbilityFireContext
{
    public BaitAbilityHealthChangeFireContext(BaseTower? baitTower, int bearUniqueID, EBaitFireMessageType baitBearMType, int changeStateTick, float health)
        : base(baitTower, bearUniqueID, baitBearMType, changeStateTick)
    {
        this.health = health;
    }

    public float health { get; }
}
