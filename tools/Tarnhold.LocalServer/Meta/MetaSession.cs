namespace Tarnhold.LocalServer.Meta;

/// <summary>One open session: the hash of its id, never the id itself, and when it was last used.</summary>
internal sealed class MetaSession(byte[] hash, string accountUuid, DateTimeOffset createdAt, DateTimeOffset lastUsed)
{
    public byte[] Hash { get; } = hash;
    public string Key { get; } = Convert.ToHexString(hash);
    public string AccountUuid { get; } = accountUuid;
    public DateTimeOffset CreatedAt { get; } = createdAt;
    public DateTimeOffset LastUsed { get; set; } = lastUsed;
    /// <summary>The last use the store holds; it is written again once it lags a minute behind.</summary>
    public DateTimeOffset StoredLastUsed { get; set; } = lastUsed;
}
