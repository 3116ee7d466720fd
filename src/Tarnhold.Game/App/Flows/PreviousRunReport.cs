using Tarnhold.Engine.Storage;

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
        if (!s.HasKey(StartUpKeys.InternetStatus))
            s.SetString(StartUpKeys.InternetStatus, StartUpKeys.InternetNormal);
        if (!s.HasKey(StartUpKeys.InternetStatusInBattle))
            s.SetString(StartUpKeys.InternetStatusInBattle, StartUpKeys.InternetNormal);
        if (!s.HasKey(StartUpKeys.BattleStatus))
            s.SetString(StartUpKeys.BattleStatus, "end");
        if (!s.HasKey(StartUpKeys.BattleTime))
            s.SetInt(StartUpKeys.BattleTime, 0);
        int battleTime = s.GetInt(StartUpKeys.BattleTime, 0);
        if (s.GetString(StartUpKeys.InternetStatus, StartUpKeys.InternetNormal) == StartUpKeys.InternetLoss)
            AppAnalytics.DisconnectInternet();
        if (s.GetString(StartUpKeys.InternetStatusInBattle, StartUpKeys.InternetNormal) == StartUpKeys.InternetLoss)
        {
            AppAnalytics.DisconnectInternetInBattle(battleTime);
        }
        else
        {
            var status = s.GetString(StartUpKeys.BattleStatus, "end");
            if (status == "begin")
                AppAnalytics.DisconnectClose(battleTime);
            else if (status == "out_of_focus")
                AppAnalytics.DisconnectRollUp(battleTime);
        }
        s.SetString(StartUpKeys.InternetStatus, StartUpKeys.InternetNormal);
        s.SetString(StartUpKeys.InternetStatusInBattle, StartUpKeys.InternetNormal);
        s.SetString(StartUpKeys.BattleStatus, "end");
        s.SetInt(StartUpKeys.BattleTime, 0);
    }
}
