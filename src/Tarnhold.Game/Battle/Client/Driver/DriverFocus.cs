using Tarnhold.Game.Battle.Model;

namespace Tarnhold.Game.Battle.Client;

// Application focus and quit, enabling and disabling, and the connection's loss and restoration.
public sealed partial class BattleDriver
{
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (_battle == null || _battle.State == EBattleState.End || !GameObject.ActiveInHierarchy)
            return;
        if (hasFocus)
        {
            Log.Info("Is focused and active battle!");
            string token = _matchToken;
            _shell.GetPlayerStateInBattle(token, (errMes, isActive) => CheckStateAfterHide(token, errMes, isActive));
            Context.Settings.SetString(BattleSettingKeys.BattleStatus, "begin");
        }
        else
        {
            Context.Settings.SetString(BattleSettingKeys.BattleStatus, "out_of_focus");
        }
    }

    protected override void OnApplicationQuit()
    {
        _battle?.Connection.DisposeConnection();
    }

    protected override void OnEnable()
    {
        createAbilitiesRoutine?.Stop();
        createAbilitiesRoutine = null;
    }

    protected override void OnDisable()
    {
        createAbilitiesRoutine?.Stop();
        createAbilitiesRoutine = null;
        if (_battle == null)
            return;
        UnsubscribeModel(_battle);
        if (_battleWindow != null)
            _battleWindow.OnSendAbilityOnServer -= ChooseAbility;
    }

    // May run on the connection's receive thread: touch nothing but the dispatcher's queue.
    private void ConnectionInterruptionHandle() => Context.Dispatcher.Enqueue(OnConnectionLostOnFrame);

    private void ConnectionRestoredHandle() => Context.Dispatcher.Enqueue(OnConnectionRestoredOnFrame);

    // The model raises this on the frame thread. A closed connection cannot come back, so the
    // battle ends at once as for any end: defeat shown, the player told, summary and teardown.
    private void ConnectionClosedHandle()
    {
        var battle = _battle;
        if (battle == null || _isSummarised)
            return;
        Log.Warning("The battle's connection closed; the battle ends");
        _isBattleEndHandled = true;
        if (_cohortPathMaker != null)
            _cohortPathMaker.playerIsLive = false;
        if (_battleVisualState != EBattleVisualState.Process)
            _timerBeforeBattle?.Disengage();
        else
            _shell.BattleWindow?.BattleEnd(false);
        _shell.ShowConnectionClosed();
        EndBattleHandler(battle);
    }

    private void OnConnectionLostOnFrame()
    {
        _shell.ShowConnectionLost();
        Context.Settings.SetString(BattleSettingKeys.InternetStatusInBattle, "internet_loss");
    }

    private void OnConnectionRestoredOnFrame()
    {
        _shell.HideConnectionLost();
        Context.Settings.SetString(BattleSettingKeys.InternetStatusInBattle, "internet_normal");
    }
}
