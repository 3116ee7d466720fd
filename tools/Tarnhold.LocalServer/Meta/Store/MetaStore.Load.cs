using Microsoft.Data.Sqlite;

namespace Tarnhold.LocalServer.Meta;

internal sealed partial class MetaStore
{
    private const string CardColumns = "name, name_value, rare_class, hand_index, level_index, max_level_index, upgrade_cost, upgrade_cards_count, count";

    /// <summary>Every account with its cards, chests, claims and photo, in the order they were made.</summary>
    public List<MetaAccount> LoadAccounts()
    {
        var accounts = new List<MetaAccount>();
        var byUuid = new Dictionary<string, MetaAccount>(StringComparer.Ordinal);
        ReadRows("SELECT uuid, created_at, " + AccountColumnList + " FROM accounts ORDER BY rowid", reader =>
        {
            var account = new MetaAccount(reader.GetString(0), AccountColumns.Time(reader.GetInt64(1)));
            for (int i = 0; i < AccountColumns.Count; i++)
                AccountColumns.Set(account, i, reader.IsDBNull(i + 2) ? null : reader.GetValue(i + 2));
            accounts.Add(account);
            byUuid.Add(account.Uuid, account);
        });
        ReadRows("SELECT account_uuid, " + CardColumns + " FROM cards ORDER BY account_uuid, position", reader =>
        {
            var card = new MetaCard(reader.GetString(1), reader.GetInt32(2), CardCatalogue.RarityOf(reader.GetString(1)))
            {
                HandIndex = reader.GetInt32(4),
                LevelIndex = reader.GetInt32(5),
                MaxLevelIndex = reader.GetInt32(6),
                UpgradeCost = reader.GetInt32(7),
                UpgradeCardsCount = reader.GetInt32(8),
                Count = reader.GetInt32(9),
            };
            byUuid[reader.GetString(0)].Cards.Add(card);
        });
        ReadRows("SELECT account_uuid, chest_type FROM chests ORDER BY account_uuid, position", reader => byUuid[reader.GetString(0)].PendingChests.Add(reader.GetString(1)));
        ReadRows("SELECT account_uuid, kind, item FROM claims", reader => ClaimSet(byUuid[reader.GetString(0)], reader.GetInt32(1))?.Add(reader.GetInt32(2)));
        ReadRows("SELECT account_uuid, data FROM photos", reader => byUuid[reader.GetString(0)].SocialPhoto = (byte[])reader.GetValue(1));
        return accounts;
    }

    public List<MetaSession> LoadSessions()
    {
        var sessions = new List<MetaSession>();
        ReadRows("SELECT hash, account_uuid, created_at, last_used FROM sessions ORDER BY rowid", reader => sessions.Add(new MetaSession((byte[])reader.GetValue(0), reader.GetString(1), AccountColumns.Time(reader.GetInt64(2)), AccountColumns.Time(reader.GetInt64(3)))));
        return sessions;
    }

    private static HashSet<int>? ClaimSet(MetaAccount account, int kind) => kind switch
    {
        MetaSchema.ChallengeDayClaim => account.ChallengeTaken,
        MetaSchema.ChallengeSpecialClaim => account.ChallengeSpecialTaken,
        MetaSchema.TrophyClaim => account.TrophyTaken,
        MetaSchema.StoreBoughtClaim => account.StoreBought,
        MetaSchema.TournamentRoundClaim => account.TournamentRound,
        _ => null,
    };

    private static readonly string AccountColumnList = ColumnList();

    private static string ColumnList()
    {
        var names = new string[AccountColumns.Count];
        for (int i = 0; i < names.Length; i++)
            names[i] = AccountColumns.Name(i);
        return string.Join(", ", names);
    }

    private void ReadRows(string sql, Action<SqliteDataReader> row)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        while (reader.Read())
            row(reader);
    }
}
