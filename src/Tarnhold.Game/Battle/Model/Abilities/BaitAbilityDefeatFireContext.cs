/*
 * Gives the defeat state a class of its own without further data, so BaitAbility.Fire applies just
 * the state and tick.
 */
using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A bear was defeated.</summary>
public sealed class BaitAbilityDefeatFireContext : BaitAbilityChangeStateFireContext
{
    public BaitAbilityDefeatFireContext(BaseTower? baitTower, int bearUniqueID, EBaitFireMessageType baitBearMType, int changeStateTick, EBaitBearState bearState)
        : base(baitTower, bearUniqueID, baitBearMType, changeStateTick, bearState)
    {
    }
}
