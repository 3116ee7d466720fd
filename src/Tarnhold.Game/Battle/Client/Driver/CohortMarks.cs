using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;

namespace Tarnhold.Game.Battle.Client;

// The per-side marker blocks of the table in BattleDriver.AbilityRules: cohort marks.
public sealed partial class BattleDriver
{
    /// <summary>Shows the ability on the side's cohorts in the set and takes it off the side's others.</summary>
    private static void MarkOwnCohorts(Model.Battle battle, BattlePlayer p, HashSet<Cohort> set, EAbilityType type)
    {
        var cohorts = battle.Cohorts;
        for (int k = 0; k < cohorts.Count; k++)
        {
            var c = cohorts[k];
            if (c == null || c.Owner != p)
                continue;
            if (set.Contains(c))
                c.EnableAbility(type, 0);
            else
                c.DisableAbility(type);
        }
    }

    private void MarkSpirits(Model.Battle battle, BattlePlayer p)
    {
        var spirits = p.AbilityContainer.Get<SpiritsAbility>();
        if (spirits == null)
            return;
        var own = spirits.towerSpirits;
        for (int k = 0; k < own.Count; k++)
        {
            if (FindSpiritVM(own[k]) < 0)
                _spiritsVMs.Add(_viewModels.CreateSpirit(own[k]));
        }
        for (int k = 0; k < _spiritsVMs.Count;)
        {
            var vm = _spiritsVMs[k];
            if (!own.Contains(vm.Spirit) && vm.Spirit.tower.Owner == p)
            {
                vm.Destroy();
                _spiritsVMs.RemoveAt(k);
                continue;
            }
            vm.Update();
            k++;
        }
        var cohorts = battle.Cohorts;
        for (int k = 0; k < cohorts.Count; k++)
        {
            if (cohorts[k] != null && spirits.SpiritedCohorts.Contains(cohorts[k]))
                cohorts[k].EnableAbility(EAbilityType.Spirits, 0);
        }
    }

    private int FindSpiritVM(Spirit spirit)
    {
        for (int k = 0; k < _spiritsVMs.Count; k++)
        {
            if (ReferenceEquals(_spiritsVMs[k].Spirit, spirit))
                return k;
        }
        return -1;
    }

    /// <summary>The Diplomacy mark on the side of a field or ambush fight whose cohort won units over.</summary>
    private void MarkDiplomacy(BattlePlayer p)
    {
        var set = p.AbilityContainer.Get<DiplomacyAbility>()?.cohorts;
        if (set == null)
            return;
        for (int k = 0; k < _fieldFightsVM.Count; k++)
            MarkFightSides(_fieldFightsVM.ModelAt(k).aCohort, _fieldFightsVM.ModelAt(k).dCohort, _fieldFightsVM.ViewModelAt(k), p, set);
        for (int k = 0; k < _ambushFightsVM.Count; k++)
            MarkFightSides(_ambushFightsVM.ModelAt(k).aCohort, _ambushFightsVM.ModelAt(k).dCohort, _ambushFightsVM.ViewModelAt(k), p, set);
    }

    private static void MarkFightSides(Cohort? attacker, Cohort? defender, IFightViewModel vm, BattlePlayer p, HashSet<Cohort> set)
    {
        if (attacker?.Owner != p && defender?.Owner != p)
            return;
        if (attacker != null && set.Contains(attacker))
            vm.EnableAbilityAttacker(EAbilityType.Diplomacy);
        if (defender != null && set.Contains(defender))
            vm.EnableAbilityDefender(EAbilityType.Diplomacy);
    }

    private static void MarkForester(Model.Battle battle, BattlePlayer p)
    {
        var set = p.AbilityContainer.Get<ForesterAbility>()?.cohorts;
        if (set != null)
            MarkOwnCohorts(battle, p, set, EAbilityType.Forester);
    }

    /// <summary>The shield on the side's shielded cohorts; every 7th tick fire behind its running FireSteps cohorts.</summary>
    private void MarkGodShield(Model.Battle battle, BattlePlayer p)
    {
        var shield = p.AbilityContainer.Get<GodShieldAbility>();
        if (shield != null)
            MarkOwnCohorts(battle, p, shield.Cohorts, EAbilityType.GodShield);
        var steps = p.AbilityContainer.Get<FireStepsAbility>();
        if (steps == null || battle.TickCount % EffectEveryTicks != 0)
            return;
        var cohorts = battle.Cohorts;
        for (int k = 0; k < cohorts.Count; k++)
        {
            var c = cohorts[k];
            if (c != null && c.Owner == p && c.State == ECohortState.Running && steps.Cohorts.Contains(c))
                _viewModels.Effects.PutFireEffect(c.RealCoords, steps.fireDurationMs);
        }
    }

    /// <summary>Flames on the other sides' cohorts this side's FireSteps set burning.</summary>
    private static void MarkBurning(Model.Battle battle, BattlePlayer p)
    {
        var steps = p.AbilityContainer.Get<FireStepsAbility>();
        if (steps == null)
            return;
        var cohorts = battle.Cohorts;
        for (int k = 0; k < cohorts.Count; k++)
        {
            var c = cohorts[k];
            if (c == null || c.Owner == p)
                continue;
            if (steps.BurnCohorts.Contains(c))
                c.EnableCohortFire();
            else
                c.DisableCohortFire();
        }
    }

    /// <summary>FightSpirit marks only; the cohort's own mark ends with it.</summary>
    private static void MarkFightSpirit(Model.Battle battle, BattlePlayer p)
    {
        var set = p.AbilityContainer.Get<FightSpiritAbility>()?.Cohorts;
        if (set == null)
            return;
        var cohorts = battle.Cohorts;
        for (int k = 0; k < cohorts.Count; k++)
        {
            if (cohorts[k] != null && cohorts[k].Owner == p && set.Contains(cohorts[k]))
                cohorts[k].EnableAbility(EAbilityType.FightSpirit, 0);
        }
    }

    private static void MarkFastBoots(Model.Battle battle, BattlePlayer p)
    {
        var set = p.AbilityContainer.Get<FastBootsAbility>()?.Cohorts;
        if (set != null)
            MarkOwnCohorts(battle, p, set, EAbilityType.FastBoots);
    }

    private static void MarkSapper(Model.Battle battle, BattlePlayer p)
    {
        var set = p.AbilityContainer.Get<SapperAbility>()?.Cohorts;
        if (set != null)
            MarkOwnCohorts(battle, p, set, EAbilityType.Sapper);
    }

    /// <summary>Collects the side's trap cells and marks every stunned cohort, whoever owns it.</summary>
    private void MarkTraps(Model.Battle battle, BattlePlayer p)
    {
        var traps = p.AbilityContainer.Get<TrapsAbility>();
        if (traps == null)
            return;
        var cells = traps.TrapsCoords;
        for (int k = 0; k < cells.Count; k++)
            _trapCells.Add(cells[k]);
        var cohorts = battle.Cohorts;
        for (int k = 0; k < cohorts.Count; k++)
        {
            var c = cohorts[k];
            if (c == null)
                continue;
            if (traps.Cohorts.Contains(c))
                c.EnableAbility(EAbilityType.Traps, 0);
            else
                c.DisableAbility(EAbilityType.Traps);
        }
    }

    /// <summary>
    /// Each uppercut fight shows on its defender for 3 s and makes a live attacker leap back; a
    /// fight without a view-model is dropped. The first side's pass empties the stack.
    /// </summary>
    private void ShowUppercuts(Model.Battle battle)
    {
        var stack = battle.UppercutFights;
        while (stack.Count > 0)
        {
            var fight = stack.Pop();
            for (int k = 0; k < _ambushFightsVM.Count; k++)
            {
                var held = _ambushFightsVM.ModelAt(k);
                if (held.Id != fight.Id)
                    continue;
                fight.dCohort?.EnableAbility(EAbilityType.Uppercut, UppercutMarkMs);
                if (fight.aCohort != null && fight.aCohort.State != ECohortState.Disposed)
                    _ambushFightsVM.ViewModelAt(k).JumpBack(fight.AttackCohortJumpForwardSec);
                break;
            }
        }
    }
}
