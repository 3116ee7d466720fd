/*
 * Starts a server on a file, stops it, damages the file with raw SQL and starts again on the same
 * path, to see how data that cannot be read is handled. The theory runs this for each case in the
 * table and expects the damaged file kept byte for byte under another name, while a fresh store
 * takes a player and still has them after one more start. The fact checks that the log says where
 * the bad value stands without quoting it. Each server is disposed before its file is changed or
 * hashed.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Tarnhold.Engine.Logging;
using Tarnhold.LocalServer.Meta;
using Tarnhold.LocalServer.Tests.Meta;

namespace Tarnhold.LocalServer.Tests.Store;

/// <summary>A readable file with a value or a layout the server cannot read: the server starts, the file is kept beside, the log says what was read.</summary>
public sealed class UnreadableRowTests
{

    /// <summary>
    /// Each case holds a label for failure messages, the SQL that does the damage and a text the
    /// error log must contain. The counts follow the reading order: a bad row 3 leaves 2 of 5
    /// accounts read, while a bad card is met only after the accounts, hence 5 of 5.
    /// </summary>
    public static TheoryData<string, string, string> Damages => new()
    {
        { "a text in a number column", "UPDATE accounts SET rating = 'high' WHERE rowid = 3", "table accounts, row 3, column rating: a text where a number belongs; 2 of 5 accounts were read before it" },
        { "a number too big", "UPDATE accounts SET gold = 99999999999 WHERE rowid = 2", "table accounts, row 2, column gold: a number out of range; 1 of 5 accounts were read before it" },
        { "a blob for a name", "UPDATE accounts SET name = x'00ff' WHERE rowid = 1", "table accounts, row 1, column name: bytes where a text belongs; 0 of 5 accounts were read before it" },
        { "a fraction in a card", "UPDATE cards SET level_index = 1.5 WHERE position = 3", "column level_index: a fraction where a number belongs; 5 of 5 accounts were read before it" },
        { "a time out of range", "UPDATE accounts SET last_afk_claim = -5 WHERE rowid = 4", "table accounts, row 4, column last_afk_claim: a time out of range" },
        {
            "a foreign layout marked current",
            "DROP TABLE cards; CREATE TABLE cards (owner TEXT, what TEXT); INSERT INTO cards VALUES ('x', 'y')",
            "table cards: SQLite Error 1: 'no such column: account_uuid'.; 5 of 5 accounts were read before it"
        },
        {
            "a foreign layout marked as an older schema",
            "ALTER TABLE accounts RENAME TO players; UPDATE schema_version SET version = 1",
            "the layout of schema 1 cannot be brought to schema 2: SQLite Error 1: 'no such table: accounts'."
        },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task ARowThatCannotBeReadSetsTheFileAsideAndAFreshStoreServes(string damage, string sql, string logged)
    {
        using var folder = new TempFolder();
        await using (var meta = await MetaFixture.StartOnFileAsync(folder.Database))
        {
            // The expected messages count out of 5 and the cases damage rows up to 4, so this
            // number and the table change together.
            for (int i = 0; i < 5; i++)
                await meta.HelloAsync("old-" + i);
        }
        // WITHOUT ROWID tables have no rowid: a card is changed through a view of its key instead.
        StoreSql.Run(folder.Database, sql.Replace("UPDATE cards SET level_index = 1.5 WHERE position = 3",
            "UPDATE cards SET level_index = 1.5 WHERE position = 0", StringComparison.Ordinal));
        // Taken after the damage and before the next start, because that start moves the file to
        // its .bad name.
        byte[] damaged = SHA256.HashData(File.ReadAllBytes(folder.Database));

        await using (var meta = await MetaFixture.StartOnFileAsync(folder.Database))
        {
            Assert.Equal(EStoreCondition.SetAside, meta.Server.State.StoreCondition);
            Assert.Equal(0, meta.Server.State.AccountCount);
            Assert.True(meta.Log.Contains(logged, ELogLevel.Error), damage + ": " + string.Join("\n", meta.Log.Lines));
            Assert.True(meta.Log.Contains("it is kept as " + folder.Database + ".bad and a fresh one is made", ELogLevel.Error), damage);
            Assert.Equal(damaged, SHA256.HashData(File.ReadAllBytes(folder.Database + ".bad")));
            string suid = await meta.HelloAsync("new-player");
            Assert.Equal("ok", (string?)(await meta.CommandAsync("set_name", suid, new JsonObject { ["name"] = "Fresh" }))["err_mes"]);
        }
        // Starting once more on the same path shows that the fresh store reached the disk: the
        // same player id finds the name set above.
        await using (var meta = await MetaFixture.StartOnFileAsync(folder.Database))
        {
            Assert.Equal(EStoreCondition.Saved, meta.Server.State.StoreCondition);
            Assert.Equal("Fresh", (string?)(await meta.CommandAsync("get_player", await meta.HelloAsync("new-player")))["value"]!["name"]);
        }
    }

    [Fact]
    public async Task TheLogNamesNoValueOfTheRow()
    {
        using var folder = new TempFolder();
        await using (var meta = await MetaFixture.StartOnFileAsync(folder.Database))
            await meta.HelloAsync("secret-uuid-of-a-player");
        // The player's own id goes into a number column, so a message quoting the bad value would
        // give it away.
        StoreSql.Run(folder.Database, "UPDATE accounts SET rating = 'secret-uuid-of-a-player'");

        await using var again = await MetaFixture.StartOnFileAsync(folder.Database);

        // Proves the damage was met and logged; without it the loop below would also pass on a log
        // that says nothing of it.
        Assert.True(again.Log.Contains("column rating: a text where a number belongs", ELogLevel.Error));
        foreach (var (_, line) in again.Log.Lines)
            Assert.DoesNotContain("secret-uuid", line, StringComparison.Ordinal);
    }
}
