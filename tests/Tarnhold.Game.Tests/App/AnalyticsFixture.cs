using Tarnhold.Engine.Storage;
using Tarnhold.Game.App.Analytics;

namespace Tarnhold.Game.Tests.App;

/// <summary>A private analytics context for one test: in-memory settings and a recording sink.</summary>
public sealed class AnalyticsFixture : IDisposable
{
    private readonly IDisposable _scope;

    public AnalyticsFixture(int sessionNumber = 7)
    {
        Settings = new MemorySettings();
        Settings.SetInt("SessionNumber", sessionNumber);
        Sink = new RecordingAnalyticsSink();
        Context = new AnalyticsContext(Settings, null, Sink);
        _scope = AppAnalytics.Use(Context);
    }

    public MemorySettings Settings { get; }
    public RecordingAnalyticsSink Sink { get; }
    public AnalyticsContext Context { get; }

    /// <summary>The only event the analytics service got; fails when there is not exactly one.</summary>
    public AnalyticsEvent Single() => Assert.Single(Sink.For(EAnalyticsReceiver.Service));

    public void Dispose() => _scope.Dispose();
}
