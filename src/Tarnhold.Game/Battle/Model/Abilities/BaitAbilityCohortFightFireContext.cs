/*
 * Carries the cohort that a bear in the inCohortFight state fights, which BaitAbility.Fire sets as
 * its target before changing the state.
 */
using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A bear fights a cohort.</summary>
public sealed class BaitAbilityCohortFightFireContext : BaitAbilityChangeStateFireContext
{
    public BaitAbilityCohortFightFireContext(BaseTower? baitTower, int bearUniqueID, EBaitFireMessageType baitBearMType, int changeStateTick, EBaitBearState bearState, Cohort? fightCohort)
        : base(baitTower, bearUniqueID, baitBearMType, changeStateTick, bearState)
    {
        this.fightCohort = fightCohort;
    }

    /// <summary>
    /// Null when no cohort has the id from the message.
    /// </summary>
    public Cohort? fightCohort { get; }
}
