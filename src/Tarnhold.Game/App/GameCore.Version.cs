using Tarnhold.Engine.Localization;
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
        var language = Context.Settings.GetString(StartUpKeys.Language, "RU");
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
