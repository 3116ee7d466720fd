namespace Tarnhold.Game.App.Analytics;

/// <summary>The two receivers every named event goes to, and the social network that hears of the app's start.</summary>
public enum EAnalyticsReceiver
{
    /// <summary>The install and event tracker: named events with a string map, or none.</summary>
    Tracker,

    /// <summary>The analytics service: named events with a parameter list; error reports go here alone.</summary>
    Service,

    /// <summary>The social network's platform: it only hears that the app was activated.</summary>
    Social,
}
