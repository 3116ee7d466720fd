using System.Numerics;
using Tarnhold.Engine.Logging;
using Tarnhold.Game.App;
using Tarnhold.Game.Battle.Model;

namespace Tarnhold.Game.Battle.Client;

// After every tick: towers, fights, abilities, bombs and mines, the window's refresh and the storm.
public sealed partial class BattleDriver
{
    private readonly ViewModelList<Fight, IFightViewModel> _fieldFightsVM = new();
    private readonly ViewModelList<TowerFight, IFightViewModel> _towerFightsVM = new();
    private readonly ViewModelList<AmbushFight, IFightViewModel> _ambushFightsVM = new();
    private readonly List<IBombViewModel> _bombsVM = new();
    private readonly List<IBombViewModel> _minesVM = new();
    private ISandStormViewModel? _sandStormVM;

    /// <summary>Number of fight view-models alive, for tests and the debug overlay.</summary>
    public int FightViewModelCount => _fieldFightsVM.Count + _towerFightsVM.Count + _ambushFightsVM.Count;

    public int BombViewModelCount => _bombsVM.Count + _minesVM.Count;

    /// <summary>Brings every view the model does not drive itself in step with the model.</summary>
    public void OnTickCallback(int tickCount)
    {
        var battle = _battle;
        if (battle == null)
            return;
        UpdateTowers(battle, tickCount);
        UpdateAmbushFights(battle);
        UpdateFieldFights(battle);
        try
        {
            UpdateTowerFights(battle);
        }
        catch (Exception e)
        {
            Log.Exception("BattleDriver.UpdateTowerFights", e);
            AppAnalytics.ReportError(AnalyticsErrorCodes.UpdateTowerFights);
        }
        UpdateAbilities(battle);
        UpdateBombs(battle);
        UpdateMines(battle);
        if ((battle.TickCount + 5) % 10 == 0)
            _battleWindow?.Update();
        UpdateSandStorm(battle);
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
        for (int k = 0; k < fights.Count; k++)
            if (!_ambushFightsVM.Holds(fights[k]))
                _ambushFightsVM.Add(fights[k], _viewModels.CreateAmbushFight(fights[k]));
        for (int k = 0; k < _ambushFightsVM.Count;)
        {
            var f = _ambushFightsVM.ModelAt(k);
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
        for (int k = 0; k < fights.Count; k++)
            if (!_fieldFightsVM.Holds(fights[k]))
                _fieldFightsVM.Add(fights[k], _viewModels.CreateFieldFight(fights[k]));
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

    private void UpdateTowerFights(Model.Battle battle)
    {
        var fights = battle.TowerFights;
        for (int k = 0; k < fights.Count; k++)
            if (!_towerFightsVM.Holds(fights[k]))
                _towerFightsVM.Add(fights[k], _viewModels.CreateTowerFight(fights[k]));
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

    private static bool IsDisposed(Cohort? c) => c != null && c.State == ECohortState.Disposed;

    private void UpdateBombs(Model.Battle battle)
    {
        var bombs = battle.Bombs;
        for (int k = 0; k < bombs.Count; k++)
        {
            var b = bombs[k];
            if (!b.Fired && FindById(_bombsVM, b.Id) == null)
                _bombsVM.Add(_viewModels.CreateBomb(b, battle.TickCount));
        }
        UpdateOrDrop(_bombsVM);
    }

    private void UpdateMines(Model.Battle battle)
    {
        var mines = battle.Mines;
        if (mines.Count == 0 && _minesVM.Count == 0)
            return;
        for (int k = 0; k < mines.Count; k++)
        {
            var m = mines[k];
            if (!m.IsActivated && !m.Fired && FindById(_minesVM, m.Id) == null)
                _minesVM.Add(_viewModels.CreateMine(m, battle.TickCount));
        }
        UpdateOrDrop(_minesVM);
    }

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

    /// <summary>The first bomb view-model of that model id, or none.</summary>
    public IBombViewModel? GetBombVMById(string id) => FindById(_bombsVM, id);

    public IBombViewModel? GetMineVMById(string id) => FindById(_minesVM, id);

    private static IBombViewModel? FindById(List<IBombViewModel> list, string id)
    {
        for (int k = 0; k < list.Count; k++)
            if (list[k].Id == id)
                return list[k];
        return null;
    }

    private void UpdateSandStorm(Model.Battle battle)
    {
        var storm = battle.Map?.SandStorm;
        if (storm == null)
            return;
        if (storm.State == ESandStormState.Moving)
        {
            var center = storm.GetCenter();
            _sandStormVM ??= _viewModels.CreateSandStorm(center.toVector2());
            _sandStormVM.ShowSafeZone();
            _sandStormVM.Update(storm.Radius, new Vector3(center.i, center.j, 0), storm.EndRadius, new Vector3(storm.EndCenter.i, storm.EndCenter.j, 0));
        }
        else
        {
            _sandStormVM?.HideSafeZone();
        }
    }

    private void ClearViewModels()
    {
        ClearAbilityViewModels();
        _sandStormVM?.Destroy();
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
}
