namespace Tarnhold.Game.App.Analytics;

/// <summary>
/// What the analytics start sets up besides the sinks: the kit's tracker, the analytics service
/// with its dependency check, and the social platform that hears of the app's activation. Each may
/// be missing; its step is then skipped.
/// </summary>
public sealed record AnalyticsPlatforms(IAnalyticsTracker? Tracker, IAnalyticsService? Service, IActivationPlatform? Facebook);
