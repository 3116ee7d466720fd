/*
 * Carries one bear's state change together with a cell; everything but the cell goes to the base
 * constructor.
 */
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Maps;
namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A bear walks back home.</summary>
public sealed class BaitAbilityWalkBackFireContext : BaitAbilityChangeStateFireContext
{
    public BaitAbilityWalkBackFireContext(BaseTower? baitTower, int bearUniqueID, EBaitFireMessageType baitBearMType, int changeStateTick, EBaitBearState bearState, CellCoords coords)
        : base(baitTower, bearUniqueID, baitBearMType, changeStateTick, bearState)
    {
        this.coords = coords;
    }

    /// <summary>
    /// BaitBear.Walk does not take its goal from here: in walkingBack it heads for its tower's own
    /// cell.
    /// </summary>
    public CellCoords coords { get; }
}
