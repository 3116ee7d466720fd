namespace Tarnhold.Game.App.Analytics;

/// <summary>The install and event tracker as the analytics start sets it up: only its buffering period.</summary>
public interface IAnalyticsTracker
{
    /// <summary>How long, in seconds, the tracker may hold events before it sends them as one batch.</summary>
    int BufferingPeriod { get; set; }
}
