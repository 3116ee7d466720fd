using Tarnhold.Engine.Storage;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.App.Settings;

namespace Tarnhold.Game.App.Flows;

/// <summary>
/// How the previous run ended, read from what the battle driver and the connection stored: a
/// lost connection, a battle closed or rolled up. It is reported once at the start and the
/// stored bookkeeping is reset.
/// </summary>
internal static class PreviousRunReport
{
    public static void Send(ISettings s)
    {
        if (!SettingKeys.InternetStatus.IsStored(s))
            SettingKeys.InternetStatus.Set(s, SettingKeys.InternetNormal);
        if (!SettingKeys.InternetStatusInBattle.IsStored(s))
            SettingKeys.InternetStatusInBattle.Set(s, SettingKeys.InternetNormal);
        if (!SettingKeys.BattleStatus.IsStored(s))
            SettingKeys.BattleStatus.Set(s, SettingKeys.BattleEnded);
        if (!SettingKeys.BattleTime.IsStored(s))
            SettingKeys.BattleTime.Set(s, 0);
        int battleTime = SettingKeys.BattleTime.Get(s);
        if (SettingKeys.InternetStatus.Get(s) == SettingKeys.InternetLoss)
            AppAnalytics.DisconnectInternet();
        if (SettingKeys.InternetStatusInBattle.Get(s) == SettingKeys.InternetLoss)
        {
            AppAnalytics.DisconnectInternetInBattle(battleTime);
        }
        else
        {
            var status = SettingKeys.BattleStatus.Get(s);
            if (status == "begin")
                AppAnalytics.DisconnectClose(battleTime);
            else if (status == "out_of_focus")
                AppAnalytics.DisconnectRollUp(battleTime);
        }
        SettingKeys.InternetStatus.Set(s, SettingKeys.InternetNormal);
        SettingKeys.InternetStatusInBattle.Set(s, SettingKeys.InternetNormal);
        SettingKeys.BattleStatus.Set(s, SettingKeys.BattleEnded);
        SettingKeys.BattleTime.Set(s, 0);
    }
}
