using Tarnhold.Engine;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Game.Meta.Client;

/// <summary>
/// The one first-in, first-out queue of meta requests with one in flight, and the loop on the
/// frame thread that runs a send cycle (<see cref="MetaSendCycle"/>) for its head, removes it on
/// success, waits for the player's resend after a failed cycle, and stops after a bad request.
/// </summary>
internal sealed class MetaTransport : IDisposable
{
    private const int RetryPollMs = 500;

    private readonly Queue<VossikHttpRequest> _requests = new();
    private readonly MetaSendCycle _cycle;
    private readonly Component _owner;
    private bool _stopped;
    private bool _destroyed;
    private Task? _loop;
    private TaskCompletionSource? _queued;

    /// <param name="owner">The component whose engine context runs the loop.</param>
    /// <param name="session">Where the connection popup is found.</param>
    /// <param name="handler">The HTTP message handler; tests pass their own.</param>
    public MetaTransport(Component owner, MetaSession session, HttpMessageHandler? handler)
    {
        _owner = owner;
        _cycle = new MetaSendCycle(owner, session, handler);
    }

    /// <summary>True while the loop waits for the player to ask for a resend; the connection popup clears it.</summary>
    public bool AwaitingUserRequestRetry
    {
        get => _cycle.AwaitingUserRequestRetry;
        set => _cycle.AwaitingUserRequestRetry = value;
    }

    /// <summary>The player's shard, always ending in "/"; relative paths go under it.</summary>
    public string ServerAddress
    {
        get => _cycle.ServerAddress;
        set => _cycle.ServerAddress = value;
    }

    /// <summary>True once the server answered 400: nothing more is sent in this run.</summary>
    public bool IsStopped => _stopped;

    /// <summary>Requests waiting or in flight.</summary>
    public int QueuedCount => _requests.Count;

    /// <summary>True while an HTTP send has not finished on the frame thread.</summary>
    public bool SendInFlight => _cycle.SendInFlight;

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
        _cycle.Dispose();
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
                state = await _cycle.DoRequest(head);
            }
            catch (Exception e)
            {
                // A failure outside the send itself (the popup, the settings): keep the request
                // at the head and try it again after the usual pause rather than lose the loop.
                _cycle.ReportFailure("MetaClient.RequestLoop", "exception_meta_request_loop", e);
                await Context.Scheduler.DelayMs(MetaSendCycle.ConnectionErrorPauseMs, realtime: true);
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
}
