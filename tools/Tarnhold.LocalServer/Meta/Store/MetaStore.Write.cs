/*
 * Saves the outcome of a command by comparing live accounts with the copies last written and
 * sending SQL for the differences. Write opens the transaction and passes each account to
 * WriteAccount, which handles the account row and photo and leaves cards, chests and claims to a
 * method each. These run their statements through Run and Command on the store's one connection,
 * inside the transaction they are handed. Nothing here updates the stored copies, so the caller
 * must bring them up to date after a successful Write, or the next comparison starts from old
 * data.
 */
using Microsoft.Data.Sqlite;

namespace Tarnhold.LocalServer.Meta;

internal sealed partial class MetaStore
{
    /// <summary>
    /// VALUES pairs by position, so ParameterList must name the columns in the same order as
    /// ColumnList. created_at appears only here and not in UpdateAccount: it is written once, with
    /// the new row.
    /// </summary>
    private static readonly string InsertAccount = "INSERT INTO accounts (uuid, created_at, " + ColumnList() + ") VALUES ($uuid, $created_at, " + ParameterList() + ")";
    private static readonly string UpdateAccount = "UPDATE accounts SET " + AssignmentList() + " WHERE uuid = $uuid";

    /// <summary>
    /// Writes in one transaction what a command changed: each account against the copy last
    /// written (null for a new account), and the sessions opened, closed or used. Either all of it
    /// is in the file afterwards or none of it, and the exception tells why. Dropped accounts go
    /// with every row of theirs.
    /// </summary>
    public void Write(IReadOnlyList<(MetaAccount Live, MetaAccount? Stored)> accounts, MetaSessions sessions, IReadOnlyList<MetaAccount> dropped)
    {
        // Begun outside the try, because a transaction that failed to begin leaves nothing to roll
        // back.
        var transaction = _connection.BeginTransaction();
        try
        {
            // Accounts come before sessions, so a session opened for a new account follows the row
            // its account_uuid names.
            foreach (var (live, stored) in accounts)
                WriteAccount(transaction, live, stored);
            foreach (var session in sessions.Opened)
            {
                Run(transaction, "INSERT INTO sessions (hash, account_uuid, created_at, last_used) VALUES ($a, $b, $c, $d)",
                    session.Hash, session.AccountUuid, session.CreatedAt.UtcTicks, session.LastUsed.UtcTicks);
            }
            // Closing comes after opening: a session both opened and closed by one command is
            // inserted and then deleted. In the other order its row would stay in the file. An
            // update of a session already deleted simply matches no row.
            foreach (var session in sessions.Closed)
                Run(transaction, "DELETE FROM sessions WHERE hash = $a", session.Hash);
            foreach (var session in sessions.Used)
                Run(transaction, "UPDATE sessions SET last_used = $b WHERE hash = $a", session.Hash, session.LastUsed.UtcTicks);
            foreach (var account in dropped)
            {
                // A table name cannot be a parameter, so it is joined in from the fixed list.
                // Owned rows go before the account row, which keeps foreign keys satisfied. A new
                // table with an account_uuid column must be added to OwnedTables.
                foreach (string table in OwnedTables)
                    Run(transaction, "DELETE FROM " + table + " WHERE account_uuid = $a", account.Uuid);
                Run(transaction, "DELETE FROM accounts WHERE uuid = $a", account.Uuid);
            }
            transaction.Commit();
        }
        catch
        {
            try
            {
                // A failed rollback is swallowed so that it does not replace the exception that
                // stopped the write, which is rethrown below.
                transaction.Rollback();
            }
            catch (Exception e) when (e is SqliteException or InvalidOperationException)
            {
                // SQLite may have rolled back on its own (a full disk does); nothing is left to undo.
            }
            throw;
        }
        finally
        {
            transaction.Dispose();
        }
    }

    /// <summary>The tables whose rows belong to an account.</summary>
    private static readonly string[] OwnedTables = ["sessions", "photos", "cards", "chests", "claims"];

    private void WriteAccount(SqliteTransaction transaction, MetaAccount live, MetaAccount? stored)
    {
        // A new account gets its row even if it has only default values, and gets it before the
        // photo, cards, chests and claims that refer to it.
        if (stored == null || AccountColumns.Differ(live, stored))
        {
            using var command = Command(transaction, stored == null ? InsertAccount : UpdateAccount);
            command.Parameters.AddWithValue("$uuid", live.Uuid);
            if (stored == null)
                command.Parameters.AddWithValue("$created_at", live.CreatedAt.UtcTicks);
            // Both statements name their parameters after the columns, so one loop fills either.
            // SQLite's provider rejects a plain null as a parameter value, hence DBNull.
            for (int i = 0; i < AccountColumns.Count; i++)
                command.Parameters.AddWithValue("$" + AccountColumns.Name(i), AccountColumns.Get(live, i) ?? DBNull.Value);
            command.ExecuteNonQuery();
        }
        // No photo means no row, not a row holding null. REPLACE relies on account_uuid being
        // unique in photos.
        if (!AccountColumns.Same(live.SocialPhoto, stored?.SocialPhoto))
        {
            if (live.SocialPhoto == null)
                Run(transaction, "DELETE FROM photos WHERE account_uuid = $a", live.Uuid);
            else
                Run(transaction, "INSERT OR REPLACE INTO photos (account_uuid, data) VALUES ($a, $b)", live.Uuid, live.SocialPhoto);
        }
        WriteCards(transaction, live, stored);
        WriteChests(transaction, live, stored);
        // The five sets share one table and are told apart by kind alone, so two sets must not use
        // the same kind.
        WriteClaims(transaction, live.Uuid, MetaSchema.ChallengeDayClaim, live.ChallengeTaken, stored?.ChallengeTaken);
        WriteClaims(transaction, live.Uuid, MetaSchema.ChallengeSpecialClaim, live.ChallengeSpecialTaken, stored?.ChallengeSpecialTaken);
        WriteClaims(transaction, live.Uuid, MetaSchema.TrophyClaim, live.TrophyTaken, stored?.TrophyTaken);
        WriteClaims(transaction, live.Uuid, MetaSchema.StoreBoughtClaim, live.StoreBought, stored?.StoreBought);
        WriteClaims(transaction, live.Uuid, MetaSchema.TournamentRoundClaim, live.TournamentRound, stored?.TournamentRound);
    }

    /// <summary>Cards by their place in the list: changed ones are updated and new ones added; any other change rewrites the list.</summary>
    private void WriteCards(SqliteTransaction transaction, MetaAccount live, MetaAccount? stored)
    {
        // Stored [A, B] against live [A, B, C] with B upgraded skips A, replaces position 1 and
        // adds position 2. Against live [B] the stored list is longer, so every row is deleted and
        // B is written at position 0.
        int kept = stored?.Cards.Count ?? 0;
        bool aligned = kept <= live.Cards.Count;
        for (int i = 0; aligned && i < kept; i++)
            aligned = live.Cards[i].Name == stored!.Cards[i].Name;
        if (!aligned)
        {
            // Deleting first removes positions past the end of a shorter list; kept = 0 then makes
            // the loop below write every card.
            Run(transaction, "DELETE FROM cards WHERE account_uuid = $a", live.Uuid);
            kept = 0;
        }
        for (int i = 0; i < live.Cards.Count; i++)
        {
            var card = live.Cards[i];
            // An index below kept implies that stored is not null. REPLACE overwrites the row at
            // this position, so it needs account_uuid and position to be unique together.
            if (i < kept && card.SameAs(stored!.Cards[i]))
                continue;
            Run(transaction, "INSERT OR REPLACE INTO cards (account_uuid, position, " + CardColumns + ") VALUES ($a, $b, $c, $d, $e, $f, $g, $h, $i, $j, $k)",
                live.Uuid, i, card.Name, card.NameValue, card.RareClass, card.HandIndex, card.LevelIndex, card.MaxLevelIndex,
                card.UpgradeCost, card.UpgradeCardsCount, card.Count);
        }
    }

    /// <summary>Chests in their order: new ones at the end are added, any other change rewrites the list.</summary>
    private void WriteChests(SqliteTransaction transaction, MetaAccount live, MetaAccount? stored)
    {
        // Stored [3, 5] against live [3, 5, 2] adds one row at position 2. With live [5], the
        // first chest gone, the rows are deleted and 5 is written at position 0, so positions stay
        // without gaps.
        int kept = stored?.PendingChests.Count ?? 0;
        bool prefix = kept <= live.PendingChests.Count;
        for (int i = 0; prefix && i < kept; i++)
            prefix = live.PendingChests[i] == stored!.PendingChests[i];
        if (prefix && kept == live.PendingChests.Count)
            return;
        if (!prefix)
        {
            Run(transaction, "DELETE FROM chests WHERE account_uuid = $a", live.Uuid);
            kept = 0;
        }
        for (int i = kept; i < live.PendingChests.Count; i++)
            Run(transaction, "INSERT INTO chests (account_uuid, position, chest_type) VALUES ($a, $b, $c)", live.Uuid, i, live.PendingChests[i]);
    }

    /// <summary>
    /// Writes the difference of two sets: stored {1, 2} against live {2, 5} inserts 5, deletes 1
    /// and leaves 2 untouched. A null stored set, as for a new account, inserts every item.
    /// </summary>
    private void WriteClaims(SqliteTransaction transaction, string uuid, int kind, HashSet<int> live, HashSet<int>? stored)
    {
        foreach (int item in live)
        {
            if (stored == null || !stored.Contains(item))
                Run(transaction, "INSERT INTO claims (account_uuid, kind, item) VALUES ($a, $b, $c)", uuid, kind, item);
        }
        if (stored == null)
            return;
        foreach (int item in stored)
        {
            if (!live.Contains(item))
                Run(transaction, "DELETE FROM claims WHERE account_uuid = $a AND kind = $b AND item = $c", uuid, kind, item);
        }
    }

    /// <summary>
    /// Eleven names are the limit for Run, and the cards statement uses them all; a twelfth value
    /// would index past the end.
    /// </summary>
    private static readonly string[] Letters = ["$a", "$b", "$c", "$d", "$e", "$f", "$g", "$h", "$i", "$j", "$k"];

    /// <summary>Runs one statement whose parameters are named $a, $b, ... in order.</summary>
    private void Run(SqliteTransaction transaction, string sql, params object[] values)
    {
        using var command = Command(transaction, sql);
        // Values are bound as they come, without the change from null to DBNull that WriteAccount
        // makes, so callers must not pass null.
        for (int i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue(Letters[i], values[i]);
        command.ExecuteNonQuery();
    }

    private SqliteCommand Command(SqliteTransaction transaction, string sql)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        // The provider refuses a command that does not carry the connection's open transaction.
        // The caller disposes the command.
        command.Transaction = transaction;
        return command;
    }

    private static string ParameterList()
    {
        var names = new string[AccountColumns.Count];
        for (int i = 0; i < names.Length; i++)
            names[i] = "$" + AccountColumns.Name(i);
        return string.Join(", ", names);
    }

    /// <summary>
    /// Pairs each column with the parameter of its own name, so unlike the insert this does not
    /// depend on a matching order.
    /// </summary>
    private static string AssignmentList()
    {
        var names = new string[AccountColumns.Count];
        for (int i = 0; i < names.Length; i++)
            names[i] = AccountColumns.Name(i) + " = $" + AccountColumns.Name(i);
        return string.Join(", ", names);
    }
}
