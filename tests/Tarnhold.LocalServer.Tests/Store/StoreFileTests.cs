/*
 * Puts the store's file into states a server may meet, and checks both what the server answers and
 * what is left on disk. Most tests fill a file through one server, dispose it, change or read the
 * file directly, and start another server on it. The failed-write test instead stays on one
 * running server and switches refusal on and off through that server's own connection. Files are
 * compared by hash or byte for byte, so an unwanted write shows up.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tarnhold.Engine.Logging;
using Tarnhold.LocalServer.Meta;
using Tarnhold.LocalServer.Tests.Meta;

namespace Tarnhold.LocalServer.Tests.Store;

/// <summary>The store's file: a newer one is refused, a broken one set aside, a full disk survived, no secret kept in clear.</summary>
public sealed class StoreFileTests
{

    [Fact]
    public async Task AStoreFromANewerServerIsRefusedAndLeftAsItIs()
    {
        using var folder = new TempFolder();
        await using (var meta = await MetaFixture.StartOnFileAsync(folder.Database))
            await meta.HelloAsync();
        // Counting up from the stored version keeps the test valid when the schema moves on.
        StoreSql.Run(folder.Database, "UPDATE schema_version SET version = version + 1");
        // Hashed after the edit, so the comparison covers only what the refused start does to the
        // file.
        byte[] before = SHA256.HashData(File.ReadAllBytes(folder.Database));

        var log = new RecordingLog();
        var refused = await Assert.ThrowsAsync<MetaStoreException>(() => MetaServer.StartAsync(new MetaServerOptions { DatabasePath = folder.Database }, log));

        Assert.Contains("newer server", refused.Message, StringComparison.Ordinal);
        Assert.Equal(before, SHA256.HashData(File.ReadAllBytes(folder.Database)));
        // A newer file is not a broken one: it must stay under its own name and not be moved
        // aside.
        Assert.False(File.Exists(folder.Database + ".bad"));
    }

    /// <summary>
    /// The first two names are matched in the switch below; "cut short" falls to its default arm,
    /// which keeps the first third of the bytes.
    /// </summary>
    public static TheoryData<string> BrokenFiles => new() { "text", "damaged pages", "cut short" };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public async Task ABrokenFileIsSetAsideAndAFreshStoreServes(string damage)
    {
        using var folder = new TempFolder();
        await using (var meta = await MetaFixture.StartOnFileAsync(folder.Database))
        {
            for (int i = 0; i < 40; i++)
                await meta.HelloAsync("old-" + i);
        }
        byte[] file = File.ReadAllBytes(folder.Database);
        byte[] broken = damage switch
        {
            "text" => Encoding.UTF8.GetBytes("{\"accounts\": \"not a database\"}"),
            "damaged pages" => Damage(file),
            _ => file[..(file.Length / 3)],
        };
        File.WriteAllBytes(folder.Database, broken);

        await using (var meta = await MetaFixture.StartOnFileAsync(folder.Database))
        {
            // The broken file has to be kept byte for byte, so that its content can still be
            // examined or recovered.
            Assert.Equal(broken, File.ReadAllBytes(folder.Database + ".bad"));
            Assert.True(meta.Log.Contains("it is kept as " + folder.Database + ".bad", ELogLevel.Error));
            Assert.Equal(0, meta.Server.State.AccountCount);
            string suid = await meta.HelloAsync("new-player");
            Assert.Equal("ok", (string?)(await meta.CommandAsync("set_name", suid, new JsonObject { ["name"] = "Fresh" }))["err_mes"]);
        }
        // A further start shows that the replacement store was written to disk and did not live
        // only in the running server's memory.
        await using (var meta = await MetaFixture.StartOnFileAsync(folder.Database))
            Assert.Equal("Fresh", (string?)(await meta.CommandAsync("get_player", await meta.HelloAsync("new-player")))["value"]!["name"]);
    }

    /// <summary>Keeps the file header and overwrites every page after the first two with noise.</summary>
    private static byte[] Damage(byte[] file)
    {
        var damaged = (byte[])file.Clone();
        // The fixed seed gives the same noise on each run.
        var noise = new Random(7);
        // 8192 bytes are two pages of 4096. The intact start still looks like a database, so the
        // damage has to be found further in. A file no longer than that would come back unchanged.
        for (int i = 8192; i < damaged.Length; i++)
            damaged[i] = (byte)noise.Next(256);
        return damaged;
    }

    /// <summary>How a test makes the store refuse writes and lets it write again.</summary>
    [Theory]
    [InlineData("full disk", "PRAGMA max_page_count = {pages}", "PRAGMA max_page_count = 1000000", false)]
    [InlineData("read-only file", "PRAGMA query_only = 1", "PRAGMA query_only = 0", true)]
    public async Task AFailedWriteAnswers503KeepsNothingOfTheCommandAndTheServerGoesOn(string fault, string refuse, string allow, bool everyWriteFails)
    {
        using var folder = new TempFolder();
        await using var meta = await MetaFixture.StartOnFileAsync(folder.Database);
        string suid = await meta.HelloAsync();
        var connection = meta.Server.State.Store.Connection;
        // Sets the limit to the pages already in use, so the file cannot grow by even one. The
        // read-only statement has no {pages} mark and passes through unchanged.
        Pragma(connection, refuse.Replace("{pages}", Pages(connection).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
        // 200,000 bytes fill about 49 pages of 4096, far more than a small store has free, and
        // random data cannot be packed smaller.
        string photo = Convert.ToBase64String(RandomNumberGenerator.GetBytes(200_000));
        string body = new JsonObject { ["suid"] = suid, ["fb_name"] = "Too Big", ["avatar_data"] = photo }.ToJsonString();

        var (status, _) = await meta.PostRawAsync("push_fb_info", Encoding.UTF8.GetBytes(body));

        Assert.True(status == 503, fault);
        Assert.True(meta.Log.Contains("\"push_fb_info\" was not saved", ELogLevel.Error));
        // The same command carried a name and a picture. Both must read as before, which shows
        // that the server's memory was not left ahead of the file.
        Assert.Equal("Knight devi", (string?)(await meta.CommandAsync("get_player", suid))["value"]!["name"]);
        Assert.Equal("", (string?)(await meta.CommandAsync("get_fb_avatar_hash", suid))["value"]!["avatar_hash"]);
        // A full disk still takes what fits in the pages it has; a read-only file takes nothing.
        if (everyWriteFails)
            Assert.Equal(503, (await meta.PostRawAsync("hello", Encoding.UTF8.GetBytes("{\"uuid\":\"newcomer\",\"auth_mode\":0}"))).Status);

        Pragma(connection, allow);
        // The identical request now succeeds, so the failure left neither the connection nor the
        // account in a state that blocks a resend.
        Assert.Equal(200, (await meta.PostRawAsync("push_fb_info", Encoding.UTF8.GetBytes(body))).Status);
        Assert.Equal("Too Big", (string?)(await meta.CommandAsync("get_player", suid))["value"]!["name"]);
        await meta.HelloAsync("newcomer");
        Assert.Equal(2, meta.Server.State.AccountCount);
    }

    private static void Pragma(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static long Pages(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA page_count";
        return (long)command.ExecuteScalar()!;
    }

    [Fact]
    public async Task SessionIdsAndClaimTokensAreNeitherInTheFileNorInTheLog()
    {
        using var folder = new TempFolder();
        var secrets = new List<string>();
        RecordingLog log;
        await using (var meta = await MetaFixture.StartOnFileAsync(folder.Database))
        {
            log = meta.Log;
            string suid = await meta.HelloAsync("secret-keeper");
            secrets.Add(suid);
            // Three hours in milliseconds, so that offline gold is due; without any the answer
            // would carry an empty token and there would be nothing to search for.
            meta.Advance(3 * 3600 * 1000);
            secrets.Add((string)(await meta.CommandAsync("get_gold_afk", suid))["value"]!["token"]!);
            secrets.Add((string)(await meta.CommandAsync("switch_local_to_fb", suid, new JsonObject { ["fb_user_id"] = "fb-1" }))["value"]!["suid"]!);
        }
        // The search runs after the server is disposed and takes in each file in the folder, so
        // side files of the database count too. Latin-1 maps each byte to one character, which
        // makes binary content searchable as text.
        var files = new StringBuilder();
        foreach (string path in Directory.GetFiles(folder.Path))
            files.Append(Encoding.Latin1.GetString(File.ReadAllBytes(path)));
        string kept = files.ToString();
        // The account id is expected in clear. Finding it proves that the search reads the stored
        // data, so the misses below mean something.
        Assert.Contains("secret-keeper", kept, StringComparison.Ordinal);
        foreach (string secret in secrets)
        {
            // 32 hex digits stand for 16 bytes. The file is searched for the digits in either case
            // and for the raw bytes, since storing the decoded form would give the secret away
            // just as well.
            Assert.Equal(32, secret.Length);
            Assert.DoesNotContain(secret, kept, StringComparison.OrdinalIgnoreCase);
            Assert.DoesNotContain(Encoding.Latin1.GetString(Convert.FromHexString(secret)), kept, StringComparison.Ordinal);
            foreach (var (_, line) in log.Lines)
                Assert.DoesNotContain(secret, line, StringComparison.OrdinalIgnoreCase);
        }
        // The session id from the account switch still works after a restart, so the file must
        // hold enough to recognise it without holding the id itself.
        await using (var meta = await MetaFixture.StartOnFileAsync(folder.Database))
            Assert.Equal("ok", (string?)(await meta.CommandAsync("get_player", secrets[2]))["err_mes"]);
    }
}
