namespace Tarnhold.LocalServer.Meta;

/// <summary>
/// Sessions by the hash of their id. A session ends after a while without use, and an account
/// keeps only its most recent few: signing in again and again cannot grow the table. What a
/// command changes is kept aside until the store has written it, or undone when it could not.
/// </summary>
internal sealed class MetaSessions
{
    /// <summary>How far the kept last use may lag behind before it is written again.</summary>
    private static readonly TimeSpan UseWriteLag = TimeSpan.FromMinutes(1);

    private readonly Dictionary<string, MetaSession> _byKey = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<MetaSession>> _byAccount = new(StringComparer.Ordinal);
    private readonly MetaServerOptions _options;
    private DateTimeOffset _nextSweep;

    public MetaSessions(MetaServerOptions options)
    {
        _options = options;
    }

    public List<MetaSession> Opened { get; } = new();
    public List<MetaSession> Closed { get; } = new();
    public List<MetaSession> Used { get; } = new();

    public int Count => _byKey.Count;

    public bool HasChanges => Opened.Count > 0 || Closed.Count > 0 || Used.Count > 0;

    private TimeSpan Idle => TimeSpan.FromMilliseconds(_options.SessionIdleMs);

    /// <summary>Adds a session read from the store; one idle too long ends at its first use or the next sweep.</summary>
    public void Load(MetaSession session) => Add(session);

    /// <summary>A new session for the account; the id goes to the player, the table keeps its hash.</summary>
    public string Open(string accountUuid, DateTimeOffset now)
    {
        Sweep(now);
        string suid = MetaState.NewToken();
        var session = new MetaSession(MetaState.HashOf(suid), accountUuid, now, now);
        Add(session);
        Opened.Add(session);
        var sessions = _byAccount[accountUuid];
        while (sessions.Count > Math.Max(1, _options.MaxSessionsPerAccount))
        {
            var oldest = sessions[0];
            foreach (var s in sessions)
            {
                if (s.LastUsed < oldest.LastUsed)
                    oldest = s;
            }
            Close(oldest);
        }
        return suid;
    }

    /// <summary>The account uuid of a live session id, marking it used; null for unknown and ended ones.</summary>
    public string? Find(string? suid, DateTimeOffset now)
    {
        if (suid == null || !_byKey.TryGetValue(Convert.ToHexString(MetaState.HashOf(suid)), out var session))
            return null;
        if (now - session.LastUsed >= Idle)
        {
            Close(session);
            return null;
        }
        if (now > session.LastUsed)
            session.LastUsed = now;
        if (session.LastUsed - session.StoredLastUsed >= UseWriteLag && !Used.Contains(session))
            Used.Add(session);
        return session.AccountUuid;
    }

    /// <summary>Ends every session of an account that is dropped.</summary>
    public void CloseAll(string accountUuid)
    {
        if (!_byAccount.TryGetValue(accountUuid, out var sessions))
            return;
        foreach (var session in sessions.ToArray())
            Close(session);
    }

    /// <summary>Ends every session idle too long, at most once a minute of server time.</summary>
    private void Sweep(DateTimeOffset now)
    {
        if (now < _nextSweep)
            return;
        _nextSweep = now + UseWriteLag;
        List<MetaSession>? ended = null;
        foreach (var session in _byKey.Values)
        {
            if (now - session.LastUsed >= Idle)
                (ended ??= new()).Add(session);
        }
        if (ended != null)
        {
            foreach (var session in ended)
                Close(session);
        }
    }

    /// <summary>The store has written the changes.</summary>
    public void Accept()
    {
        foreach (var session in Used)
            session.StoredLastUsed = session.LastUsed;
        foreach (var session in Opened)
            session.StoredLastUsed = session.LastUsed;
        Clear();
    }

    /// <summary>The store could not write the changes: sessions opened are gone again and closed ones are back.</summary>
    public void Revert()
    {
        foreach (var session in Opened)
            Remove(session);
        foreach (var session in Closed)
        {
            if (!Opened.Contains(session))
                Add(session);
        }
        Clear();
    }

    private void Clear()
    {
        Opened.Clear();
        Closed.Clear();
        Used.Clear();
    }

    private void Close(MetaSession session)
    {
        Remove(session);
        Closed.Add(session);
    }

    private void Add(MetaSession session)
    {
        _byKey[session.Key] = session;
        if (!_byAccount.TryGetValue(session.AccountUuid, out var list))
            _byAccount[session.AccountUuid] = list = new();
        list.Add(session);
    }

    private void Remove(MetaSession session)
    {
        _byKey.Remove(session.Key);
        if (_byAccount.TryGetValue(session.AccountUuid, out var list) && list.Remove(session) && list.Count == 0)
            _byAccount.Remove(session.AccountUuid);
    }
}
