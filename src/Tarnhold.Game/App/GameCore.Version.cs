using Tarnhold.Engine.Localization;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.App.Settings;
using Tarnhold.Game.Meta.Records.Discovery;
using Tarnhold.Game.Windows.Lobby.Connection;
using Tarnhold.Game.Windows.Lobby.Start;

namespace Tarnhold.Game.App;

/// <summary>The version and maintenance check and the report of how the previous run ended.</summary>
public partial class GameCore
{
    /// <summary>Asks the discovery address whether this version may play.</summary>
    public void CheckVersion()
    {
        var language = SettingKeys.Language.Get(Context.Settings);
        metaClient?.CheckVersion(Platform.AppVersion, language, CheckVersionServerWorksCallback, CheckVersionNeedUpdateCallback, CheckVersionOkCallback);
    }

    /// <summary>
    /// Shows the server-work window. An answer that was missing or failed comes with no text and
    /// no end date; the window then says the server could not be reached instead of counting down
    /// from year 1, and its retry asks again.
    /// </summary>
    public void CheckVersionServerWorksCallback(string? techWorksText, DateTimeOffset dateEndWorks)
    {
        var window = windowsState?.GetWindow<ServerWorkVM>();
        if (string.IsNullOrEmpty(techWorksText) && dateEndWorks == DateTimeOffset.MinValue)
            window?.InitUnreachable(StringTables.For(Context).Get("CustomStrings", "ServerUnreachable"));
        else
            window?.InitWindow(techWorksText, dateEndWorks);
        windowsState?.SetWindow<ServerWorkVM>();
    }

    /// <summary>Shows the update window with the store page of the answer.</summary>
    public void CheckVersionNeedUpdateCallback(CheckVersionResponse result)
    {
        windowsState?.SetWindow<UpdateAppVM>();
        var window = windowsState?.GetWindow<UpdateAppVM>();
        if (window != null)
            window.url = result.value?.store_url;
    }

    /// <summary>The version may play: the battle configuration is asked for; nothing else follows.</summary>
    public void CheckVersionOkCallback() => metaClient?.LoadGameConfig();

    /// <summary>Reports how the previous run ended, then resets the stored battle bookkeeping.</summary>
    public void CheckDisconnectAnalytics()
    {
        var s = Context.Settings;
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
