/*
 * Turns bait messages into contexts and applies them to the bears of the battle. BaitContexts
 * resolves the ids and picks a context class by message type, fire kind and bear state;
 * BaitAbility then adds bears in Engage or changes one bear in Fire. The bears live in the
 * battle's BaitBears, not in the ability, so the Bait abilities of one battle work on the same
 * bears and share one range of ids. Engage has to come before Fire for a bear, since Fire skips an
 * id it cannot find.
 */
using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>Bait: releases bears from an ambush or obelisk and applies the server's word on each of them.</summary>
public sealed class BaitAbility : BaseAbility, IAbilityEngage, IAbilityDisengage, IAbilityFire
{
    public BaitAbility(BattlePlayer player, Battle battle, string id)
        : base(player, battle, EAbilityType.Bait, id)
    {
    }

    /// <summary>The bears of every side in this battle.</summary>
    public IReadOnlyList<BaitBear> towerBears => _battle.BaitBears.Bears;

    /// <summary>
    /// Null means that no bear has the id: Engage takes that as leave to create one, Fire as a
    /// reason to stop.
    /// </summary>
    public BaitBear? GetBearByUniqueId(int id) => _battle.BaitBears.GetBearByUniqueId(id);

    /// <summary>
    /// A bear per named id at the home's cell, unless one with that id already exists. Without
    /// a known home there is nowhere to put the bears, so none are made.
    /// </summary>
    public void Engage(AbilityContext? context)
    {
        if (context is not BaitAbilityEngageContext engage)
            return;
        if (engage.tower == null)
        {
            // Logged and not thrown, so a home id that matches nothing does not stop the caller.
            _battle.Services.Log.Warning("Bait " + Id + " engaged without a known home; its bears are skipped");
            return;
        }
        foreach (int id in engage.bearsUniqueIdData)
        {
            // An id already present keeps its bear as it is: with bear 4 in the battle, ids 4 and
            // 5 create only bear 5. Health comes before the speeds here but after them in the
            // context's constructor, and as all four are floats the compiler would not catch a
            // swap.
            if (GetBearByUniqueId(id) == null)
                _battle.BaitBears.Add(new BaitBear(engage.tower, id, engage.health, engage.walkToSpeed, engage.walkBackSpeed, engage.patrolSpeed));
        }
    }

    /// <summary>
    /// Leaves the bears as they are; changes to them come one by one through Fire.
    /// </summary>
    public void Disengage(AbilityContext? context)
    {
    }

    /// <summary>
    /// Finds the bear by its id alone and does not read the home in the context, so an event still
    /// applies when its home was not found.
    /// </summary>
    public void Fire(AbilityContext? context)
    {
        if (context is not BaitAbilityFireContext fire)
            return;
        var bear = GetBearByUniqueId(fire.bearUniqueID);
        if (bear == null)
            return;
        // Health has to be handled before the next check: its context is not a change-state
        // context, so it would fall into that branch and set the bear's state to none.
        if (fire is BaitAbilityHealthChangeFireContext health)
        {
            bear.SetHealth(health.health);
            return;
        }
        // Past this check the context is known to carry a state; any other kind sets the bear to
        // none with tick -1.
        if (fire is not BaitAbilityChangeStateFireContext change)
        {
            ChangeState(bear, EBaitBearState.none, -1);
            return;
        }
        // Targets and patrol data go in before ChangeState, so the bear already holds them when
        // its state switches. The states inTower, walkingBack, defeat and disposed have no case,
        // as only their state and tick are applied.
        switch (change)
        {
            case BaitAbilityPounceOnCohortFireContext pounce:
                bear.SetTargetCohort(pounce.target);
                break;
            case BaitAbilityCohortFightFireContext fight:
                bear.SetTargetCohort(fight.fightCohort);
                break;
            case BaitAbilityPounceOnBearFireContext pounce:
                // The pounce context has no defender flag, so false is passed; only a bear fight
                // brings its own.
                SetTargetBear(bear, pounce.target, false);
                break;
            case BaitAbilityBearFightFireContext fight:
                SetTargetBear(bear, fight.fightBear, fight.isSeldDefender);
                break;
            case BaitAbilityPatrolFireContext patrol:
                bear.SetPatrol(patrol.patrolRadius, patrol.patrolStartAlpha);
                break;
        }
        ChangeState(bear, change.bearState, change.changeStateTick);
    }

    /// <summary>
    /// A null target, from an id that no bear has, is still set on the bear and is logged as an
    /// empty id.
    /// </summary>
    private void SetTargetBear(BaitBear bear, BaitBear? target, bool isDefender)
    {
        bear.SetTargetBear(target, isDefender);
        _battle.Services.Log.Info("<color=red>Bear target chosen " + (target == null ? string.Empty : target.UniqueID.ToString(System.Globalization.CultureInfo.InvariantCulture)) + "</color>");
    }

    private void ChangeState(BaitBear bear, EBaitBearState state, int tick)
    {
        bear.ChangeState(state, tick);
        _battle.Services.Log.Info("<color=red>Bear state changed " + state + "</color>");
    }
}

/// <summary>Bears are released from an ambush or obelisk.</summary>
public sealed class BaitAbilityEngageContext : AbilityContext
{
    /// <summary>
    /// Keeps the id array by reference, so it stays the same array that the message holds.
    /// </summary>
    public BaitAbilityEngageContext(BaseTower? tower, int[] bearsUniqueIdData, float walkToSpeed, float walkBackSpeed, float patrolSpeed, float health)
    {
        this.tower = tower;
        this.bearsUniqueIdData = bearsUniqueIdData;
        this.walkToSpeed = walkToSpeed;
        this.walkBackSpeed = walkBackSpeed;
        this.patrolSpeed = patrolSpeed;
        this.health = health;
    }

    public BaseTower? tower { get; }

    public int[] bearsUniqueIdData { get; }

    public float walkToSpeed { get; }

    public float walkBackSpeed { get; }

    public float patrolSpeed { get; }

    public float health { get; }
}

/// <summary>The bait of an ambush or obelisk ends.</summary>
public sealed class BaitAbilityDisengageContext : AbilityContext
{
    public BaitAbilityDisengageContext(BaseTower? tower)
    {
        this.tower = tower;
    }

    public BaseTower? tower { get; }
}

/// <summary>Bait's contexts from its event messages, the home, cohorts and bears resolved in this battle.</summary>
public static class BaitContexts
{
    /// <summary>
    /// The matched type of m picks the FormContext overload. Another message type gives null, which
    /// Engage and Fire take as nothing to do.
    /// </summary>
    public static AbilityContext? Form(BaseAbilityMessage message, Battle battle) => message switch
    {
        BaitEngageMessage m => m.FormContext(battle),
        BaitDisengageMessage m => m.FormContext(battle),
        BaitFireMessage m => m.FormContext(battle),
        _ => null,
    };

    public static AbilityContext FormContext(this BaitEngageMessage m, Battle battle) =>
        new BaitAbilityEngageContext(AbilityLookups.BaitTower(battle, m.BaitTowerId), m.BearsUniqueIdData, m.WalkToSpeed, m.WalkBackSpeed, m.PatrolSpeed, m.Health);

    public static AbilityContext FormContext(this BaitDisengageMessage m, Battle battle) =>
        new BaitAbilityDisengageContext(AbilityLookups.BaitTower(battle, m.BaitTowerId));

    /// <summary>The context of the bear's change; none for a fire kind or a state outside the tables.</summary>
    public static AbilityContext? FormContext(this BaitFireMessage m, Battle battle)
    {
        // Null if neither an ambush nor an obelisk has the id; the context is formed all the same.
        var tower = AbilityLookups.BaitTower(battle, m.BaitTowerId);
        int bear = m.BearUniqueID;
        var kind = m.BaitBearMType;
        int tick = m.ChangeStateTick;
        // Health is read from the message only for this kind, and BearState only for changeState
        // below.
        if (kind == EBaitFireMessageType.healthChange)
            return new BaitAbilityHealthChangeFireContext(tower, bear, kind, tick, m.Health);
        if (kind != EBaitFireMessageType.changeState)
            return null;
        var state = m.BearState;
        var bears = battle.BaitBears;
        // Each state reads only the message fields it uses, such as TargetCohortId for
        // pounceOnCohort and inCohortFight. A target id that matches nothing puts null inside the
        // context, while a state not listed here, none included, gives no context at all, so the
        // bear stays unchanged.
        return state switch
        {
            EBaitBearState.inTower => new BaitAbilityInTowerFireContext(tower, bear, kind, tick, state),
            EBaitBearState.pounceOnCohort => new BaitAbilityPounceOnCohortFireContext(tower, bear, kind, tick, state,
                m.Coords, AbilityLookups.Cohort(battle, m.TargetCohortId)),
            EBaitBearState.pounceOnBear => new BaitAbilityPounceOnBearFireContext(tower, bear, kind, tick, state,
                m.Coords, bears.GetBearByUniqueId(m.TargetBearUniqueId)),
            EBaitBearState.walkingBack => new BaitAbilityWalkBackFireContext(tower, bear, kind, tick, state, m.Coords),
            EBaitBearState.patrol => new BaitAbilityPatrolFireContext(tower, bear, kind, tick, state,
                m.Coords, m.PatrolRadius, m.PatrolStartAlpha),
            EBaitBearState.inCohortFight => new BaitAbilityCohortFightFireContext(tower, bear, kind, tick, state, AbilityLookups.Cohort(battle, m.TargetCohortId)),
            EBaitBearState.inBearFight => new BaitAbilityBearFightFireContext(tower, bear, kind, tick, state,
                bears.GetBearByUniqueId(m.TargetBearUniqueId), m.IsSeldDefender),
            EBaitBearState.defeat => new BaitAbilityDefeatFireContext(tower, bear, kind, tick, state),
            EBaitBearState.disposed => new BaitAbilityDisposedFireContext(tower, bear, kind, tick, state),
            _ => null,
        };
    }
}
