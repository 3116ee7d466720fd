using System.Collections;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Timing;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Battle.Model;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// How a battle ends for the player: the server's end, the own defeat (spectating), the exit and
/// the surrender, a closed connection, and the focus check's answer. Whatever way it ends, the
/// battle is summarised once and then torn down. It owns the flags that make each step happen once.
/// </summary>
internal sealed class BattleEnding
{
    private const float EndMessageSeconds = 3f;

    private readonly BattleDriver _driver;
    private bool _isLost;
    private bool _isBattleEndHandled;
    private bool _isSummarised;
    private bool _isExiting;
    // The battle whose leave command went out, so a second surrender sends nothing.
    private Model.Battle? _surrenderedBattle;

    public BattleEnding(BattleDriver driver) => _driver = driver;

    /// <summary>A new battle starts: nothing of its end has happened yet.</summary>
    public void OnNewBattle()
    {
        _isSummarised = false;
        _isExiting = false;
        _isBattleEndHandled = false;
    }

    /// <summary>The countdown is over: the player is in the battle and not defeated.</summary>
    public void OnBattleStarted()
    {
        _isLost = false;
        _isBattleEndHandled = false;
    }

    public void OnEndBattle(bool iWin)
    {
        var battle = _driver.Battle;
        if (_isBattleEndHandled || battle == null)
            return;
        _isBattleEndHandled = true;
        _driver.Shell.BattleWindow?.BattleEnd(iWin);
        _driver.StartRoutine(EndBattleMessage(EndMessageSeconds, battle));
    }

    public void OnLostBattle(bool isDisconnect)
    {
        _driver.SetPlayerLive(false);
        if (isDisconnect)
        {
            _ = ExitFromBattle();
            return;
        }
        var battle = _driver.Battle;
        if (battle == null || _isLost)
            return;
        int alive = 0;
        var players = battle.Players;
        for (int k = 0; k < players.Count; k++)
        {
            var p = players[k];
            if ((p.Type == EPlayerType.Bot || p.Type == EPlayerType.RealPlayer) && p.IsAlive)
                alive++;
        }
        if (alive > 1)
        {
            _isLost = true;
            _driver.Shell.BattleWindow?.BattleLost();
        }
    }

    public async Task ExitFromBattle()
    {
        var battle = _driver.Battle;
        // A second exit while one is on its way (a repeated defeat message, a second press of
        // Leave) would show the defeat again and disconnect twice.
        if (battle == null || _isSummarised || _isExiting)
            return;
        _isExiting = true;
        // An exit during the end message's wait, or an end during the exit, leads to one summary.
        _isBattleEndHandled = true;
        _driver.Shell.BattleWindow?.BattleEnd(false);
        try
        {
            await battle.DisconnectFromBattle();
        }
        catch (Exception e)
        {
            // The teardown still runs: it disposes the connection whatever happened here.
            _driver.Log.Exception("BattleDriver.ExitFromBattle", e);
            AppAnalytics.ReportError(AnalyticsErrorCodes.ExitFromBattle);
        }
        EndBattleHandler(battle);
    }

    public void SurrenderFromBattle()
    {
        var battle = _driver.Battle;
        if (battle == null || ReferenceEquals(battle, _surrenderedBattle))
            return;
        _surrenderedBattle = battle;
        battle.LeaveBattle();
    }

    public void CheckStateAfterHide(string matchToken, string errMes, bool isActive)
    {
        if (_driver.Battle == null || matchToken != _driver.MatchToken)
            return;
        if (errMes == "ok" && !isActive)
            OnEndBattle(false);
    }

    // The model raises this on the frame thread. A closed connection cannot come back, so the
    // battle ends at once as for any end: defeat shown, the player told, summary and teardown.
    public void ConnectionClosedHandle()
    {
        var battle = _driver.Battle;
        if (battle == null || _isSummarised)
            return;
        _driver.Log.Warning("The battle's connection closed; the battle ends");
        _isBattleEndHandled = true;
        _driver.SetPlayerLive(false);
        if (_driver.VisualState != EBattleVisualState.Process)
            _driver.Countdown?.Disengage();
        else
            _driver.Shell.BattleWindow?.BattleEnd(false);
        _driver.Shell.ShowConnectionClosed();
        EndBattleHandler(battle);
    }

    private IEnumerator EndBattleMessage(float seconds, Model.Battle battle)
    {
        yield return new WaitForSeconds(seconds);
        EndBattleHandler(battle);
    }

    /// <summary>Summarises and tears down <paramref name="battle"/>, unless that was done already.</summary>
    private void EndBattleHandler(Model.Battle battle)
    {
        if (battle != _driver.Battle || _isSummarised)
            return;
        _isSummarised = true;
        _driver.Shell.SummarizeBattle(_driver.MatchToken, _driver.IsTournament);
        _driver.EndBattleLoop();
    }
}
