using System.Security.Cryptography;
using System.Text;

namespace Tarnhold.LocalServer.Meta;

/// <summary>
/// Accounts by uuid, sessions by the hash of their id and matches by token. One lock guards it
/// all. The accounts are a cache over the store: a command works on them in memory, then
/// <see cref="Commit"/> writes what it changed in one transaction, or puts it back as it was.
/// </summary>
public sealed partial class MetaState
{
    /// <summary>The meta server's own clock runs in UTC+3.</summary>
    public static readonly TimeSpan ServerOffset = TimeSpan.FromHours(3);

    private readonly Dictionary<string, MetaAccount> _accounts = new(StringComparer.Ordinal);
    /// <summary>What the store holds of each account: a copy taken at its last write.</summary>
    private readonly Dictionary<string, MetaAccount> _stored = new(StringComparer.Ordinal);
    private readonly Dictionary<string, MetaMatch> _matches = new(StringComparer.Ordinal);
    private readonly MetaServerOptions _options;
    private readonly MetaStore _store;
    private readonly MetaSessions _sessions;
    private readonly NewAccountLimiter _limiter;

    internal MetaState(MetaServerOptions options, MetaStore store)
    {
        _options = options;
        _store = store;
        Clock = options.Time;
        _sessions = new MetaSessions(options);
        _limiter = new NewAccountLimiter(options);
        var contents = store.TakeContents();
        foreach (var account in contents.Accounts)
        {
            _accounts.Add(account.Uuid, account);
            var copy = new MetaAccount(account.Uuid, account.CreatedAt);
            copy.CopyFrom(account);
            _stored.Add(account.Uuid, copy);
        }
        // The clock is not read here: a test's clock may not be set up before the server is.
        foreach (var session in contents.Sessions)
            _sessions.Load(session);
    }

    /// <summary>Taken by every command for the whole of its handling.</summary>
    public object Sync { get; } = new();

    public MetaServerOptions Options => _options;

    /// <summary>The server's wall clock.</summary>
    public TimeProvider Clock { get; }

    /// <summary>Now, in the server's UTC+3.</summary>
    public DateTimeOffset Now => Clock.GetUtcNow().ToOffset(ServerOffset);

    /// <summary>Today's date in UTC+3, the server's day boundary.</summary>
    public DateOnly Today => DateOnly.FromDateTime(Now.DateTime);

    /// <summary>Every account, for lists and ratings; reading them changes nothing.</summary>
    public IEnumerable<MetaAccount> Accounts => _accounts.Values;

    public int AccountCount => _accounts.Count;

    /// <summary>Open sessions, all accounts together.</summary>
    public int SessionCount => _sessions.Count;

    internal MetaStore Store => _store;

    /// <summary>How the account store came up.</summary>
    public EStoreCondition StoreCondition => _store.Condition;

    /// <summary>
    /// False when the store cannot be written. Rewards are then answered as not due yet: a claim
    /// could not be saved, so it waits, untouched, for a start where the file can be written.
    /// </summary>
    public bool KeepsChanges => !_store.IsReadOnly;

    public MetaAccount? FindAccount(string uuid) => Touch(_accounts.GetValueOrDefault(uuid));

    /// <summary>The social photo an account pushed, for the address that serves it; a read that changes nothing.</summary>
    public byte[]? PhotoOf(string uuid) => _accounts.GetValueOrDefault(uuid)?.SocialPhoto;

    public MetaAccount? FindBySocialId(string socialId)
    {
        foreach (var account in _accounts.Values)
        {
            if (account.SocialId == socialId)
                return Touch(account);
        }
        return null;
    }

    /// <summary>The account of a live session id, or null for an unknown, ended or missing one.</summary>
    public MetaAccount? FindSession(string? suid)
    {
        string? uuid = _sessions.Find(suid, Now);
        return uuid == null ? null : Touch(_accounts.GetValueOrDefault(uuid));
    }

    /// <summary>
    /// The account of a uuid, made on first sight. Null with the reason when it cannot be made:
    /// "server_full" at the account cap, "too_many_requests" when the address made too many lately.
    /// </summary>
    public MetaAccount? GetOrCreate(string uuid, string address, out string? refusal)
    {
        refusal = null;
        if (_accounts.TryGetValue(uuid, out var account))
            return Touch(account);
        MetaAccount? makesRoom = null;
        if (_accounts.Count >= _options.MaxAccounts && (makesRoom = LongestIdle()) == null)
        {
            refusal = "server_full";
            return null;
        }
        if (!_limiter.TryTake(address, Now))
        {
            refusal = "too_many_requests";
            return null;
        }
        if (makesRoom != null)
            Drop(makesRoom);
        account = MetaStarter.NewAccount(uuid, Now, _options.StartGold);
        _accounts.Add(uuid, account);
        return Touch(account);
    }

    /// <summary>
    /// Notes that the account signed in now. A store that cannot be written keeps no sign-in
    /// times, so signing in there changes nothing and is not refused.
    /// </summary>
    public void SignedIn(MetaAccount account)
    {
        if (!_store.IsReadOnly)
            account.LastSignIn = Now;
    }

    /// <summary>A fresh session id for the account; it keeps its most recent few.</summary>
    public string OpenSession(MetaAccount account) => _sessions.Open(account.Uuid, Now);

    public MetaMatch? FindMatch(string? uid) => uid == null ? null : Touch(_matches.GetValueOrDefault(uid));

    public void AddMatch(MetaMatch match) => _matches[match.Uid] = match;

    /// <summary>An unguessable token: 32 hexadecimal digits from a cryptographic source.</summary>
    public static string NewToken() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    /// <summary>
    /// The one-way hash under which a bearer token (a session id, a claim token) is kept: the
    /// token itself goes to the player only. Tokens are 128 random bits, so no salt is needed.
    /// </summary>
    public static byte[] HashOf(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));

    /// <summary>A server time as the round-trip text of the answers, with its +03:00 offset.</summary>
    public static string Text(DateTimeOffset time) => time.ToOffset(ServerOffset).ToString("yyyy-MM-dd'T'HH:mm:sszzz", System.Globalization.CultureInfo.InvariantCulture);
}
