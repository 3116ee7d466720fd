using Tarnhold.Engine.Logging;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Model;

/// <summary>
/// The battle's 0.1 s tick and its counter. One tick runs in a fixed order: move cohorts, the
/// storm, tower shots, then drop what the server has finished with, tick the abilities and raise
/// the battle's <see cref="Battle.onTick"/>. Each object's step is guarded so one bad object does
/// not stop the tick. Walks each list once and allocates nothing.
/// </summary>
internal sealed class BattleTicker
{
    private readonly Battle _battle;
    private readonly BattleModels _models;
    private readonly ILog _log;
    private int _tickCount;

    internal BattleTicker(Battle battle, BattleModels models, ILog log)
    {
        _battle = battle;
        _models = models;
        _log = log;
    }

    /// <summary>The local tick counter; the driver sets it to 0 when the countdown ends.</summary>
    public int TickCount
    {
        get => _tickCount;
        set => _tickCount = value;
    }

    public void Tick()
    {
        _tickCount++;
        var map = _models.Map;
        var cohorts = _models.Cohorts;
        for (int k = 0; k < cohorts.Count; k++)
        {
            var c = cohorts[k];
            if (c == null || c.State != ECohortState.Running)
                continue;
            try
            {
                c.RecalcCoords(map == null ? ECellGroundType.field : map.GetCellAt(c.CellCoords).groundType);
            }
            catch (Exception e)
            {
                ReportTickError("Battle.Tick.Cohort", e);
            }
        }
        _battle.RaiseCohortCoordsRecalculated();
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
        _models.DropFinished();
        TickAbilities();
        _battle.onTick?.Invoke(_tickCount);
    }

    private void TickAbilities()
    {
        var players = _models.Players;
        for (int k = 0; k < players.Count; k++)
        {
            var p = players[k];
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
            _battle.BaitBears.Tick(_tickCount);
        }
        catch (Exception e)
        {
            ReportTickError("Battle.Tick.Bait", e);
        }
    }

    private void ReportTickError(string where, Exception e)
    {
        _log.Exception(where, e);
        AppAnalytics.ReportError("exception_battle_tick");
    }
}
