/*
 * Adds the new state to the data of a bear event, as the common base that lets BaitAbility.Fire
 * apply state and tick in one place.
 */
using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A bear changed its state.</summary>
public abstract class BaitAbilityChangeStateFireContext : BaitAbilityFireContext
{
    protected BaitAbilityChangeStateFireContext(BaseTower? baitTower, int bearUniqueID, EBaitFireMessageType baitBearMType, int changeStateTick, EBaitBearState bearState)
        : base(baitTower, bearUniqueID, baitBearMType, changeStateTick)
    {
        this.bearState = bearState;
    }

    public EBaitBearState bearState { get; }
}
