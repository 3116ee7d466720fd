using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Storage;

namespace Tarnhold.Game.App.Analytics;

/// <summary>
/// What the analytics facade works with: the stored settings (session number, once-per-install
/// flags), the log and the sinks, plus the session duration of this run. The facade is static, but
/// its state lives here, so each test can run with its own context.
/// </summary>
public sealed class AnalyticsContext
{
    private readonly object _lock = new();
    private IAnalyticsSink[] _sinks;
    private IAnalyticsService? _service;

    public AnalyticsContext(ISettings settings, ILog? log = null, params IAnalyticsSink[] sinks)
    {
        Settings = settings;
        Log = log;
        _sinks = (IAnalyticsSink[])sinks.Clone();
    }

    public ISettings Settings { get; }
    public ILog? Log { get; }

    /// <summary>The session length last reported, in seconds; 0 at the start of a run.</summary>
    public int SessionDuration { get; set; }

    /// <summary>
    /// The analytics service, kept once its dependency check found everything there; null before
    /// and after a failed check. Events reach the sinks either way.
    /// </summary>
    public IAnalyticsService? Service => Volatile.Read(ref _service);

    internal void KeepService(IAnalyticsService service) => Volatile.Write(ref _service, service);

    public void AddSink(IAnalyticsSink sink)
    {
        lock (_lock)
        {
            var next = new IAnalyticsSink[_sinks.Length + 1];
            _sinks.CopyTo(next, 0);
            next[^1] = sink;
            _sinks = next;
        }
    }

    public void ClearSinks()
    {
        lock (_lock)
            _sinks = Array.Empty<IAnalyticsSink>();
    }

    /// <summary>
    /// Hands the event to every sink. A failing sink is skipped: analytics must never break a game
    /// flow, and the receive thread calls this too.
    /// </summary>
    internal void Dispatch(AnalyticsEvent analyticsEvent)
    {
        var sinks = Volatile.Read(ref _sinks);
        for (int i = 0; i < sinks.Length; i++)
        {
            try
            {
                sinks[i].Send(analyticsEvent);
            }
            catch (Exception)
            {
                // Deliberately swallowed: the event is lost for this sink only.
            }
        }
    }
}
