/*
 * Holds what the bear events have in common: home, bear id, kind and tick, with subclasses adding
 * the rest.
 */
using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>Something happened to one bear.</summary>
public abstract class BaitAbilityFireContext : AbilityContext
{
    protected BaitAbilityFireContext(BaseTower? baitTower, int bearUniqueID, EBaitFireMessageType baitBearMType, int changeStateTick)
    {
        this.baitTower = baitTower;
        this.bearUniqueID = bearUniqueID;
        this.baitBearMType = baitBearMType;
        this.changeStateTick = changeStateTick;
    }

    public BaseTower? baitTower { get; }

    /// <summary>
    /// The key by which BaitAbility.Fire finds the bear; without a match the event is dropped.
    /// </summary>
    public int bearUniqueID { get; }

    public EBaitFireMessageType baitBearMType { get; }

    public int changeStateTick { get; }
}
