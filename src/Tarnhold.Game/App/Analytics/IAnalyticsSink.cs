namespace Tarnhold.Game.App.Analytics;

/// <summary>
/// Where analytics events end up. Called from the frame thread and, for one error report, from the
/// battle socket's receive thread, so implementations must be thread-safe. A sink that throws is
/// ignored by the facade.
/// </summary>
public interface IAnalyticsSink
{
    void Send(AnalyticsEvent analyticsEvent);
}
