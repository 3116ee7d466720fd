/*
 * Advances the battle model by one step and clears out what has ended. Tick moves the running
 * cohorts first, so the storm and the towers act after this step's movement, then runs the drop
 * methods, the abilities and the closing event. The drop methods share _allModels, the registry by
 * id, with the typed lists: a cohort, fight, bomb or mine leaves both together, while a dead
 * player moves from _players to _deadPlayers. GetUnitsPerPlayer reads the same lists and changes
 * nothing.
 */
using Tarnhold.Engine.Logging;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Model;

// The 0.1 s tick and the units per side.
public sealed partial class Battle
{
    /// <summary>
    /// One tick, in a fixed order: move cohorts, the storm, tower shots, then drop what the server
    /// has finished with, tick the abilities and raise <see cref="onTick"/>. Each object's step is
    /// guarded so one bad object does not stop the tick. Walks each list once and allocates nothing.
    /// </summary>
    public void Tick()
    {
        // Counted up before any step, so the storm, the bait bears and the onTick handlers all
        // receive the same new number.
        _tickCount++;
        var map = Map;
        for (int k = 0; k < Cohorts.Count; k++)
        {
            var c = Cohorts[k];
            if (c == null || c.State != ECohortState.Running)
                continue;
            try
            {
                // Without a map there is no cell to look up, so the cohort moves as if on field
                // ground.
                c.RecalcCoords(map == null ? ECellGroundType.field : map.GetCellAt(c.CellCoords).groundType);
            }
            catch (Exception e)
            {
                ReportTickError("Battle.Tick.Cohort", e);
            }
        }
        OnCohortCoordsRecalculated?.Invoke(this, EventArgs.Empty);
        if (map != null)
        {
            try
            {
                map.SandStorm?.Update(_tickCount);
            }
            catch (Exception e)
            {
                ReportTickError("Battle.Tick.SandStorm", e);
            }
            var towers = map.Towers;
            for (int k = 0; k < towers.Count; k++)
            {
                try
                {
                    towers[k].ShootInTargets();
                }
                catch (Exception e)
                {
                    ReportTickError("Battle.Tick.Tower", e);
                }
            }
        }
        DropDisposedCohorts();
        // Must precede TickAbilities, which walks _players: a player dropped here gets no ability
        // tick in this step.
        DropDeadPlayers();
        // The static lambdas capture nothing, so their delegates are cached and these calls
        // allocate nothing per tick.
        DropEnded(_towerFights, static f => f.state == EFightState.End);
        DropEnded(_ambushFights, static f => f.state == EFightState.End);
        DropEnded(_fieldFights, static f => f.state == EFightState.End);
        DropEnded(_bombs, static b => b.Fired);
        DropEnded(_mines, static m => m.Fired);
        TickAbilities();
        onTick?.Invoke(_tickCount);
    }

    /// <summary>Units per side: live cohorts of non-neutral owners, then 0 for every dead non-neutral side.</summary>
    public Dictionary<BattlePlayer, int> GetUnitsPerPlayer()
    {
        var units = new Dictionary<BattlePlayer, int>();
        foreach (var c in Cohorts)
        {
            if (c == null || c.State == ECohortState.Disposed || c.Owner == null)
                continue;
            var type = c.Owner.Type;
            if (type != EPlayerType.Self && type != EPlayerType.Bot && type != EPlayerType.RealPlayer)
                continue;
            // A missing owner leaves n at 0, so cohorts of 30 and 12 units add up to 42.
            units.TryGetValue(c.Owner, out int n);
            units[c.Owner] = n + c.UnitsCount;
        }
        // Runs after the sum because it overwrites: a dead side whose cohorts still count 12 units
        // is reported as 0.
        foreach (var p in _deadPlayers)
        {
            if (p.Type != EPlayerType.Neutral)
                units[p] = 0;
        }
        return units;
    }

    /// <summary>
    /// Compacts in place and keeps the order: keep is the next free slot and never passes k. For
    /// [A, disposed B, null, C], C moves to slot 1, keep ends at 2 and the last two slots are cut
    /// off.
    /// </summary>
    private void DropDisposedCohorts()
    {
        int keep = 0;
        for (int k = 0; k < Cohorts.Count; k++)
        {
            var c = Cohorts[k];
            if (c == null)
                continue;
            if (c.State == ECohortState.Disposed)
            {
                // The id may by now belong to a newer object, so the entry goes only if it is this
                // very cohort.
                if (_allModels.TryGetValue(c.Id, out var m) && ReferenceEquals(m, c))
                    _allModels.Remove(c.Id);
                continue;
            }
            Cohorts[keep++] = c;
        }
        if (keep < Cohorts.Count)
            Cohorts.RemoveRange(keep, Cohorts.Count - keep);
    }

    private void DropDeadPlayers()
    {
        for (int k = 0; k < _players.Count;)
        {
            var p = _players[k];
            if (p.IsAlive)
            {
                k++;
                continue;
            }
            _deadPlayers.Add(p);
            // k stays put, because the next player slides into this slot.
            _players.RemoveAt(k);
        }
        for (int k = 0; k < _bots.Count;)
        {
            var p = _bots[k];
            if (p.IsAlive)
            {
                k++;
                continue;
            }
            // A bot also listed in _players was already added by the loop above; the check
            // prevents a second entry.
            if (!_deadPlayers.Contains(p))
                _deadPlayers.Add(p);
            _bots.RemoveAt(k);
        }
    }

    /// <summary>
    /// Same compaction as for cohorts, with isOver asked once per item; the BaseModel constraint
    /// supplies the Id for the registry.
    /// </summary>
    private void DropEnded<T>(List<T> list, Func<T, bool> isOver)
        where T : BaseModel
    {
        int keep = 0;
        for (int k = 0; k < list.Count; k++)
        {
            var item = list[k];
            if (isOver(item))
            {
                if (_allModels.TryGetValue(item.Id, out var m) && ReferenceEquals(m, item))
                    _allModels.Remove(item.Id);
                continue;
            }
            list[keep++] = item;
        }
        if (keep < list.Count)
            list.RemoveRange(keep, list.Count - keep);
    }

    private void TickAbilities()
    {
        for (int k = 0; k < _players.Count; k++)
        {
            var p = _players[k];
            // Bots and neutral players are passed over; a player without the ability yields null
            // and is skipped too.
            if (p.Type != EPlayerType.Self && p.Type != EPlayerType.RealPlayer)
                continue;
            try
            {
                p.AbilityContainer.Get<SpiritsAbility>()?.Tick();
            }
            catch (Exception e)
            {
                ReportTickError("Battle.Tick.Spirits", e);
            }
        }
        try
        {
            // Called once per tick for the whole battle, under its own guard, so a failure in a
            // player's ability does not prevent it.
            BaitBears.Tick(_tickCount);
        }
        catch (Exception e)
        {
            ReportTickError("Battle.Tick.Bait", e);
        }
    }

    private void ReportTickError(string where, Exception e)
    {
        // The step's name reaches only the log; analytics gets one shared event name for every
        // step.
        _log.Exception(where, e);
        AppAnalytics.ReportError("exception_battle_tick");
    }
}
