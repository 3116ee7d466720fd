using System.Globalization;
using System.Text;
using Tarnhold.Engine;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.App.Settings;

namespace Tarnhold.Game.Meta.Client;

/// <summary>
/// One send cycle of the request at the head of the queue: up to four POSTs, 5,000 ms apart after
/// connection errors, the waiting notice after 5.0 s, and at its end the connection popup in its
/// resend or interrupted mode. Everything runs on the frame thread: waits go through the frame
/// scheduler in unscaled time, HTTP completions resume through the frame synchronization context.
/// </summary>
internal sealed class MetaSendCycle : IDisposable
{
    /// <summary>The pause after a send that could not reach the server.</summary>
    internal const int ConnectionErrorPauseMs = 5000;

    private const double WaitingNoticeSeconds = 5.0;
    private const int SendsPerCycle = 4;

    // A server that never accepts the connection is as unreachable as one that refuses it: the
    // send gives up connecting after this long. Once connected, the answer may take any time.
    internal const double ConnectGiveUpSeconds = 2.5;

    // No send of a cycle starts later than this after the cycle began, so that even sends that
    // each wait the whole connect time-out end the cycle (and open the resend popup) within
    // 25 s of the first try: 16.5 + 2.5 + the 5 s pause is 24 s. Four refused sends, 5 s
    // apart, all fit, with room for a slow first send.
    internal const double LastSendStartSeconds = 16.5;

    private readonly MetaHttpTransport _http;
    private readonly Component _owner;
    private readonly MetaSession _session;
    private string _serverAddress = MetaClient.DefaultServerAddress;
    private bool _closed;
    private Task<MetaSendResult>? _send;

    /// <param name="owner">The component whose engine context runs the cycles.</param>
    /// <param name="session">Where the connection popup is found.</param>
    /// <param name="handler">The HTTP message handler; tests pass their own.</param>
    public MetaSendCycle(Component owner, MetaSession session, HttpMessageHandler? handler)
    {
        _owner = owner;
        _session = session;
        _http = new MetaHttpTransport(handler);
    }

    /// <summary>Set when a cycle failed and the resend popup opened; the player's resend clears it.</summary>
    public bool AwaitingUserRequestRetry { get; set; }

    /// <summary>The player's shard, always ending in "/"; relative paths go under it.</summary>
    public string ServerAddress
    {
        get => _serverAddress;
        set => _serverAddress = value;
    }

    /// <summary>True while an HTTP send has not finished on the frame thread.</summary>
    public bool SendInFlight => _send is { IsCompleted: false };

    private EngineContext Context => _owner.Context;

    private ILog Log => Context.Log;

    /// <summary>Closes the connections; a send in flight fails quietly and no further send starts.</summary>
    public void Dispose()
    {
        _closed = true;
        _http.Dispose();
    }

    /// <summary>One cycle of up to four sends for <paramref name="request"/>; returns its final state.</summary>
    public async Task<EWebRequestState> DoRequest(VossikHttpRequest request)
    {
        var clock = Context.Clock;
        double start = clock.UnscaledTime;
        bool notice = false;
        var uri = ResolveUri(request.path);
        var body = Encoding.UTF8.GetBytes(request.requestString);

        for (int sendsLeft = SendsPerCycle; sendsLeft > 0 && !_closed; sendsLeft--)
        {
            request.state = EWebRequestState.processing;
            if (uri == null)
            {
                Log.Error("MetaClient: the address of \"" + request.path + "\" is not a valid http address");
                request.state = EWebRequestState.connection_error;
                break;
            }

            using var giveUp = new CancellationTokenSource();
            double sendStart = clock.UnscaledTime;
            var send = _send = _http.Post(uri, body, giveUp.Token);
            while (!send.IsCompleted)
            {
                if (!giveUp.IsCancellationRequested && clock.UnscaledTime - sendStart > ConnectGiveUpSeconds)
                    giveUp.Cancel();
                if (!notice && clock.UnscaledTime - start > WaitingNoticeSeconds)
                {
                    notice = true;
                    Log.Warning("Opened wifi window");
                    var popup = _session.Host?.ConnectionPopup;
                    popup?.Engage();
                    popup?.ConnectionTimeout();
                }
                await Context.Scheduler.NextFrame();
            }

            MetaSendResult result;
            try
            {
                result = await send;
            }
            catch (Exception e)
            {
                // Disposing the transport on shutdown fails the send in flight: that is no fault.
                if (_closed)
                    return EWebRequestState.connection_error;
                ReportFailure("MetaClient.DoRequest", "exception_meta_transport", e);
                result = new MetaSendResult(EMetaSendOutcome.OtherFailure, null, e.Message);
            }

            if (result.Outcome == EMetaSendOutcome.Success)
            {
                request.state = EWebRequestState.success;
                request.outData = result.Text ?? string.Empty;
                RunHandler(request);
                break;
            }
            if (result.Outcome == EMetaSendOutcome.ConnectionError)
            {
                request.state = EWebRequestState.connection_error;
                Log.Warning("Meta request \"" + request.path + "\" could not reach the server: " + result.Reason);
                await Context.Scheduler.DelayMs(ConnectionErrorPauseMs, realtime: true);
                if (clock.UnscaledTime - start > LastSendStartSeconds)
                    break;
                continue;
            }
            if (result.Outcome == EMetaSendOutcome.BadRequest)
            {
                request.state = EWebRequestState.bad_request;
                Log.Error(string.Format(CultureInfo.InvariantCulture, "time: {0}. Bad request. Exiting", clock.UnscaledTime - start));
                AppAnalytics.DisconnectCriticalError();
                break;
            }
            request.state = EWebRequestState.connection_error;
            Log.Warning("Meta request \"" + request.path + "\" failed: " + result.Reason);
            break;
        }

        EndCycle(request.state, notice);
        return request.state;
    }

    private void EndCycle(EWebRequestState state, bool notice)
    {
        var popup = _session.Host?.ConnectionPopup;
        if (notice)
        {
            popup?.Disengage();
            Log.Warning("Closed wifi window");
        }
        if (state == EWebRequestState.bad_request)
        {
            popup?.Engage();
            popup?.ConnectionInterrupt();
        }
        else if (state == EWebRequestState.connection_error)
        {
            popup?.Engage();
            popup?.ConnectionResendRequest();
            SettingKeys.InternetStatus.Set(Context.Settings, SettingKeys.InternetLoss);
            AwaitingUserRequestRetry = true;
        }
    }

    /// <summary>A path containing "http" is an address of its own; any other path goes under the shard.</summary>
    private Uri? ResolveUri(string path)
    {
        var text = path.Contains("http", StringComparison.Ordinal) ? path : _serverAddress + path;
        return MetaUrl.IsAbsoluteHttp(text) ? new Uri(text, UriKind.Absolute) : null;
    }

    private void RunHandler(VossikHttpRequest request)
    {
        if (request.onSuccess == null)
            return;
        try
        {
            request.onSuccess(request.outData!);
        }
        catch (Exception e)
        {
            // The answer arrived: the request is done whatever its handler does with it.
            ReportFailure("MetaClient.DoRequest", "exception_meta_answer_handler", e);
        }
    }

    /// <summary>The three error lines and the analytics error of a failure the loop contains.</summary>
    public void ReportFailure(string where, string code, Exception e)
    {
        Log.Exception(where, e);
        AppAnalytics.ReportError(code, e);
    }
}
