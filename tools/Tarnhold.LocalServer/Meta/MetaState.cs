using System.Security.Cryptography;

namespace Tarnhold.LocalServer.Meta;

/// <summary>
/// Accounts by uuid, sessions by suid and matches by token. One lock guards it all: the server
/// answers one request at a time per client, and the state is small.
/// </summary>
public sealed class MetaState
{
    /// <summary>The meta server's own clock runs in UTC+3.</summary>
    public static readonly TimeSpan ServerOffset = TimeSpan.FromHours(3);

    private readonly Dictionary<string, MetaAccount> _accounts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _sessions = new(StringComparer.Ordinal);
    private readonly Dictionary<string, MetaMatch> _matches = new(StringComparer.Ordinal);
    private readonly MetaServerOptions _options;

    public MetaState(MetaServerOptions options)
    {
        _options = options;
    }

    /// <summary>Taken by every command for the whole of its handling.</summary>
    public object Sync { get; } = new();

    public MetaServerOptions Options => _options;

    /// <summary>Now, in the server's UTC+3.</summary>
    public DateTimeOffset Now => _options.Time.GetUtcNow().ToOffset(ServerOffset);

    /// <summary>Today's date in UTC+3, the server's day boundary.</summary>
    public DateOnly Today => DateOnly.FromDateTime(Now.DateTime);

    public IEnumerable<MetaAccount> Accounts => _accounts.Values;

    public MetaAccount? FindAccount(string uuid) => _accounts.GetValueOrDefault(uuid);

    public MetaAccount? FindBySocialId(string socialId)
    {
        foreach (var account in _accounts.Values)
        {
            if (account.SocialId == socialId)
                return account;
        }
        return null;
    }

    /// <summary>The account of a session id, or null for an unknown or missing one.</summary>
    public MetaAccount? FindSession(string? suid)
    {
        if (suid == null || !_sessions.TryGetValue(suid, out var uuid))
            return null;
        return _accounts.GetValueOrDefault(uuid);
    }

    /// <summary>Accounts the server keeps at most; a local server never needs more.</summary>
    public const int MaxAccounts = 10000;

    /// <summary>The account of a uuid, made on first sight; null when the server is full.</summary>
    public MetaAccount? GetOrCreate(string uuid)
    {
        if (_accounts.TryGetValue(uuid, out var account))
            return account;
        if (_accounts.Count >= MaxAccounts)
            return null;
        account = MetaStarter.NewAccount(uuid, Now, _options.StartGold);
        _accounts.Add(uuid, account);
        return account;
    }

    /// <summary>A fresh session id for the account; earlier ids of the account stay valid.</summary>
    public string OpenSession(MetaAccount account)
    {
        string suid = NewToken();
        _sessions[suid] = account.Uuid;
        return suid;
    }

    public MetaMatch? FindMatch(string? uid) => uid == null ? null : _matches.GetValueOrDefault(uid);

    public void AddMatch(MetaMatch match) => _matches[match.Uid] = match;

    /// <summary>An unguessable token: 32 hexadecimal digits from a cryptographic source.</summary>
    public static string NewToken() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    /// <summary>A server time as the round-trip text of the answers, with its +03:00 offset.</summary>
    public static string Text(DateTimeOffset time) => time.ToOffset(ServerOffset).ToString("yyyy-MM-dd'T'HH:mm:sszzz", System.Globalization.CultureInfo.InvariantCulture);
}
