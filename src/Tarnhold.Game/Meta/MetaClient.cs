using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Game.Meta;

/// <summary>
/// The meta-server client: one first-in, first-out queue of HTTP requests with one in flight,
/// run by a loop on the frame thread that starts with the component. Commands build their JSON
/// bodies and hand them to <see cref="MakeRequest"/>; the loop sends, retries and asks the
/// player through the connection popup (see the transport part of this class).
/// </summary>
public sealed partial class MetaClient : Component
{
    /// <summary>Where relative paths go until the version check names the player's shard.</summary>
    public const string DefaultServerAddress = "http://127.0.0.1:24000/";

    private readonly Queue<VossikHttpRequest> _requests = new();
    private readonly MetaHttpTransport _transport;
    private readonly string _mainServerAddress;
    private string? _uuid;
    private string? _suid;
    private string _serverAddress = DefaultServerAddress;
    private bool _stopped;
    private bool _destroyed;
    private Task? _loop;
    private Task<MetaSendResult>? _send;
    private TaskCompletionSource? _queued;

    /// <summary>True while the loop waits for the player to ask for a resend; the connection popup clears it.</summary>
    public bool awaitingUserRequestRetry;

    /// <param name="mainServerAddress">The discovery address: an absolute http or https URL.</param>
    /// <param name="handler">The HTTP message handler; tests pass their own.</param>
    public MetaClient(string mainServerAddress, HttpMessageHandler? handler = null)
    {
        if (!MetaUrl.TryNormalizeBase(mainServerAddress, out var discovery))
            throw new ArgumentException("The discovery address must be an absolute http or https URL.", nameof(mainServerAddress));
        _mainServerAddress = discovery.TrimEnd('/');
        _transport = new MetaHttpTransport(handler);
    }

    /// <summary>The application controller, given by the installer.</summary>
    public IMetaClientHost? gameCore { get; set; }

    /// <summary>The player's meta state, given by the installer.</summary>
    public MetaPlayer? metaPLayer { get; set; }

    /// <summary>The player id from "hello"; null before sign-in.</summary>
    public string? UUID => _uuid;

    /// <summary>The session id sent as "suid"; null before sign-in.</summary>
    public string? Suid
    {
        get => _suid;
        set => _suid = value;
    }

    /// <summary>The discovery address, without a trailing "/".</summary>
    public string MainServerAddress => _mainServerAddress;

    /// <summary>The player's shard, always ending in "/".</summary>
    public string ServerAddress => _serverAddress;

    /// <summary>True once the server answered 400: nothing more is sent in this run.</summary>
    public bool IsStopped => _stopped;

    /// <summary>Requests waiting or in flight.</summary>
    public int QueuedCount => _requests.Count;

    /// <summary>True while an HTTP send has not finished on the frame thread.</summary>
    internal bool SendInFlight => _send is { IsCompleted: false };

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

    // Resumes the idle request loop on the next frame.
    private void WakeLoop()
    {
        var queued = _queued;
        _queued = null;
        queued?.TrySetResult();
    }

    protected override void Start()
    {
        _loop ??= RequestLoop();
    }

    protected override void OnDestroy()
    {
        _destroyed = true;
        WakeLoop();
        _transport.Dispose();
        _pictures?.Dispose();
    }
}
