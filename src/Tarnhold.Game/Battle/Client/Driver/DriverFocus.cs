using Tarnhold.Game.App.Settings;
using Tarnhold.Game.Battle.Model;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// Application focus during a battle (the stored status, and the server's word on whether the
/// battle still runs when the player comes back) and the connection's loss and restoration.
/// </summary>
internal sealed class DriverFocus
{
    private readonly BattleDriver _driver;

    public DriverFocus(BattleDriver driver) => _driver = driver;

    public void OnApplicationFocus(bool hasFocus)
    {
        var battle = _driver.Battle;
        if (battle == null || battle.State == EBattleState.End || !_driver.GameObject.ActiveInHierarchy)
            return;
        var settings = _driver.Context.Settings;
        if (hasFocus)
        {
            _driver.Log.Info("Is focused and active battle!");
            string token = _driver.MatchToken;
            _driver.Shell.GetPlayerStateInBattle(token, (errMes, isActive) => _driver.CheckStateAfterHide(token, errMes, isActive));
            SettingKeys.BattleStatus.Set(settings, SettingKeys.BattleBegun);
        }
        else
        {
            SettingKeys.BattleStatus.Set(settings, SettingKeys.BattleOutOfFocus);
        }
    }

    // May run on the connection's receive thread: touch nothing but the dispatcher's queue.
    public void ConnectionInterruptionHandle() => _driver.Context.Dispatcher.Enqueue(OnConnectionLostOnFrame);

    public void ConnectionRestoredHandle() => _driver.Context.Dispatcher.Enqueue(OnConnectionRestoredOnFrame);

    private void OnConnectionLostOnFrame()
    {
        _driver.Shell.ShowConnectionLost();
        SettingKeys.InternetStatusInBattle.Set(_driver.Context.Settings, SettingKeys.InternetLoss);
    }

    private void OnConnectionRestoredOnFrame()
    {
        _driver.Shell.HideConnectionLost();
        SettingKeys.InternetStatusInBattle.Set(_driver.Context.Settings, SettingKeys.InternetNormal);
    }
}
