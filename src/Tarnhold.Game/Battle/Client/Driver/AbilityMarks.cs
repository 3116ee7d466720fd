using Tarnhold.Engine.Logging;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// After every tick: the bears and spirits, the ability markers of every live side (the blocks of
/// <see cref="AbilityMarkRules"/>, each guarded on its own), and the fire and trap effects. It
/// owns the trap cells gathered in one pass; the bears and spirits keep their own view-models.
/// </summary>
internal sealed class AbilityMarks
{
    private const int EffectEveryTicks = 7;
    private const int UppercutMarkMs = 3000;

    private readonly BattleDriver _driver;
    private readonly ViewSync _sync;
    private readonly HashSet<CellCoords> _trapCells = new();
    private readonly List<CellCoords> _trapCellList = new();

    public AbilityMarks(BattleDriver driver, ViewSync sync)
    {
        _driver = driver;
        _sync = sync;
        Bears = new BearMarks(driver);
        Spirits = new SpiritMarks(driver);
    }

    public BearMarks Bears { get; }

    public SpiritMarks Spirits { get; }

    private IBattleObjectViewModels ViewModels => _driver.ViewModels;

    public void Update(Model.Battle battle)
    {
        try
        {
            Bears.Update(battle);
            BearMarks.MarkBaitHomes(battle);
        }
        catch (Exception e)
        {
            Report("BattleDriver.UpdateAbilities.Bait", AnalyticsErrorCodes.UpdateAbilitiesBait, e);
        }
        _trapCells.Clear();
        var players = battle.Players;
        var blocks = AbilityMarkRules.Blocks;
        for (int k = 0; k < players.Count; k++)
        {
            var p = players[k];
            if (p.Type != EPlayerType.Self && p.Type != EPlayerType.RealPlayer)
                continue;
            for (int b = 0; b < blocks.Length; b++)
            {
                try
                {
                    blocks[b].Run(this, battle, p);
                }
                catch (Exception e)
                {
                    Report(blocks[b].Where, blocks[b].Code, e);
                }
            }
        }
        if (battle.TickCount % EffectEveryTicks == 0)
        {
            _trapCellList.Clear();
            foreach (var cell in _trapCells)
                _trapCellList.Add(cell);
            ViewModels.Effects.PutTrapEffect(_trapCellList);
        }
        ItemMarks.UnmarkUnownedObelisks(battle);
        Spirits.DropOrphans();
    }

    public void Clear()
    {
        Bears.Clear();
        Spirits.Clear();
    }

    /// <summary>The Diplomacy mark on the side of a field or ambush fight whose cohort won units over.</summary>
    internal void MarkDiplomacy(BattlePlayer p)
    {
        var set = p.AbilityContainer.Get<DiplomacyAbility>()?.cohorts;
        if (set == null)
            return;
        var field = _sync.FieldFights;
        for (int k = 0; k < field.Count; k++)
            MarkFightSides(field.ModelAt(k).aCohort, field.ModelAt(k).dCohort, field.ViewModelAt(k), p, set);
        var ambush = _sync.AmbushFights;
        for (int k = 0; k < ambush.Count; k++)
            MarkFightSides(ambush.ModelAt(k).aCohort, ambush.ModelAt(k).dCohort, ambush.ViewModelAt(k), p, set);
    }

    /// <summary>The shield on the side's shielded cohorts; every 7th tick fire behind its running FireSteps cohorts.</summary>
    internal void MarkGodShield(Model.Battle battle, BattlePlayer p)
    {
        var shield = p.AbilityContainer.Get<GodShieldAbility>();
        if (shield != null)
            CohortMarks.MarkOwnCohorts(battle, p, shield.Cohorts, EAbilityType.GodShield);
        var steps = p.AbilityContainer.Get<FireStepsAbility>();
        if (steps == null || battle.TickCount % EffectEveryTicks != 0)
            return;
        var cohorts = battle.Cohorts;
        for (int k = 0; k < cohorts.Count; k++)
        {
            var c = cohorts[k];
            if (c != null && c.Owner == p && c.State == ECohortState.Running && steps.Cohorts.Contains(c))
                ViewModels.Effects.PutFireEffect(c.RealCoords, steps.fireDurationMs);
        }
    }

    /// <summary>Collects the side's trap cells and marks every stunned cohort, whoever owns it.</summary>
    internal void MarkTraps(Model.Battle battle, BattlePlayer p)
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
    internal void ShowUppercuts(Model.Battle battle)
    {
        var stack = battle.UppercutFights;
        var shown = _sync.AmbushFights;
        while (stack.Count > 0)
        {
            var fight = stack.Pop();
            for (int k = 0; k < shown.Count; k++)
            {
                var held = shown.ModelAt(k);
                if (held.Id != fight.Id)
                    continue;
                fight.dCohort?.EnableAbility(EAbilityType.Uppercut, UppercutMarkMs);
                if (fight.aCohort != null && fight.aCohort.State != ECohortState.Disposed)
                    shown.ViewModelAt(k).JumpBack(fight.AttackCohortJumpForwardSec);
                break;
            }
        }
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

    private void Report(string where, string code, Exception e)
    {
        _driver.Log.Exception(where, e);
        AppAnalytics.ReportError(code);
    }
}
