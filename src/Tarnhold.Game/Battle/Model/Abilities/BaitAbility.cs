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
            _battle.Services.Log.Warning("Bait " + Id + " engaged without a known home; its bears are skipped");
            return;
        }
        foreach (int id in engage.bearsUniqueIdData)
        {
            if (GetBearByUniqueId(id) == null)
                _battle.BaitBears.Add(new BaitBear(engage.tower, id, engage.health, engage.walkToSpeed, engage.walkBackSpeed, engage.patrolSpeed));
        }
    }

    public void Disengage(AbilityContext? context)
    {
    }

    public void Fire(AbilityContext? context)
    {
        if (context is not BaitAbilityFireContext fire)
            return;
        var bear = GetBearByUniqueId(fire.bearUniqueID);
        if (bear == null)
            return;
        if (fire is BaitAbilityHealthChangeFireContext health)
        {
            bear.SetHealth(health.health);
            return;
        }
        if (fire is not BaitAbilityChangeStateFireContext change)
        {
            ChangeState(bear, EBaitBearState.none, -1);
            return;
        }
        switch (change)
        {
            case BaitAbilityPounceOnCohortFireContext pounce:
                bear.SetTargetCohort(pounce.target);
                break;
            case BaitAbilityCohortFightFireContext fight:
                bear.SetTargetCohort(fight.fightCohort);
                break;
            case BaitAbilityPounceOnBearFireContext pounce:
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
