namespace Tarnhold.LocalServer.Meta;

public sealed partial class MetaState
{
    /// <summary>Accounts a command dropped to make room, with the sessions they had; written with the command, or put back.</summary>
    private readonly List<MetaAccount> _dropped = new();

    /// <summary>
    /// The account to make room with at the cap: of those that never played a battle, are in no
    /// match and have not signed in for the idle days, the one that signed in longest ago (the
    /// older one of two alike). Null when there is none.
    /// </summary>
    private MetaAccount? LongestIdle()
    {
        var before = Now - TimeSpan.FromDays(_options.IdleAccountDays);
        MetaAccount? oldest = null;
        foreach (var account in _accounts.Values)
        {
            if (account.BattleCount != 0 || account.Match != null || account.LastSignIn > before)
                continue;
            if (oldest == null || account.LastSignIn < oldest.LastSignIn
                || (account.LastSignIn == oldest.LastSignIn && account.CreatedAt < oldest.CreatedAt))
                oldest = account;
        }
        return oldest;
    }

    private void Drop(MetaAccount account)
    {
        _accounts.Remove(account.Uuid);
        _sessions.CloseAll(account.Uuid);
        _dropped.Add(account);
    }
}
