using Tarnhold.Engine.Scene;
using Tarnhold.Game.Meta.Client;

namespace Tarnhold.Game.Meta;

/// <summary>
/// The meta-server client: the component the windows and the controller call. It holds one
/// <see cref="MetaTransport"/> (the queue of HTTP requests with one in flight, its send cycles
/// with their retries, and the resend popup) and the command families over it, one per kind of
/// command, each with its own state; every command keeps its name here and hands on to its family.
/// </summary>
public sealed partial class MetaClient : Component
{
    /// <summary>Where relative paths go until the version check names the player's shard.</summary>
    public const string DefaultServerAddress = "http://127.0.0.1:24000/";

    /// <inheritdoc cref="BattleResultCommands.BattleResultTries"/>
    public const int BattleResultTries = BattleResultCommands.BattleResultTries;

    /// <inheritdoc cref="BattleResultCommands.BattleResultNotReadyPauseMs"/>
    public const int BattleResultNotReadyPauseMs = BattleResultCommands.BattleResultNotReadyPauseMs;

    /// <inheritdoc cref="ProgressionCommands.SpecialRewardErrorCode"/>
    public const string SpecialRewardErrorCode = ProgressionCommands.SpecialRewardErrorCode;

    internal const double ConnectGiveUpSeconds = MetaSendCycle.ConnectGiveUpSeconds;

    private readonly string _mainServerAddress;
    private readonly MetaSession _session = new();
    private readonly MetaTransport _transport;
    private readonly DiscoveryCommands _discovery;
    private readonly ConfigCommands _config;
    private readonly AccountCommands _account;
    private readonly PlayerCommands _player;
    private readonly ProfileCommands _profile;
    private readonly KnightCommands _knight;
    private readonly CardCommands _cards;
    private readonly MatchmakingCommands _matchmaking;
    private readonly BattleResultCommands _battleResult;
    private readonly DailyCommands _daily;
    private readonly ProgressionCommands _progression;
    private readonly TournamentCommands _tournament;
    private readonly AvatarPictures _pictures;

    /// <param name="mainServerAddress">The discovery address: an absolute http or https URL.</param>
    /// <param name="handler">The HTTP message handler; tests pass their own.</param>
    public MetaClient(string mainServerAddress, HttpMessageHandler? handler = null)
    {
        if (!MetaUrl.TryNormalizeBase(mainServerAddress, out var discovery))
            throw new ArgumentException("The discovery address must be an absolute http or https URL.", nameof(mainServerAddress));
        _mainServerAddress = discovery.TrimEnd('/');
        _transport = new MetaTransport(this, _session, handler);
        _discovery = new DiscoveryCommands(_transport, _session, _mainServerAddress);
        _config = new ConfigCommands(_transport, _session);
        _account = new AccountCommands(_transport, _session);
        _player = new PlayerCommands(_transport, _session);
        _profile = new ProfileCommands(_transport, _session);
        _knight = new KnightCommands(_transport, _session);
        _cards = new CardCommands(_transport, _session);
        _matchmaking = new MatchmakingCommands(_transport, _session);
        _battleResult = new BattleResultCommands(_transport, _session);
        _daily = new DailyCommands(_transport, _session);
        _progression = new ProgressionCommands(_transport, _session);
        _tournament = new TournamentCommands(_transport, _session);
        _pictures = new AvatarPictures(_transport, _session);
    }

    /// <summary>The application controller, given by the installer.</summary>
    public IMetaClientHost? gameCore
    {
        get => _session.Host;
        set => _session.Host = value;
    }

    /// <summary>The player's meta state, given by the installer.</summary>
    public MetaPlayer? metaPLayer
    {
        get => _session.Player;
        set => _session.Player = value;
    }

    /// <summary>The player id from "hello"; null before sign-in.</summary>
    public string? UUID => _session.Uuid;

    /// <summary>The session id sent as "suid"; null before sign-in.</summary>
    public string? Suid
    {
        get => _session.Suid;
        set => _session.Suid = value;
    }

    /// <summary>True while the loop waits for the player to ask for a resend; the connection popup clears it.</summary>
    public bool awaitingUserRequestRetry
    {
        get => _transport.AwaitingUserRequestRetry;
        set => _transport.AwaitingUserRequestRetry = value;
    }

    /// <summary>The discovery address, without a trailing "/".</summary>
    public string MainServerAddress => _mainServerAddress;

    /// <summary>The player's shard, always ending in "/".</summary>
    public string ServerAddress => _transport.ServerAddress;

    /// <summary>True once the server answered 400: nothing more is sent in this run.</summary>
    public bool IsStopped => _transport.IsStopped;

    /// <summary>Requests waiting or in flight.</summary>
    public int QueuedCount => _transport.QueuedCount;

    /// <summary>True while an HTTP send has not finished on the frame thread.</summary>
    internal bool SendInFlight => _transport.SendInFlight;

    /// <inheritdoc cref="MetaTransport.MakeRequest"/>
    public VossikHttpRequest? MakeRequest(string path, string requestString, WebAction? onSuccess = null) =>
        _transport.MakeRequest(path, requestString, onSuccess);

    protected override void Start()
    {
        _transport.Start();
    }

    protected override void OnDestroy()
    {
        _transport.Dispose();
        _pictures.Dispose();
    }
}
