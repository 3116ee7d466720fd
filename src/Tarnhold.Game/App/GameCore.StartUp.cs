using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.App.Platform;
using Tarnhold.Game.App.Settings;
using Tarnhold.Game.Meta;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Connection;
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.Game.Windows.Lobby.Start;

namespace Tarnhold.Game.App;

/// <summary>
/// The controller's start: screen and frame settings, the session count, the language, the
/// reminder notification, the loading window, the version check, the floating hint and the
/// report of how the previous run ended.
/// </summary>
public partial class GameCore : IMetaClientHost
{
    private static GameCore? _instance;

    /// <summary>The meta-server client.</summary>
    public MetaClient? metaClient;

    /// <summary>The player's meta state.</summary>
    public MetaPlayer? metaPlayer;

    /// <summary>Local notifications.</summary>
    public NotificationDriver? notificationDriver;

    /// <summary>The parent of battle objects.</summary>
    public GameObject? battleContainer;

    /// <summary>The controller of the main scene; set when the first one is enabled and never cleared.</summary>
    public static GameCore? Instance => _instance;

    /// <summary>The current local time, from the engine's one wall clock.</summary>
    public DateTime LocalNow() => Context.Time.GetLocalNow().DateTime;

    private IGamePlatform Platform => GamePlatform.Of(Context);

    protected override void OnEnable()
    {
        Interlocked.CompareExchange(ref _instance, this, null);
    }

    protected override void Start() => StartGame();

    /// <summary>The nine steps of the start, in order; the window registry is started first.</summary>
    public void StartGame()
    {
        windowsState?.StartUp();
        WireConnectionPopup();
        Platform.ApplyScreenSettings(neverSleep: true, targetFrameRate: 60);
        AppAnalytics.SessionNumber += 1;
        var language = string.Equals(Platform.SystemLanguage, "ru", StringComparison.OrdinalIgnoreCase) ? "RU" : "EN";
        SettingKeys.Language.Set(Context.Settings, language);
        StringTables.For(Context).SelectedLocale = language;
        if (metaPlayer != null)
            metaPlayer.NeedShowTournamentInfo = SettingKeys.NeedShowTournamentInfo.Get(Context.Settings);
        ScheduleReminder();
        windowsState?.SetWindow<LoadingVM>();
        windowsState?.GetWindow<LoadingVM>()?.InitLoading();
        CheckVersion();
        if (windowsState != null)
        {
            windowsState.SetPopupWindow<HelpsWordsPopupVM>();
            helpsWordsPopupVM = windowsState.GetWindow<HelpsWordsPopupVM>();
            var events = ViewEvents.Of(Context);
            events.OnShowHelpsText += ShowHelpsDisableText;
            events.OnNeedStopHelpsText += DisableHelpsWords;
        }
        CheckDisconnectAnalytics();
    }

    // The connection popup is built with the registry, after the installer has run; what was
    // given to it already is kept.
    private void WireConnectionPopup()
    {
        var popup = windowsState?.GetWindow<TryConnectVM>();
        if (popup == null)
            return;
        popup.metaClient ??= metaClient;
        popup.restart ??= Restart;
    }

    private void ScheduleReminder()
    {
        if (notificationDriver == null)
            return;
        notificationDriver.ClearAllMessages();
        var tables = StringTables.For(Context);
        notificationDriver.CreatePushNotification(
            tables.Get("CustomStrings", "PushMessageHead"),
            tables.Get("CustomStrings", "PushMessageBody"),
            LocalNow().AddHours(12));
    }

    /// <summary>The connection popup of the registry, for the meta client.</summary>
    public IConnectionPopup? ConnectionPopup => windowsState?.GetWindow<TryConnectVM>() as IConnectionPopup;

    /// <summary>
    /// The player id of most analytics events: the device's unique identifier, one-way hashed,
    /// because a guest's account uuid is that identifier and it opens the session on "hello".
    /// </summary>
    public string GetPlayerDeviceID() => OneWayId.Of(metaPlayer?.UniqueDeviceId);

    /// <summary>The rating bucket of the player's rating, the first value of most analytics events.</summary>
    public string GetPlayerRating() => PlayerRating.Bucket(metaPlayer?.RatingValue ?? 0);

    /// <summary>Starts the application anew; the connection popup's restart button calls it.</summary>
    public void Restart()
    {
        Context.Log.Info("Restarting the application");
        Platform.Relaunch();
    }
}
