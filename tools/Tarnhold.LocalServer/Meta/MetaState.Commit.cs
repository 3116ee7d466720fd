using Microsoft.Data.Sqlite;

namespace Tarnhold.LocalServer.Meta;

public sealed partial class MetaState
{
    /// <summary>Accounts a command has been handed, with the match each had then.</summary>
    private readonly List<(MetaAccount Account, MetaMatch? Match)> _touched = new();
    /// <summary>Matches a command has been handed, with their progress then.</summary>
    private readonly List<(MetaMatch Match, MatchProgress Progress)> _touchedMatches = new();
    private readonly List<(MetaAccount Live, MetaAccount? Stored)> _changed = new();

    private MetaAccount? Touch(MetaAccount? account)
    {
        if (account == null)
            return null;
        foreach (var (a, _) in _touched)
        {
            if (a == account)
                return account;
        }
        _touched.Add((account, account.Match));
        return account;
    }

    private MetaMatch? Touch(MetaMatch? match)
    {
        if (match == null)
            return null;
        foreach (var (m, _) in _touchedMatches)
        {
            if (m == match)
                return match;
        }
        _touchedMatches.Add((match, match.Progress));
        return match;
    }

    /// <summary>
    /// Writes what the command changed in one transaction. When the store cannot write (a full
    /// disk, a read-only file) every change is put back and <see cref="MetaStoreException"/> says why.
    /// </summary>
    internal void Commit()
    {
        _changed.Clear();
        foreach (var (account, _) in _touched)
        {
            var stored = _stored.GetValueOrDefault(account.Uuid);
            if (stored == null || Differs(account, stored))
                _changed.Add((account, stored));
        }
        if (_store.IsReadOnly)
        {
            // Sessions are the server's bookkeeping and live in memory here; a change of an account is refused.
            if (_changed.Count > 0 || _dropped.Count > 0)
            {
                Undo();
                throw new MetaStoreException("the account store " + _store.Path + " cannot be written");
            }
            _sessions.Accept();
            Forget();
            return;
        }
        try
        {
            if (_changed.Count > 0 || _sessions.HasChanges || _dropped.Count > 0)
                _store.Write(_changed, _sessions, _dropped);
        }
        catch (SqliteException e)
        {
            Undo();
            throw new MetaStoreException("the account store could not write (" + e.Message + ")", e);
        }
        foreach (var account in _dropped)
            _stored.Remove(account.Uuid);
        foreach (var (live, stored) in _changed)
        {
            var copy = stored ?? new MetaAccount(live.Uuid, live.CreatedAt);
            copy.CopyFrom(live);
            _stored[live.Uuid] = copy;
        }
        _sessions.Accept();
        Forget();
    }

    /// <summary>Puts back every change of the command: a command that failed half way leaves nothing behind.</summary>
    internal void Undo()
    {
        foreach (var account in _dropped)
            _accounts[account.Uuid] = account;
        foreach (var (account, match) in _touched)
        {
            if (_stored.TryGetValue(account.Uuid, out var stored))
                account.CopyFrom(stored);
            else
                _accounts.Remove(account.Uuid);
            account.Match = match;
        }
        foreach (var (match, progress) in _touchedMatches)
            match.Progress = progress;
        _sessions.Revert();
        Forget();
    }

    private void Forget()
    {
        _touched.Clear();
        _touchedMatches.Clear();
        _changed.Clear();
        _dropped.Clear();
    }

    private static bool Differs(MetaAccount live, MetaAccount stored)
    {
        if (AccountColumns.Differ(live, stored) || !AccountColumns.Same(live.SocialPhoto, stored.SocialPhoto)
            || live.Cards.Count != stored.Cards.Count || !live.PendingChests.SequenceEqual(stored.PendingChests)
            || !live.ChallengeTaken.SetEquals(stored.ChallengeTaken) || !live.ChallengeSpecialTaken.SetEquals(stored.ChallengeSpecialTaken)
            || !live.TrophyTaken.SetEquals(stored.TrophyTaken) || !live.TournamentRound.SetEquals(stored.TournamentRound)
            || !live.StoreBought.SetEquals(stored.StoreBought))
            return true;
        for (int i = 0; i < live.Cards.Count; i++)
        {
            if (!live.Cards[i].SameAs(stored.Cards[i]))
                return true;
        }
        return false;
    }
}
