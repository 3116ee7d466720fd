/*
 * Carries one bear's state change together with a cell and the cohort it goes for; the shared
 * fields go to the base constructor, the rest stays here, read-only.
 */
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Maps;
namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A bear goes for a cohort.</summary>
public sealed class BaitAbilityPounceOnCohortFireContext : BaitAbilityChangeStateFireContext
{
    public BaitAbilityPounceOnCohortFireContext(BaseTower? baitTower, int bearUniqueID, EBaitFireMessageType baitBearMType, int changeStateTick, EBaitBearState bearState, CellCoords coords, Cohort? target)
        : base(baitTower, bearUniqueID, baitBearMType, changeStateTick, bearState)
    {
        this.coords = coords;
        this.target = target;
    }

    public CellCoords coords { get; }

    /// <summary>
    /// May be null; BaitBear.Walk rereads its target cohort's cell each tick, so a pounce follows a
    /// moving cohort.
    /// </summary>
    public Cohort? target { get; }
}
