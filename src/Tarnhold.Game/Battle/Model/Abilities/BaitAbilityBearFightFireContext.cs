/*
 * Carries the opponent and the defender flag of a bear in the inBearFight state; BaitAbility.Fire
 * sets both on the bear before it changes the state.
 */
using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A bear fights another bear.</summary>
public sealed class BaitAbilityBearFightFireContext : BaitAbilityChangeStateFireContext
{
    public BaitAbilityBearFightFireContext(BaseTower? baitTower, int bearUniqueID, EBaitFireMessageType baitBearMType, int changeStateTick, EBaitBearState bearState, BaitBear? fightBear, bool isSeldDefender)
        : base(baitTower, bearUniqueID, baitBearMType, changeStateTick, bearState)
    {
        this.fightBear = fightBear;
        this.isSeldDefender = isSeldDefender;
    }

    /// <summary>
    /// Null when no bear in the battle has the id from the message.
    /// </summary>
    public BaitBear? fightBear { get; }

    public bool isSeldDefender { get; }
}
