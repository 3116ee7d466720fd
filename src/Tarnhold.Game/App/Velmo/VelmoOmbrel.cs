using Tarnhold.Game.App.Analytics;

namespace Tarnhold.Game.App.Velmo;

/// <summary>
/// The tracker stand-in: its events go to the analytics sinks as tracker events (so they land in
/// the analytics files), with the custom user id when one is set. Its key is never written out.
/// </summary>
public sealed class VelmoOmbrel : IAnalyticsTracker
{
    public const string RegistrationEvent = "ombrel_registration";
    public const string LoginEvent = "ombrel_login";

    internal VelmoOmbrelParams? Params { get; set; }

    /// <summary>The user id events are tagged with; null until sign-in.</summary>
    public string? CustomUserId { get; private set; }

    /// <summary>
    /// How long, in seconds, the tracker may hold events before it sends them as one batch; 0 until
    /// the start sets it. Our stand-in hands each event on at once and keeps the period as set.
    /// </summary>
    public int BufferingPeriod
    {
        get => _bufferingPeriod;
        set
        {
            if (value == _bufferingPeriod)
                return;
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _bufferingPeriod = value;
        }
    }

    private int _bufferingPeriod;

    public void ForceCustomUserId(string? customUserID = null) =>
        CustomUserId = string.IsNullOrEmpty(customUserID) ? null : customUserID;

    public void trackRegistrationEvent() => Track(RegistrationEvent);

    public void trackLoginEvent() => Track(LoginEvent);

    private void Track(string name)
    {
        var pairs = CustomUserId == null ? null : new[] { new KeyValuePair<string, string>("custom_user_id", CustomUserId) };
        AppAnalytics.Current.Dispatch(new AnalyticsEvent(EAnalyticsReceiver.Tracker, name, pairs));
    }
}
