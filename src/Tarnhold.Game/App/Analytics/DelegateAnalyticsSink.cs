namespace Tarnhold.Game.App.Analytics;

/// <summary>
/// Hands the analytics service's events to a callback as a name and a flat list of key, value,
/// key, value... Kept for receivers registered with <see cref="AppAnalytics.AddReceiver"/>.
/// </summary>
internal sealed class DelegateAnalyticsSink : IAnalyticsSink
{
    private readonly Action<string, string[]> _receiver;

    public DelegateAnalyticsSink(Action<string, string[]> receiver) => _receiver = receiver;

    public void Send(AnalyticsEvent analyticsEvent)
    {
        if (analyticsEvent.Receiver != EAnalyticsReceiver.Service)
            return;
        var p = analyticsEvent.Parameters;
        var flat = new string[p == null ? 0 : p.Count * 2];
        for (int i = 0; p != null && i < p.Count; i++)
        {
            flat[2 * i] = p[i].Key;
            flat[2 * i + 1] = p[i].Value;
        }
        _receiver(analyticsEvent.Name, flat);
    }
}
