namespace Tarnhold.Game.App.Analytics;

/// <summary>Keeps every event in memory for tests. Safe from any thread.</summary>
public sealed class RecordingAnalyticsSink : IAnalyticsSink
{
    private readonly object _lock = new();
    private readonly List<AnalyticsEvent> _events = new();

    public void Send(AnalyticsEvent analyticsEvent)
    {
        lock (_lock)
            _events.Add(analyticsEvent);
    }

    /// <summary>A copy of the events received so far, both receivers, in order.</summary>
    public IReadOnlyList<AnalyticsEvent> Events
    {
        get
        {
            lock (_lock)
                return _events.ToArray();
        }
    }

    /// <summary>The events one receiver got, in order.</summary>
    public List<AnalyticsEvent> For(EAnalyticsReceiver receiver)
    {
        var list = new List<AnalyticsEvent>();
        lock (_lock)
        {
            foreach (var e in _events)
                if (e.Receiver == receiver)
                    list.Add(e);
        }
        return list;
    }

    /// <summary>The names the analytics service got, in order.</summary>
    public List<string> ServiceNames()
    {
        var names = new List<string>();
        foreach (var e in For(EAnalyticsReceiver.Service))
            names.Add(e.Name);
        return names;
    }

    /// <summary>The last event the analytics service got under that name, or null.</summary>
    public AnalyticsEvent? LastService(string name)
    {
        lock (_lock)
        {
            for (int i = _events.Count - 1; i >= 0; i--)
                if (_events[i].Receiver == EAnalyticsReceiver.Service && _events[i].Name == name)
                    return _events[i];
        }
        return null;
    }

    public void Clear()
    {
        lock (_lock)
            _events.Clear();
    }
}
