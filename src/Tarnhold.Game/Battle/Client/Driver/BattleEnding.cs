using System.Collections;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Timing;
using Tarnhold.Game.App;
using Tarnhold.Game.Battle.Model;

namespace Tarnhold.Game.Battle.Client;

// The end, defeat, exit and surrender, focus and quit, connection loss, and the teardown.
public sealed partial class BattleDriver
{
    private const float EndMessageSeconds = 3f;

    /// <summary>The server ended the battle; handled once per battle.</summary>
    public void OnEndBattle(bool iWin)
    {
        if (_isBattleEndHandled || _battle == null)
            return;
        _isBattleEndHandled = true;
        _shell.BattleWindow?.BattleEnd(iWin);
        StartRoutine(EndBattleMessage(EndMessageSeconds, _battle));
    }

    private IEnumerator EndBattleMessage(float seconds, Model.Battle battle)
    {
        yield return new WaitForSeconds(seconds);
        EndBattleHandler(battle);
    }

    /// <summary>Summarises and tears down <paramref name="battle"/>, unless that was done already.</summary>
    private void EndBattleHandler(Model.Battle battle)
    {
        if (battle != _battle || _isSummarised)
            return;
        _isSummarised = true;
        _shell.SummarizeBattle(_matchToken, IsTournament);
        EndBattleLoop();
    }

    /// <summary>The model reports the own defeat.</summary>
    public void OnLostBattle(bool isDisconnect)
    {
        if (_cohortPathMaker != null)
            _cohortPathMaker.playerIsLive = false;
        if (isDisconnect)
        {
            _ = ExitFromBattle();
            return;
        }
        if (_battle == null || _isLost)
            return;
        int alive = 0;
        var players = _battle.Players;
        for (int k = 0; k < players.Count; k++)
        {
            var p = players[k];
            if ((p.Type == EPlayerType.Bot || p.Type == EPlayerType.RealPlayer) && p.IsAlive)
                alive++;
        }
        if (alive > 1)
        {
            _isLost = true;
            _shell.BattleWindow?.BattleLost();
        }
    }

    /// <summary>Leaves the battle: defeat shown, disconnection awaited, then summary and teardown.</summary>
    public async Task ExitFromBattle()
    {
        var battle = _battle;
        // A second exit while one is on its way (a repeated defeat message, a second press of
        // Leave) would show the defeat again and disconnect twice.
        if (battle == null || _isSummarised || _isExiting)
            return;
        _isExiting = true;
        // An exit during the end message's wait, or an end during the exit, leads to one summary.
        _isBattleEndHandled = true;
        _shell.BattleWindow?.BattleEnd(false);
        try
        {
            await battle.DisconnectFromBattle();
        }
        catch (Exception e)
        {
            // The teardown still runs: it disposes the connection whatever happened here.
            Log.Exception("BattleDriver.ExitFromBattle", e);
            AppAnalytics.ReportError(AnalyticsErrorCodes.ExitFromBattle);
        }
        EndBattleHandler(battle);
    }

    /// <summary>Tells the server the player leaves; once per battle, however often the player asks.</summary>
    public void SurrenderFromBattle()
    {
        var battle = _battle;
        if (battle == null || ReferenceEquals(battle, _surrenderedBattle))
            return;
        _surrenderedBattle = battle;
        battle.LeaveBattle();
    }

    /// <summary>The focus check's answer for <paramref name="matchToken"/>; another match's answer is ignored.</summary>
    public void CheckStateAfterHide(string matchToken, string errMes, bool isActive)
    {
        if (_battle == null || matchToken != _matchToken)
            return;
        if (errMes == "ok" && !isActive)
            OnEndBattle(false);
    }

    /// <summary>
    /// Ends the battle's presentation: every view and view-model goes, the connection is closed and
    /// the model dropped. Each step is guarded on its own, so one failure skips nothing else, and
    /// the connection is disposed in every case.
    /// </summary>
    public void EndBattleLoop()
    {
        _battleVisualState = EBattleVisualState.End;
        var battle = _battle;
        Guarded(StopLoop);
        if (battle?.Map != null)
            Guarded(() => DestroyMapObjects(battle.Map));
        if (battle != null)
            Guarded(() => DestroyCohorts(battle));
        Guarded(StopCohortGlide);
        Guarded(ClearViewModels);
        Guarded(ReleaseWindow);
        Guarded(() =>
        {
            DisableMap();
            if (_cohortPathMaker != null)
            {
                _cohortPathMaker.playerIsLive = false;
                _cohortPathMaker.ClearLine();
            }
            _socialPlayerProfileList.Clear();
        });
        if (battle != null)
        {
            Guarded(() => UnsubscribeModel(battle));
            // Disposing the model closes its socket; should that fail, the socket is closed directly.
            if (!Guarded(battle.Dispose))
                Guarded(battle.Connection.DisposeConnection);
        }
        _battle = null;
        Guarded(DestroyBattleContainer);
        timerForAnalytics?.Stop();
        timerForAnalytics = null;
        Context.Settings.SetString(BattleSettingKeys.BattleStatus, "end");
        Context.Settings.SetInt(BattleSettingKeys.BattleTime, 0);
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
            Log.Exception("BattleDriver.EndBattleLoop", e);
            AppAnalytics.ReportError(AnalyticsErrorCodes.EndBattleLoop);
            return false;
        }
    }

    private void StopLoop()
    {
        _loopProcess?.Stop();
        _loopProcess = null;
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

    private void StopCohortGlide()
    {
        _movesCohorts?.Stop();
        _movesCohorts = null;
    }

    private void ReleaseWindow()
    {
        if (_mapButtonHeld)
            ZoomInCamera();
        var window = _battleWindow;
        if (window == null)
            return;
        window.ChangeCohortSize -= ChangeCohortSize;
        window.onPointerDown -= ZoomOutCamera;
        window.onPointerUp -= ZoomInCamera;
        window.OnSendAbilityOnServer -= ChooseAbility;
    }

    private void DestroyBattleContainer()
    {
        var children = _shell.BattleContainer.Children;
        for (int k = children.Count - 1; k >= 0; k--)
            children[k].Destroy();
    }
}
