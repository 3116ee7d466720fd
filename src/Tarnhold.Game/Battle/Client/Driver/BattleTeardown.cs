using Tarnhold.Engine.Logging;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.App.Settings;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// Ends the battle's presentation: every view and view-model goes, the connection is closed and
/// the model dropped. Each step is guarded on its own, so one failure skips nothing else, and the
/// connection is disposed in every case.
/// </summary>
internal sealed class BattleTeardown
{
    private readonly BattleDriver _driver;

    public BattleTeardown(BattleDriver driver) => _driver = driver;

    public void EndBattleLoop()
    {
        _driver.EnterEnd();
        var battle = _driver.Battle;
        Guarded(_driver.Loop.StopLoop);
        if (battle?.Map != null)
            Guarded(() => DestroyMapObjects(battle.Map));
        if (battle != null)
            Guarded(() => DestroyCohorts(battle));
        Guarded(_driver.Loop.StopCohortGlide);
        Guarded(() =>
        {
            _driver.Marks.Clear();
            _driver.Sync.Clear();
        });
        Guarded(_driver.ReleaseWindow);
        Guarded(() =>
        {
            _driver.DisableMap();
            _driver.SetPlayerLive(false);
            _driver.PathMaker?.ClearLine();
            _driver.SocialPlayerProfiles.Clear();
        });
        if (battle != null)
        {
            Guarded(() => _driver.UnsubscribeModel(battle));
            // Disposing the model closes its socket; should that fail, the socket is closed directly.
            if (!Guarded(battle.Dispose))
                Guarded(battle.Connection.DisposeConnection);
        }
        _driver.DropBattle();
        Guarded(DestroyBattleContainer);
        _driver.Loop.StopSecondsCounter();
        var settings = _driver.Context.Settings;
        SettingKeys.BattleStatus.Set(settings, SettingKeys.BattleEnded);
        SettingKeys.BattleTime.Set(settings, 0);
    }

    private bool Guarded(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception e)
        {
            _driver.Log.Exception("BattleDriver.EndBattleLoop", e);
            AppAnalytics.ReportError(AnalyticsErrorCodes.EndBattleLoop);
            return false;
        }
    }

    private static void DestroyMapObjects(Model.Map map)
    {
        var towers = map.Towers;
        for (int k = 0; k < towers.Count; k++)
            towers[k].Destroy();
        var obelisks = map.Obelisks;
        for (int k = 0; k < obelisks.Count; k++)
            obelisks[k].Destroy();
        var ambushes = map.Ambushes;
        for (int k = 0; k < ambushes.Count; k++)
            ambushes[k].Destroy();
    }

    private static void DestroyCohorts(Model.Battle battle)
    {
        var cohorts = battle.Cohorts;
        while (cohorts.Count > 0)
        {
            var first = cohorts[0];
            int before = cohorts.Count;
            first?.Destroy();
            // A cohort that did not take itself out of the list must not hold the loop forever.
            if (cohorts.Count == before && cohorts.Count > 0 && cohorts[0] == first)
                cohorts.RemoveAt(0);
        }
    }

    private void DestroyBattleContainer()
    {
        var children = _driver.Shell.BattleContainer.Children;
        for (int k = children.Count - 1; k >= 0; k--)
            children[k].Destroy();
    }
}
