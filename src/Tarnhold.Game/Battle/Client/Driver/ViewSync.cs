/*
 * Mirrors the battle model into view-models after a tick: fights, bombs, mines and the storm get
 * views here, while towers are only told to update. Each fight, bomb or mine pass first creates
 * view-models for model items that have none, then walks the held ones and drops those that are
 * over. Fights are matched by their model object in a ViewModelList, bombs and mines by their
 * string Id in plain lists. New view-models come from the factory on the driver. Clear empties the
 * lists and forgets the storm, so a later update starts from nothing.
 */
using System.Numerics;
using Tarnhold.Engine.Logging;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Battle.Model;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// After every tick, the views the model does not drive itself: towers, the fight view-models,
/// bombs and mines, and the storm. It owns those view-models, from the first tick that shows
/// their model until it ends.
/// </summary>
internal sealed class ViewSync
{
    private readonly BattleDriver _driver;
    private readonly ViewModelList<Fight, IFightViewModel> _fieldFightsVM = new();
    private readonly ViewModelList<TowerFight, IFightViewModel> _towerFightsVM = new();
    private readonly ViewModelList<AmbushFight, IFightViewModel> _ambushFightsVM = new();
    private readonly List<IBombViewModel> _bombsVM = new();
    private readonly List<IBombViewModel> _minesVM = new();
    /// <summary>
    /// Null until an update finds the storm moving. After that the same view-model is kept, even
    /// while its safe zone is hidden, until Clear.
    /// </summary>
    private ISandStormViewModel? _sandStormVM;

    public ViewSync(BattleDriver driver) => _driver = driver;

    public int FightViewModelCount => _fieldFightsVM.Count + _towerFightsVM.Count + _ambushFightsVM.Count;

    /// <summary>
    /// Includes view-models whose blast has begun but which the next update has yet to drop.
    /// </summary>
    public int BombViewModelCount => _bombsVM.Count + _minesVM.Count;

    /// <summary>The field fights shown, with their view-models.</summary>
    public ViewModelList<Fight, IFightViewModel> FieldFights => _fieldFightsVM;

    /// <summary>The ambush fights shown, with their view-models.</summary>
    public ViewModelList<AmbushFight, IFightViewModel> AmbushFights => _ambushFightsVM;

    private IBattleObjectViewModels ViewModels => _driver.ViewModels;

    /// <summary>The towers' per-tick update, then the ambush, field and tower fights in that order.</summary>
    public void UpdateTowersAndFights(Model.Battle battle, int tickCount)
    {
        UpdateTowers(battle, tickCount);
        UpdateAmbushFights(battle);
        UpdateFieldFights(battle);
        // Only the tower fights are guarded: an exception there is logged and reported and goes no
        // further, while one from the three steps above reaches the caller.
        try
        {
            UpdateTowerFights(battle);
        }
        catch (Exception e)
        {
            _driver.Log.Exception("BattleDriver.UpdateTowerFights", e);
            AppAnalytics.ReportError(AnalyticsErrorCodes.UpdateTowerFights);
        }
    }

    public void UpdateBombsAndMines(Model.Battle battle)
    {
        UpdateBombs(battle);
        UpdateMines(battle);
    }

    /// <summary>
    /// With no map or no storm this returns at once and leaves an existing storm view as it was.
    /// </summary>
    public void UpdateSandStorm(Model.Battle battle)
    {
        var storm = battle.Map?.SandStorm;
        if (storm == null)
            return;
        if (storm.State == ESandStormState.Moving)
        {
            var center = storm.GetCenter();
            // Created once, at the centre of the first moving tick. Later ticks reuse it and only
            // pass on the new radius and centre.
            _sandStormVM ??= ViewModels.CreateSandStorm(center.toVector2());
            _sandStormVM.ShowSafeZone();
            _sandStormVM.Update(storm.Radius, new Vector3(center.i, center.j, 0), storm.EndRadius, new Vector3(storm.EndCenter.i, storm.EndCenter.j, 0));
        }
        else
        {
            // A storm that has not moved yet has no view, so there may be nothing to hide.
            _sandStormVM?.HideSafeZone();
        }
    }

    /// <summary>
    /// Returns null when no held bomb has the id. A bomb that has just blown up is still found
    /// until the next update removes it.
    /// </summary>
    public IBombViewModel? GetBombVMById(string id) => FindById(_bombsVM, id);

    public IBombViewModel? GetMineVMById(string id) => FindById(_minesVM, id);

    /// <summary>The teardown: the storm's view goes, fight view-models disengage, bombs and mines are destroyed.</summary>
    public void Clear()
    {
        _sandStormVM?.Destroy();
        // Set to null so that UpdateSandStorm would create a fresh view instead of calling the
        // destroyed one.
        _sandStormVM = null;
        _fieldFightsVM.DisengageAll();
        _towerFightsVM.DisengageAll();
        _ambushFightsVM.DisengageAll();
        for (int k = 0; k < _bombsVM.Count; k++)
            _bombsVM[k].Destroy();
        _bombsVM.Clear();
        for (int k = 0; k < _minesVM.Count; k++)
            _minesVM[k].Destroy();
        _minesVM.Clear();
    }

    private static void UpdateTowers(Model.Battle battle, int tickCount)
    {
        var towers = battle.Map?.Towers;
        if (towers == null)
            return;
        for (int k = 0; k < towers.Count; k++)
            towers[k].Update(tickCount);
    }

    private void UpdateAmbushFights(Model.Battle battle)
    {
        var fights = battle.AmbushFights;
        // New fights are added before the walk below, so a fight that arrives with a disposed
        // cohort is ended in the same call.
        for (int k = 0; k < fights.Count; k++)
            if (!_ambushFightsVM.Holds(fights[k]))
                _ambushFightsVM.Add(fights[k], ViewModels.CreateAmbushFight(fights[k]));
        // The header does not advance k. When RetireIfEnded returns true the entry is expected to
        // be gone, so index k already holds the next one: with three entries and the second ended,
        // k stays 1 and the former third is checked there.
        for (int k = 0; k < _ambushFightsVM.Count;)
        {
            var f = _ambushFightsVM.ModelAt(k);
            // This writes to the model, not just the view: losing either cohort ends the fight for
            // whoever else reads its state.
            if (IsDisposed(f.aCohort) || IsDisposed(f.dCohort))
                f.state = EFightState.End;
            if (_ambushFightsVM.RetireIfEnded(k, f.state == EFightState.End))
                continue;
            k++;
        }
    }

    private void UpdateFieldFights(Model.Battle battle)
    {
        var fights = battle.FieldFights;
        // Holds keeps a fight that stays in the battle's list over many ticks from getting a
        // second view-model.
        for (int k = 0; k < fights.Count; k++)
            if (!_fieldFightsVM.Holds(fights[k]))
                _fieldFightsVM.Add(fights[k], ViewModels.CreateFieldFight(fights[k]));
        for (int k = 0; k < _fieldFightsVM.Count;)
        {
            var f = _fieldFightsVM.ModelAt(k);
            if (IsDisposed(f.aCohort) || IsDisposed(f.dCohort))
                f.state = EFightState.End;
            if (_fieldFightsVM.RetireIfEnded(k, f.state == EFightState.End))
                continue;
            k++;
        }
    }

    /// <summary>
    /// Same add-then-walk pattern as the other fights, but an exception part way leaves the
    /// remaining entries unvisited until the next call, because the caller catches it.
    /// </summary>
    private void UpdateTowerFights(Model.Battle battle)
    {
        var fights = battle.TowerFights;
        for (int k = 0; k < fights.Count; k++)
            if (!_towerFightsVM.Holds(fights[k]))
                _towerFightsVM.Add(fights[k], ViewModels.CreateTowerFight(fights[k]));
        for (int k = 0; k < _towerFightsVM.Count;)
        {
            var f = _towerFightsVM.ModelAt(k);
            if (IsDisposed(f.aCohort) || IsDisposed(f.dCohort))
                f.state = EFightState.End;
            if (_towerFightsVM.RetireIfEnded(k, f.state == EFightState.End))
                continue;
            k++;
        }
    }

    /// <summary>
    /// A missing cohort does not count as disposed, so a fight with a null side is not ended by
    /// this test.
    /// </summary>
    private static bool IsDisposed(Cohort? c) => c != null && c.State == ECohortState.Disposed;

    private void UpdateBombs(Model.Battle battle)
    {
        var bombs = battle.Bombs;
        for (int k = 0; k < bombs.Count; k++)
        {
            var b = bombs[k];
            // The Fired test matters after the view-model is dropped: a fired bomb still in the
            // battle's list would otherwise get a new view.
            if (!b.Fired && FindById(_bombsVM, b.Id) == null)
                _bombsVM.Add(ViewModels.CreateBomb(b, battle.TickCount));
        }
        // Runs after the additions, so a new bomb also receives its first Update in this call.
        UpdateOrDrop(_bombsVM);
    }

    private void UpdateMines(Model.Battle battle)
    {
        var mines = battle.Mines;
        // Both lists must be empty to skip the work. With no mines left in the model, held
        // view-models still need their update and removal.
        if (mines.Count == 0 && _minesVM.Count == 0)
            return;
        for (int k = 0; k < mines.Count; k++)
        {
            var m = mines[k];
            // A mine's view-model marks itself destroyed on activation, so an activated mine must
            // be refused here or it would be shown again once dropped.
            if (!m.IsActivated && !m.Fired && FindById(_minesVM, m.Id) == null)
                _minesVM.Add(ViewModels.CreateMine(m, battle.TickCount));
        }
        UpdateOrDrop(_minesVM);
    }

    /// <summary>
    /// IsDestroyed is read before Update, so a view-model that ends itself during Update stays
    /// listed for one more call and is removed on the next. Destroy is not called on removal, which
    /// leaves the view to finish its blast.
    /// </summary>
    private static void UpdateOrDrop(List<IBombViewModel> list)
    {
        for (int k = 0; k < list.Count;)
        {
            if (list[k].IsDestroyed)
            {
                list.RemoveAt(k);
                continue;
            }
            list[k].Update();
            k++;
        }
    }

    /// <summary>
    /// Linear search by exact string comparison, returning the first match or null.
    /// </summary>
    private static IBombViewModel? FindById(List<IBombViewModel> list, string id)
    {
        for (int k = 0; k < list.Count; k++)
            if (list[k].Id == id)
                return list[k];
        return null;
    }
}
