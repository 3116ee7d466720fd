using System.Globalization;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Storage;
using Tarnhold.Game.App.Settings;

namespace Tarnhold.Game.App.Analytics;

/// <summary>
/// The analytics facade: every named event of the game goes through here to the two receivers (the
/// install tracker and the analytics service); caught failures go to the analytics service alone
/// as error events with a short code (<see cref="AnalyticsErrorCodes"/>). Parameter values are
/// texts; integers are sent as their invariant decimal digits.
/// The facade is static; its state is the <see cref="Current"/> context. Tests use <see cref="Use"/>
/// to get a context of their own that does not leak into tests running in parallel. Without any
/// context every call is harmless.
/// </summary>
public static partial class AppAnalytics
{
    private static readonly AsyncLocal<AnalyticsContext?> Scoped = new();
    private static AnalyticsContext _global = new(new MemorySettings());

    /// <summary>The context calls go to: the one of the surrounding <see cref="Use"/> scope, else the global one.</summary>
    public static AnalyticsContext Current => Scoped.Value ?? Volatile.Read(ref _global);

    /// <summary>The tracker's buffering period that the start sets, in seconds.</summary>
    public const int TrackerBufferingPeriod = 600;

    /// <summary>Sets up the facade for the run, once, before any event is sent.</summary>
    public static void Init(ISettings settings, ILog? log, params IAnalyticsSink[] sinks)
    {
        Volatile.Write(ref _global, new AnalyticsContext(settings, log, sinks));
    }

    /// <summary>
    /// Sets up the facade for the run and then its platforms (<see cref="Start"/>). The returned
    /// task completes when the analytics service's dependency check has.
    /// </summary>
    public static Task Init(ISettings settings, ILog? log, AnalyticsPlatforms platforms, params IAnalyticsSink[] sinks)
    {
        var context = new AnalyticsContext(settings, log, sinks);
        Volatile.Write(ref _global, context);
        return Start(context, platforms);
    }

    /// <summary>
    /// The platforms' part of the start, for <paramref name="context"/>: the social platform hears
    /// of the app's activation (initialised first when it is not yet), the tracker gets its
    /// buffering period, and the analytics service checks its dependencies. A service whose check
    /// finds everything is kept; otherwise one error line gives the status and nothing is kept.
    /// </summary>
    internal static async Task Start(AnalyticsContext context, AnalyticsPlatforms platforms)
    {
        var facebook = platforms.Facebook;
        if (facebook != null)
        {
            if (facebook.IsInitialized)
                facebook.ActivateApp();
            else
                facebook.Init(facebook.ActivateApp);
        }
        if (platforms.Tracker != null)
            platforms.Tracker.BufferingPeriod = TrackerBufferingPeriod;
        var service = platforms.Service;
        if (service == null)
            return;
        var status = await service.CheckDependencies();
        if (status == EDependencyStatus.Available)
            context.KeepService(service);
        else
            context.Log?.Error("Could not resolve all analytics service dependencies: " + status);
    }

    /// <summary>
    /// Routes the facade to <paramref name="context"/> for the calling flow (and the threads and
    /// tasks it starts) until the returned scope is disposed.
    /// </summary>
    public static IDisposable Use(AnalyticsContext context)
    {
        var previous = Scoped.Value;
        Scoped.Value = context;
        return new Scope(previous);
    }

    /// <summary>Adds a receiver of the analytics service's events as a name and a flat key, value… list.</summary>
    public static void AddReceiver(Action<string, string[]> receiver) => Current.AddSink(new DelegateAnalyticsSink(receiver));

    /// <summary>Removes every sink of the current context.</summary>
    public static void ClearReceivers() => Current.ClearSinks();

    /// <summary>
    /// The session number: the getter reads the stored "SessionNumber" (default 0); the setter stores
    /// it. The controller adds one at every start of the main scene.
    /// </summary>
    public static int SessionNumber
    {
        get => SettingKeys.SessionNumber.Get(Current.Settings);
        set => SettingKeys.SessionNumber.Set(Current.Settings, value);
    }

    /// <summary>The length of the current session as last reported, in seconds.</summary>
    public static int SessionDuration
    {
        get => Current.SessionDuration;
        set => Current.SessionDuration = value;
    }

    /// <summary>
    /// Sends one event to both receivers. With no parameters (null or empty) both get the bare name;
    /// otherwise each value is turned into text once and both get the same pairs in the same order.
    /// </summary>
    /// <param name="nameEvent">The event's name.</param>
    /// <param name="eventParma">The event's parameters, or null for none.</param>
    /// <param name="fbSumValue">Accepted and not used.</param>
    public static void SendMetricsEvent(string nameEvent, IReadOnlyDictionary<string, object>? eventParma = null, float? fbSumValue = null)
    {
        _ = fbSumValue;
        List<KeyValuePair<string, string>>? pairs = null;
        if (eventParma != null && eventParma.Count > 0)
        {
            pairs = new List<KeyValuePair<string, string>>(eventParma.Count);
            foreach (var pair in eventParma)
                pairs.Add(new KeyValuePair<string, string>(pair.Key, AsText(pair.Value)));
        }
        Send(nameEvent, pairs);
    }

    /// <summary>
    /// Sends a named event with parameters given as key, value, key, value… An odd trailing key gets
    /// an empty value.
    /// </summary>
    public static void SendEvent(string name, params string[] parameters)
    {
        List<KeyValuePair<string, string>>? pairs = null;
        if (parameters.Length > 0)
        {
            pairs = new List<KeyValuePair<string, string>>((parameters.Length + 1) / 2);
            for (int i = 0; i < parameters.Length; i += 2)
                pairs.Add(new KeyValuePair<string, string>(parameters[i], i + 1 < parameters.Length ? parameters[i + 1] : string.Empty));
        }
        Send(name, pairs);
    }

    /// <summary>Reports a caught failure: the analytics service gets the code with "error_msg" = the message.</summary>
    public static void ReportError(string code, Exception e) => ReportError(code, e.Message);

    /// <summary>Reports a failure by its short code, with an optional message as "error_msg".</summary>
    public static void ReportError(string code, string? message = null)
    {
        var pairs = new[] { new KeyValuePair<string, string>("error_msg", message ?? string.Empty) };
        Current.Dispatch(new AnalyticsEvent(EAnalyticsReceiver.Service, code, pairs));
    }

    /// <summary>Updates <see cref="SessionDuration"/> (adding or setting) and sends "session_time_NNN".</summary>
    public static void SendSessionTimeWithDuration(int secDuration, bool needAddSec)
    {
        var context = Current;
        context.SessionDuration = needAddSec ? context.SessionDuration + secDuration : secDuration;
        SendOne("session_time_" + Padded(SessionNumber), "duration", Digits(context.SessionDuration));
    }

    /// <summary>A number padded on the left with zeros to at least three digits: 7 → "007", 1234 → "1234".</summary>
    public static string Padded(int value) => value.ToString("000", CultureInfo.InvariantCulture);

    private static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string AsText(object? value) => value switch
    {
        null => string.Empty,
        string s => s,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };

    private static void Send(string name, List<KeyValuePair<string, string>>? pairs)
    {
        var context = Current;
        IReadOnlyList<KeyValuePair<string, string>>? shared = pairs;
        context.Dispatch(new AnalyticsEvent(EAnalyticsReceiver.Tracker, name, shared));
        context.Dispatch(new AnalyticsEvent(EAnalyticsReceiver.Service, name, shared));
    }

    private static void SendOne(string name, string key, string value) =>
        Send(name, new List<KeyValuePair<string, string>>(1) { new(key, value) });

    private static void SendNone(string name) => Send(name, null);

    private sealed class Scope : IDisposable
    {
        private readonly AnalyticsContext? _previous;
        private bool _disposed;

        public Scope(AnalyticsContext? previous) => _previous = previous;

        public void Dispose()
        {
            if (_disposed)
                return;
            _disposed = true;
            Scoped.Value = _previous;
        }
    }
}
