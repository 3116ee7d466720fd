/*
 * Rebuilds the accounts and sessions in memory from the SQLite tables. Accounts are read first,
 * because each row of the other five tables is attached to its account through a dictionary by
 * uuid. ReadRows runs one query and moves a shared RowCursor, and the cell helpers note the column
 * before they check a value, so a failure anywhere can be reported with its place. Types are
 * checked rather than converted, since a SQLite column can hold a value of another type than the
 * declared one.
 */
using Microsoft.Data.Sqlite;

namespace Tarnhold.LocalServer.Meta;

internal sealed partial class MetaStore
{
    /// <summary>
    /// Load puts account_uuid in front of this list, so name is ordinal 1 and count is 9. Keep the
    /// order in step with the numbers there; ordinal 3, rare_class, is selected but not read.
    /// </summary>
    private const string CardColumns = "name, name_value, rare_class, hand_index, level_index, max_level_index, upgrade_cost, upgrade_cards_count, count";

    /// <summary>
    /// Reads every account with its cards, chests, claims and photo, in the order they were made,
    /// and every session. A row that cannot be read (a value of the wrong kind, a column that is
    /// not there, a row of an account that is not there) throws <see cref="UnreadableRowException"/>
    /// naming where it stopped and how many accounts it had read; nothing is served from a file
    /// read in part.
    /// </summary>
    private MetaStoreContents Load()
    {
        var contents = new MetaStoreContents();
        // Holds the same objects as contents.Accounts, so what later tables add through it lands
        // in the accounts returned.
        var byUuid = new Dictionary<string, MetaAccount>(StringComparer.Ordinal);
        var at = new RowCursor();
        try
        {
            // Ordinals 0 and 1 are uuid and created_at, so entry i of AccountColumns sits at i +
            // 2: device_id, entry 0, is ordinal 2.
            ReadRows(at, "accounts", "SELECT uuid, created_at, " + AccountColumnList + " FROM accounts ORDER BY rowid", reader =>
            {
                at.Column = "uuid";
                var account = new MetaAccount(Text(reader, 0), AccountColumns.Time(Cell(reader, 1, at, "created_at")));
                for (int i = 0; i < AccountColumns.Count; i++)
                    AccountColumns.Set(account, i, Cell(reader, i + 2, at, AccountColumns.Name(i)));
                // The loop left the cursor on the last account column; a duplicate must be
                // reported against uuid.
                at.Column = "uuid";
                // Dictionary.Add would also throw on a duplicate, but its message quotes the key,
                // and that uuid would end up in the error text.
                if (!byUuid.TryAdd(account.Uuid, account))
                    throw new InvalidCastException("a second row of one account");
                contents.Accounts.Add(account);
            });
            // The position is only sorted by, not kept: the order of the card list carries it.
            ReadRows(at, "cards", "SELECT account_uuid, " + CardColumns + " FROM cards ORDER BY account_uuid, position", reader =>
            {
                var owner = Owner(byUuid, reader, at);
                // A card's class is the catalogue's, whatever an older store wrote beside it.
                string name = Text(reader, 1, at, "name");
                var card = new MetaCard(name, Int(reader, 2, at, "name_value"), CardCatalogue.RarityOf(name))
                {
                    HandIndex = Int(reader, 4, at, "hand_index"),
                    LevelIndex = Int(reader, 5, at, "level_index"),
                    MaxLevelIndex = Int(reader, 6, at, "max_level_index"),
                    UpgradeCost = Int(reader, 7, at, "upgrade_cost"),
                    UpgradeCardsCount = Int(reader, 8, at, "upgrade_cards_count"),
                    Count = Int(reader, 9, at, "count"),
                };
                owner.Cards.Add(card);
            });
            ReadRows(at, "chests", "SELECT account_uuid, chest_type FROM chests ORDER BY account_uuid, position",
                reader => Owner(byUuid, reader, at).PendingChests.Add(Text(reader, 1, at, "chest_type")));
            // For a kind without a set, ClaimSet gives null and the row is skipped; its item is
            // then not even read, though its owner and kind are still checked.
            ReadRows(at, "claims", "SELECT account_uuid, kind, item FROM claims",
                reader => ClaimSet(Owner(byUuid, reader, at), Int(reader, 1, at, "kind"))?.Add(Int(reader, 2, at, "item")));
            ReadRows(at, "photos", "SELECT account_uuid, data FROM photos",
                reader => Owner(byUuid, reader, at).SocialPhoto = Cell(reader, 1, at, "data") as byte[] ?? throw new InvalidCastException("no bytes where a photo belongs"));
            // The hash comes first here, so the owner's uuid is at ordinal 1 instead of Owner's
            // default 0.
            ReadRows(at, "sessions", "SELECT hash, account_uuid, created_at, last_used FROM sessions ORDER BY rowid", reader =>
            {
                var hash = Cell(reader, 0, at, "hash") as byte[] ?? throw new InvalidCastException("no bytes where a session hash belongs");
                contents.Sessions.Add(new MetaSession(hash, Owner(byUuid, reader, at, 1).Uuid,
                    AccountColumns.Time(Cell(reader, 2, at, "created_at")), AccountColumns.Time(Cell(reader, 3, at, "last_used"))));
            });
        }
        catch (Exception e) when (e is InvalidCastException or SqliteException or OverflowException or ArgumentException)
        {
            // The message of a conversion is our own and never holds the value; SQLite's names the layout.
            throw new UnreadableRowException(at.Where() + ": " + e.Message, contents.Accounts.Count, CountAccounts(), e);
        }
        return contents;
    }

    /// <summary>The account rows of the file, or -1 when even that cannot be counted.</summary>
    private long CountAccounts()
    {
        // Runs while a load failure is being reported, so an error here becomes -1 instead of
        // replacing the first one.
        try
        {
            using var command = _connection.CreateCommand();
            command.CommandText = "SELECT count(*) FROM accounts";
            return command.ExecuteScalar() is long n ? n : -1;
        }
        catch (SqliteException)
        {
            return -1;
        }
    }

    /// <summary>
    /// Turns DBNull into a plain null, which is what the converters in AccountColumns test for.
    /// </summary>
    private static object? Cell(SqliteDataReader reader, int i, RowCursor at, string column)
    {
        at.Column = column;
        return reader.IsDBNull(i) ? null : reader.GetValue(i);
    }

    /// <summary>
    /// Pass the cursor and the column together; without them the caller must have set the cursor's
    /// column itself, as Owner does.
    /// </summary>
    private static string Text(SqliteDataReader reader, int i, RowCursor? at = null, string? column = null)
    {
        if (at != null)
            at.Column = column!;
        return reader.IsDBNull(i) ? throw new InvalidCastException("no value where a text belongs")
            : reader.GetValue(i) as string ?? throw new InvalidCastException(AccountColumns.Kind(reader.GetValue(i)) + " where a text belongs");
    }

    /// <summary>
    /// SQLite integers arrive as 64-bit longs, so the range is checked before the cast: 2147483647
    /// passes, 2147483648 throws.
    /// </summary>
    private static int Int(SqliteDataReader reader, int i, RowCursor at, string column)
    {
        object? value = Cell(reader, i, at, column);
        return value is long l && l is >= int.MinValue and <= int.MaxValue ? (int)l
            : throw new InvalidCastException(AccountColumns.Kind(value) + " where a number belongs");
    }

    /// <summary>The account a row of another table belongs to.</summary>
    private static MetaAccount Owner(Dictionary<string, MetaAccount> byUuid, SqliteDataReader reader, RowCursor at, int i = 0)
    {
        at.Column = "account_uuid";
        return byUuid.TryGetValue(Text(reader, i), out var owner) ? owner : throw new InvalidCastException("a row of an account that is not there");
    }

    /// <summary>
    /// Returns the account's own set, not a copy, so adding to the result changes the account.
    /// </summary>
    private static HashSet<int>? ClaimSet(MetaAccount account, int kind) => kind switch
    {
        MetaSchema.ChallengeDayClaim => account.ChallengeTaken,
        MetaSchema.ChallengeSpecialClaim => account.ChallengeSpecialTaken,
        MetaSchema.TrophyClaim => account.TrophyTaken,
        MetaSchema.StoreBoughtClaim => account.StoreBought,
        MetaSchema.TournamentRoundClaim => account.TournamentRound,
        _ => null,
    };

    /// <summary>
    /// Built once, in the order of AccountColumns, which is what lets Load find each column by its
    /// index.
    /// </summary>
    private static readonly string AccountColumnList = ColumnList();

    private static string ColumnList()
    {
        var names = new string[AccountColumns.Count];
        for (int i = 0; i < names.Length; i++)
            names[i] = AccountColumns.Name(i);
        return string.Join(", ", names);
    }

    private void ReadRows(RowCursor at, string table, string sql, Action<SqliteDataReader> row)
    {
        at.Table = table;
        // Reset before the query runs, so a statement that SQLite rejects, for instance over a
        // missing column, is reported against the table alone and not the previous table's last
        // row.
        at.Row = 0;
        at.Column = null;
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            // Counted before the callback, so the first row is 1 and 0 means that no row was
            // reached.
            at.Row++;
            row(reader);
        }
    }

    /// <summary>Where the reading is: the table, the row counted from 1, and the column.</summary>
    private sealed class RowCursor
    {
        public string Table = "";
        public int Row;
        public string? Column;

        /// <summary>
        /// Gives "table cards, row 3, column count" for a bad count in the third card row read, and
        /// "table cards" when the query itself fails. The row is a place in the query's order, not
        /// a rowid.
        /// </summary>
        public string Where() => Row == 0 ? "table " + Table
            : "table " + Table + ", row " + Row + (Column == null ? "" : ", column " + Column);
    }
}
