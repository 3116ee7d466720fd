using Tarnhold.Engine.Localization;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.App.Platform;
using Tarnhold.Game.App.Settings;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Connection;
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.Game.Windows.Lobby.Start;

namespace Tarnhold.Game.App.Flows;

/// <summary>
/// The controller's start: screen and frame settings, the session count, the language, the
/// reminder notification, the loading window, the version check, the floating hint and the
/// report of how the previous run ended; and the relaunch the connection popup asks for.
/// </summary>
internal sealed class StartUpFlow
{
    private readonly GameCore _core;
    private readonly VersionCheck _version;

    public StartUpFlow(GameCore core, VersionCheck version)
    {
        _core = core;
        _version = version;
    }

    private IGamePlatform Platform => GamePlatform.Of(_core.Context);

    /// <summary>The nine steps of the start, in order; the window registry is started first.</summary>
    public void StartGame()
    {
        var windows = _core.windowsState;
        var context = _core.Context;
        windows?.StartUp();
        WireConnectionPopup();
        Platform.ApplyScreenSettings(neverSleep: true, targetFrameRate: 60);
        AppAnalytics.SessionNumber += 1;
        var language = string.Equals(Platform.SystemLanguage, "ru", StringComparison.OrdinalIgnoreCase) ? "RU" : "EN";
        SettingKeys.Language.Set(context.Settings, language);
        StringTables.For(context).SelectedLocale = language;
        if (_core.metaPlayer != null)
            _core.metaPlayer.NeedShowTournamentInfo = SettingKeys.NeedShowTournamentInfo.Get(context.Settings);
        ScheduleReminder();
        windows?.SetWindow<LoadingVM>();
        windows?.GetWindow<LoadingVM>()?.InitLoading();
        _version.CheckVersion();
        if (windows != null)
        {
            windows.SetPopupWindow<HelpsWordsPopupVM>();
            _core.helpsWordsPopupVM = windows.GetWindow<HelpsWordsPopupVM>();
            var events = ViewEvents.Of(context);
            events.OnShowHelpsText += _core.ShowHelpsDisableText;
            events.OnNeedStopHelpsText += _core.DisableHelpsWords;
        }
        PreviousRunReport.Send(context.Settings);
    }

    /// <summary>Starts the application anew; the connection popup's restart button calls it.</summary>
    public void Restart()
    {
        _core.Context.Log.Info("Restarting the application");
        Platform.Relaunch();
    }

    // The connection popup is built with the registry, after the installer has run; what was
    // given to it already is kept.
    private void WireConnectionPopup()
    {
        var popup = _core.windowsState?.GetWindow<TryConnectVM>();
        if (popup == null)
            return;
        popup.metaClient ??= _core.metaClient;
        popup.restart ??= _core.Restart;
    }

    private void ScheduleReminder()
    {
        var notifications = _core.notificationDriver;
        if (notifications == null)
            return;
        notifications.ClearAllMessages();
        var tables = StringTables.For(_core.Context);
        notifications.CreatePushNotification(
            tables.Get("CustomStrings", "PushMessageHead"),
            tables.Get("CustomStrings", "PushMessageBody"),
            _core.LocalNow().AddHours(12));
    }
}
