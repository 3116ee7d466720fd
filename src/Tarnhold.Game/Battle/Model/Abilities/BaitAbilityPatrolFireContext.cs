/*
 * Carries one bear's state change together with the circle it is to patrol: tower, bear id,
 * message type, tick and state go to the base, while the circle stays here, read-only.
 */
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Maps;
namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A bear patrols a circle around its home.</summary>
public sealed class BaitAbilityPatrolFireContext : BaitAbilityChangeStateFireContext
{
    public BaitAbilityPatrolFireContext(BaseTower? baitTower, int bearUniqueID, EBaitFireMessageType baitBearMType, int changeStateTick, EBaitBearState bearState, CellCoords coords, float patrolRadius, float patrolStartAlpha)
        : base(baitTower, bearUniqueID, baitBearMType, changeStateTick, bearState)
    {
        this.coords = coords;
        this.patrolRadius = patrolRadius;
        this.patrolStartAlpha = patrolStartAlpha;
    }

    public CellCoords coords { get; }

    public float patrolRadius { get; }

    /// <summary>
    /// BaitBear.Patrol works in radians, with cosine on i and sine on j, so angle 0 lies on the +i
    /// side.
    /// </summary>
    public float patrolStartAlpha { get; }
}
