using Tarnhold.Game.App.Analytics;

namespace Tarnhold.Game.App.Social;

/// <summary>
/// Facebook as the desktop has it: no account can sign in here, but the platform initialises and
/// the app activation it is told of at start is kept, as an event of the social receiver in the
/// analytics sinks (the analytics file on the desktop).
/// </summary>
public sealed class DesktopFacebookPlatform : IFacebookPlatform
{
    public const string ActivationEvent = "fb_activate_app";
    public const string Unavailable = "Facebook is not available on this computer";

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => false;

    public void Init(Action onInitComplete)
    {
        IsInitialized = true;
        onInitComplete();
    }

    public void ActivateApp() => AppAnalytics.Current.Dispatch(new AnalyticsEvent(EAnalyticsReceiver.Social, ActivationEvent, null));

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<string?> callback) => callback(Unavailable);

    public void GraphGet(string query, Action<FacebookGraphResult> callback) => callback(new FacebookGraphResult(Unavailable, null, null));
}
