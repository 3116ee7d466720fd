/*
 * Carries one bear's state change together with a cell and the bear it goes for; the shared fields
 * go to the base, and both values here are fixed at construction.
 */
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Maps;
namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A bear goes for another bear.</summary>
public sealed class BaitAbilityPounceOnBearFireContext : BaitAbilityChangeStateFireContext
{
    public BaitAbilityPounceOnBearFireContext(BaseTower? baitTower, int bearUniqueID, EBaitFireMessageType baitBearMType, int changeStateTick, EBaitBearState bearState, CellCoords coords, BaitBear? target)
        : base(baitTower, bearUniqueID, baitBearMType, changeStateTick, bearState)
    {
        this.coords = coords;
        this.target = target;
    }

    public CellCoords coords { get; }

    /// <summary>
    /// May be null; BaitBear.Walk leaves a pouncing bear standing while its target is null.
    /// </summary>
    public BaitBear? target { get; }
}
