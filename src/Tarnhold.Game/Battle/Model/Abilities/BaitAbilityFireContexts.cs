/*
 * Defines the contexts that tell what happened to one bear, as a small class tree. The root holds
 * the data common to them; below it stand the health change and an abstract change-state class,
 * from which each bear state gets its own sealed class. BaitContexts chooses the class from the
 * message's kind and state, and BaitAbility.Fire tests the class again to decide what to set on
 * the bear. The properties have no setters, so a context stays as it was formed, though the
 * towers, cohorts and bears it refers to can go on changing.
 */
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>Something happened to one bear.</summary>
public abstract class BaitAbilityFireContext : AbilityContext
{
    /// <summary>
    /// Called only through subclasses, so a context of this type says by its class what kind of
    /// event it is.
    /// </summary>
    protected BaitAbilityFireContext(BaseTower? baitTower, int bearUniqueID, EBaitFireMessageType baitBearMType, int changeStateTick)
    {
        this.baitTower = baitTower;
        this.bearUniqueID = bearUniqueID;
        this.baitBearMType = baitBearMType;
        this.changeStateTick = changeStateTick;
    }

    /// <summary>
    /// Null when no ambush or obelisk has the id; Fire does not need it to find the bear.
    /// </summary>
    public BaseTower? baitTower { get; }

    /// <summary>
    /// Kept as an id and not resolved when the context is formed; Fire looks the bear up and drops
    /// the event if there is none.
    /// </summary>
    public int bearUniqueID { get; }

    public EBaitFireMessageType baitBearMType { get; }

    /// <summary>
    /// Filled for a health change too, but Fire passes it on only together with a state.
    /// </summary>
    public int changeStateTick { get; }
}

/// <summary>A bear changed its state.</summary>
public abstract class BaitAbilityChangeStateFireContext : BaitAbilityFireContext
{
    /// <summary>
    /// Takes the state as an argument and does not derive it from the class, so the caller must
    /// pass the one that belongs to the subclass, as BaitContexts does by passing the state it
    /// switched on.
    /// </summary>
    protected BaitAbilityChangeStateFireContext(BaseTower? baitTower, int bearUniqueID, EBaitFireMessageType baitBearMType, int changeStateTick, EBaitBearState bearState)
        : base(baitTower, bearUniqueID, baitBearMType, changeStateTick)
    {
        this.bearState = bearState;
    }

    public EBaitBearState bearState { get; }
}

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
    /// The opponent, or null when no bear in the battle has the id from the message; Fire sets
    /// either on the bear.
    /// </summary>
    public BaitBear? fightBear { get; }

    public bool isSeldDefender { get; }
}

/// <summary>A bear fights a cohort.</summary>
public sealed class BaitAbilityCohortFightFireContext : BaitAbilityChangeStateFireContext
{
    public BaitAbilityCohortFightFireContext(BaseTower? baitTower, int bearUniqueID, EBaitFireMessageType baitBearMType, int changeStateTick, EBaitBearState bearState, Cohort? fightCohort)
        : base(baitTower, bearUniqueID, baitBearMType, changeStateTick, bearState)
    {
        this.fightCohort = fightCohort;
    }

    /// <summary>
    /// Null when the cohort id matches nothing; Fire still hands it to the bear as its target.
    /// </summary>
    public Cohort? fightCohort { get; }
}

/// <summary>A bear was defeated.</summary>
public sealed class BaitAbilityDefeatFireContext : BaitAbilityChangeStateFireContext
{
    public BaitAbilityDefeatFireContext(BaseTower? baitTower, int bearUniqueID, EBaitFireMessageType baitBearMType, int changeStateTick, EBaitBearState bearState)
        : base(baitTower, bearUniqueID, baitBearMType, changeStateTick, bearState)
    {
    }
}

/// <summary>A bear is gone.</summary>
public sealed class BaitAbilityDisposedFireContext : BaitAbilityChangeStateFireContext
{
    public BaitAbilityDisposedFireContext(BaseTower? baitTower, int bearUniqueID, EBaitFireMessageType baitBearMType, int changeStateTick, EBaitBearState bearState)
        : base(baitTower, bearUniqueID, baitBearMType, changeStateTick, bearState)
    {
    }
}

/// <summary>A bear's health changed.</summary>
public sealed class BaitAbilityHealthChangeFireContext : BaitAbilityFireContext
{
    /// <summary>
    /// Skips the change-state class on purpose of type: Fire sees no state in it, sets the health
    /// and returns, leaving state and target alone.
    /// </summary>
    public BaitAbilityHealthChangeFireContext(BaseTower? baitTower, int bearUniqueID, EBaitFireMessageType baitBearMType, int changeStateTick, float health)
        : base(baitTower, bearUniqueID, baitBearMType, changeStateTick)
    {
        this.health = health;
    }

    public float health { get; }
}

/// <summary>A bear is back in its home.</summary>
public sealed class BaitAbilityInTowerFireContext : BaitAbilityChangeStateFireContext
{
    public BaitAbilityInTowerFireContext(BaseTower? baitTower, int bearUniqueID, EBaitFireMessageType baitBearMType, int changeStateTick, EBaitBearState bearState)
        : base(baitTower, bearUniqueID, baitBearMType, changeStateTick, bearState)
    {
    }
}

/// <summary>A bear patrols a circle around its home.</summary>
public sealed class BaitAbilityPatrolFireContext : BaitAbilityChangeStateFireContext
{
    /// <summary>
    /// Radius and start alpha are both floats, and Fire hands them to SetPatrol in this order, so a
    /// swap would compile and go unnoticed.
    /// </summary>
    public BaitAbilityPatrolFireContext(BaseTower? baitTower, int bearUniqueID, EBaitFireMessageType baitBearMType, int changeStateTick, EBaitBearState bearState, CellCoords coords, float patrolRadius, float patrolStartAlpha)
        : base(baitTower, bearUniqueID, baitBearMType, changeStateTick, bearState)
    {
        this.coords = coords;
        this.patrolRadius = patrolRadius;
        this.patrolStartAlpha = patrolStartAlpha;
    }

    public CellCoords coords { get; }

    public float patrolRadius { get; }

    public float patrolStartAlpha { get; }
}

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
    /// Looked up by the message's TargetBearUniqueId, null without a match; Fire sets it with the
    /// defender flag false.
    /// </summary>
    public BaitBear? target { get; }
}

/// <summary>A bear goes for a cohort.</summary>
public sealed class BaitAbilityPounceOnCohortFireContext : BaitAbilityChangeStateFireContext
{
    /// <summary>
    /// Differs from the cohort fight by also carrying a cell, while Fire treats the target of both
    /// in the same way.
    /// </summary>
    public BaitAbilityPounceOnCohortFireContext(BaseTower? baitTower, int bearUniqueID, EBaitFireMessageType baitBearMType, int changeStateTick, EBaitBearState bearState, CellCoords coords, Cohort? target)
        : base(baitTower, bearUniqueID, baitBearMType, changeStateTick, bearState)
    {
        this.coords = coords;
        this.target = target;
    }

    public CellCoords coords { get; }

    public Cohort? target { get; }
}

/// <summary>A bear walks back home.</summary>
public sealed class BaitAbilityWalkBackFireContext : BaitAbilityChangeStateFireContext
{
    /// <summary>
    /// Has no target, so Fire changes only the state and tick for it.
    /// </summary>
    public BaitAbilityWalkBackFireContext(BaseTower? baitTower, int bearUniqueID, EBaitFireMessageType baitBearMType, int changeStateTick, EBaitBearState bearState, CellCoords coords)
        : base(baitTower, bearUniqueID, baitBearMType, changeStateTick, bearState)
    {
        this.coords = coords;
    }

    public CellCoords coords { get; }
}
