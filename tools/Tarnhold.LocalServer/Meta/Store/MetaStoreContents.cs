namespace Tarnhold.LocalServer.Meta;

/// <summary>What the store held when it was opened: the accounts in the order they were made, and the open sessions.</summary>
internal sealed class MetaStoreContents
{
    public List<MetaAccount> Accounts { get; } = new();

    public List<MetaSession> Sessions { get; } = new();
}
