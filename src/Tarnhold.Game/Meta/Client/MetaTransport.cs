using System.Globalization;
using System.Text;
using Tarnhold.Engine;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;

namespace Tarnhold.Game.Meta.Client;

/// <summary>
/// The one first-in, first-out queue of meta requests with one in flight, and the loop on the
/// frame thread that sends its head, retries it, and asks the player through the connection
/// popup. Waits go through the frame scheduler in unscaled time; HTTP completions resume
/// through the frame synchronization context.
/// </summary>
internal sealed class MetaTransport : IDisposable
{
    private const int RetryPollMs = 500;
    private const int ConnectionErrorPauseMs = 5000;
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

    private readonly Queue<VossikHttpRequest> _requests = new();
    private readonly MetaHttpTransport _http;
    private readonly Component _owner;
    private readonly MetaSession _session;
    private string _serverAddress = MetaClient.DefaultServerAddress;
    private bool _stopped;
    private bool _destroyed;
    private Task? _loop;
    private Task<MetaSendResult>? _send;
    private TaskCompletionSource? _queued;

    /// <param name="owner">The component whose engine context runs the loop.</param>
    /// <param name="session">Where the connection popup is found.</param>
    /// <param name="handler">The HTTP message handler; tests pass their own.</param>
    public MetaTransport(Component owner, MetaSession session, HttpMessageHandler? handler)
    {
        _owner = owner;
        _session = session;
        _http = new MetaHttpTransport(handler);
    }

    /// <summary>True while the loop waits for the player to ask for a resend; the connection popup clears it.</summary>
    public bool AwaitingUserRequestRetry { get; set; }

    /// <summary>The player's shard, always ending in "/"; relative paths go under it.</summary>
    public string ServerAddress
    {
        get => _serverAddress;
        set => _serverAddress = value;
    }

    /// <summary>True once the server answered 400: nothing more is sent in this run.</summary>
    public bool IsStopped => _stopped;

    /// <summary>Requests waiting or in flight.</summary>
    public int QueuedCount => _requests.Count;

    /// <summary>True while an HTTP send has not finished on the frame thread.</summary>
    public bool SendInFlight => _send is { IsCompleted: false };

    /// <summary>The engine services of the owning component.</summary>
    public EngineContext Context => _owner.Context;

    private ILog Log => Context.Log;

    /// <summary>
    /// Queues a request for <paramref name="path"/>, or refuses it (null) when a request for the
    /// same path is already queued or in flight. Never sends anything itself.
    /// </summary>
    public VossikHttpRequest? MakeRequest(string path, string requestString, WebAction? onSuccess = null)
    {
        var request = new VossikHttpRequest(path, requestString, onSuccess);
        foreach (var queued in _requests)
        {
            if (queued.hashString == request.hashString)
            {
                Log.Warning("This type of request already exists!");
                return null;
            }
        }
        _requests.Enqueue(request);
        WakeLoop();
        return request;
    }

    /// <summary>Starts the request loop once.</summary>
    public void Start()
    {
        _loop ??= RequestLoop();
    }

    /// <summary>Ends the loop and closes the connections; a send in flight fails quietly.</summary>
    public void Dispose()
    {
        _destroyed = true;
        WakeLoop();
        _http.Dispose();
    }

    // Resumes the idle request loop on the next frame.
    private void WakeLoop()
    {
        var queued = _queued;
        _queued = null;
        queued?.TrySetResult();
    }

    private async Task RequestLoop()
    {
        while (!_destroyed)
        {
            if (_requests.Count == 0)
            {
                // Idle: sleep until a request is queued (or the client goes), not a poll every frame.
                _queued = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
                await _queued.Task;
                continue;
            }

            var head = _requests.Peek();
            EWebRequestState state;
            try
            {
                state = await DoRequest(head);
            }
            catch (Exception e)
            {
                // A failure outside the send itself (the popup, the settings): keep the request
                // at the head and try it again after the usual pause rather than lose the loop.
                ReportFailure("MetaClient.RequestLoop", "exception_meta_request_loop", e);
                await Context.Scheduler.DelayMs(ConnectionErrorPauseMs, realtime: true);
                continue;
            }

            switch (state)
            {
                case EWebRequestState.success:
                    _requests.Dequeue();
                    head.Complete();
                    break;
                case EWebRequestState.connection_error:
                    while (AwaitingUserRequestRetry && !_destroyed)
                        await Context.Scheduler.DelayMs(RetryPollMs, realtime: true);
                    break;
                case EWebRequestState.bad_request:
                    _stopped = true;
                    return;
            }
        }
    }

    /// <summary>One cycle of up to four sends for <paramref name="request"/>; returns its final state.</summary>
    private async Task<EWebRequestState> DoRequest(VossikHttpRequest request)
    {
        var clock = Context.Clock;
        double start = clock.UnscaledTime;
        bool notice = false;
        var uri = ResolveUri(request.path);
        var body = Encoding.UTF8.GetBytes(request.requestString);

        for (int sendsLeft = SendsPerCycle; sendsLeft > 0 && !_destroyed; sendsLeft--)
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
                if (_destroyed)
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
            Context.Settings.SetString("InternetStatus", "internet_loss");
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

    private void ReportFailure(string where, string code, Exception e)
    {
        Log.Exception(where, e);
        AppAnalytics.ReportError(code, e);
    }
}
