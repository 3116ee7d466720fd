/*
 * Starts the server as a child process twenty times on one database file, kills it while four
 * clients write, and compares the file with what the clients were told. Each round reads the
 * child's address from its output, starts the writers, waits for a first answered purchase, kills
 * after a random delay, and opens the file directly once the child and the writers have ended. The
 * writers, the wait and the check share a dictionary of answered purchases per account, and lock
 * it for each access. It is kept across rounds, so each check covers the accounts of earlier
 * rounds too.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Tarnhold.LocalServer.Tests.Store;

/// <summary>
/// The standalone server in a child process, killed at random points of a burst of writes: the
/// file opens again every time, nothing the client was told is saved is lost, and no command is half kept.
/// </summary>
public sealed class KillTests
{
    /// <summary>
    /// Also the least number of answered purchases the whole run must reach.
    /// </summary>
    private const int Rounds = 20;
    private const int Writers = 4;
    /// <summary>
    /// Has to equal the gold a new account gets, and ChestCost the price of "chest-wood", because
    /// CheckTotals works out each balance from the two: three chests leave 50 gold and a fourth is
    /// refused.
    /// </summary>
    private const int StartGold = 500;
    private const int ChestCost = 150;

    [Fact]
    public async Task KillsDuringABurstOfWritesLeaveAStoreWhoseTotalsAddUp()
    {
        using var folder = new TempFolder();
        // The fixed seed repeats the same delays on each run, though not the exact write that a
        // kill interrupts.
        var random = new Random(2112);
        var acknowledged = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int round = 0; round < Rounds; round++)
        {
            using var child = StartChild(folder.Database);
            string root;
            try
            {
                root = await ReadRootAsync(child);
            }
            catch
            {
                // Disposing a Process only lets go of the handle, so without the kill a child that
                // failed to start properly would keep running and hold the database.
                child.Kill();
                throw;
            }
            using var http = new HttpClient { BaseAddress = new Uri(root) };
            var writers = new List<Task>();
            for (int w = 0; w < Writers; w++)
            {
                string uuid = "kill-" + round + "-" + w;
                // The entry has to exist before the writer starts, since its increment reads the
                // old count and throws on a missing key. The lock is needed here because writers
                // started earlier in this loop may already be counting.
                lock (acknowledged)
                    acknowledged[uuid] = 0;
                writers.Add(WriteUntilGoneAsync(http, uuid, acknowledged));
            }
            // The kill lands at a random point after the burst has begun; on a busy machine the first
            // answer can take seconds, so the random delay counts from it, not from the start.
            await WaitForFirstPurchaseAsync(child, round, acknowledged);
            await Task.Delay(random.Next(20, 400));
            child.Kill();
            // The file is opened only after the process is gone, and the counts are final only
            // after each writer has stopped.
            await child.WaitForExitAsync();
            await Task.WhenAll(writers);
            CheckTotals(folder.Database, acknowledged);
        }
        // WaitForFirstPurchaseAsync gives up without failing, so this sum is what keeps the test
        // from passing when hardly anything was bought. It is a total over the run: a round
        // without an answer can be made up for by another with two.
        int bought = 0;
        foreach (int count in acknowledged.Values)
            bought += count;
        Assert.True(bought >= Rounds, "the kills came before the writes: " + bought + " purchases answered");
    }

    private static async Task WaitForFirstPurchaseAsync(Process child, int round, Dictionary<string, int> acknowledged)
    {
        // Returns quietly after 120 seconds or when the child has ended by itself; the totals at
        // the end of the test judge the outcome.
        var bound = Stopwatch.StartNew();
        while (bound.Elapsed < TimeSpan.FromSeconds(120) && !child.HasExited)
        {
            int answered = 0;
            lock (acknowledged)
            {
                // Only this round's accounts are added up. The counts of earlier rounds are still
                // in the dictionary and would end the wait at once.
                for (int w = 0; w < Writers; w++)
                    answered += acknowledged.GetValueOrDefault("kill-" + round + "-" + w);
            }
            if (answered > 0)
                return;
            await Task.Delay(10);
        }
    }

    private static Process StartChild(string database)
    {
        string server = Path.Combine(AppContext.BaseDirectory, "Tarnhold.LocalServer.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Port 0 lets the system choose free ports, so the address is known only from the child's
        // output. ArgumentList quotes each argument, which keeps a path with spaces whole.
        foreach (string arg in new[] { server, "--db", database, "--meta-port", "0", "--battle-port", "0" })
            start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }

    /// <summary>The server's root address from the line it prints once it listens.</summary>
    private static async Task<string> ReadRootAsync(Process child)
    {
        // One limit of 30 seconds covers the lines and the error text together. When it runs out
        // the read throws, and the caller kills the child.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        while (await child.StandardOutput.ReadLineAsync(timeout.Token) is string line)
        {
            const string Prefix = "Meta discovery: ";
            // Cuts the prefix from the front and nine characters, the length of "discovery", from
            // the end, without checking what they are. The rest becomes the base address against
            // which paths such as "hello" are resolved.
            if (line.StartsWith(Prefix, StringComparison.Ordinal))
                return line[Prefix.Length..^"discovery".Length];
        }
        throw new InvalidOperationException("the server ended before it listened: " + await child.StandardError.ReadToEndAsync(timeout.Token));
    }

    /// <summary>Buys chests while the gold lasts and swaps two cards back and forth, until the server is gone.</summary>
    private static async Task WriteUntilGoneAsync(HttpClient http, string uuid, Dictionary<string, int> acknowledged)
    {
        // Each command is awaited before the next is sent, so an account has at most one purchase
        // in flight when the kill lands. The upper bound in CheckTotals depends on that.
        // Exceptions other than the three caught here come out at Task.WhenAll and fail the test.
        try
        {
            var hello = await PostAsync(http, "hello", new JsonObject { ["uuid"] = uuid, ["auth_mode"] = 0 });
            string suid = (string)hello["value"]!["suid"]!;
            while (true)
            {
                var buy = await PostAsync(http, "shop_buy_item", new JsonObject { ["suid"] = suid, ["itemUUID"] = "chest-wood" });
                // Refusals are not counted. Once the gold is spent the loop goes on with swaps, so
                // there are still writes for the kill to interrupt.
                if ((string?)buy["err_mes"] == "ok")
                {
                    lock (acknowledged)
                        acknowledged[uuid]++;
                }
                var swap = await PostAsync(http, "swipe_player_abilities", new JsonObject { ["suid"] = suid, ["fromBagName"] = "LongKnives", ["toHandName"] = "LongBow" });
                // The first swap is refused when LongKnives is already in the hand, so the
                // opposite swap puts LongBow back and the next pass can start again.
                if ((string?)swap["err_mes"] != "ok")
                    await PostAsync(http, "swipe_player_abilities", new JsonObject { ["suid"] = suid, ["fromBagName"] = "LongBow", ["toHandName"] = "LongKnives" });
            }
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            // The server was killed.
        }
    }

    private static async Task<JsonObject> PostAsync(HttpClient http, string path, JsonObject body)
    {
        using var content = new StringContent(body.ToJsonString());
        using var answer = await http.PostAsync(path, content);
        // An error status throws HttpRequestException, which ends the writer just as a lost
        // connection does.
        answer.EnsureSuccessStatusCode();
        return (JsonObject)JsonNode.Parse(await answer.Content.ReadAsStringAsync())!;
    }

    private static void CheckTotals(string database, Dictionary<string, int> acknowledged)
    {
        // ReadWrite lets SQLite roll back or replay what the killed process left beside the file,
        // and fails on a missing file instead of creating one. Without pooling, disposing closes
        // the file before the next child opens it.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = database, Mode = SqliteOpenMode.ReadWrite, Pooling = false }.ToString());
        connection.Open();
        Assert.Equal("ok", Scalar(connection, "PRAGMA integrity_check"));
        Assert.Equal(0L, Scalar(connection, "SELECT count(*) FROM sessions WHERE account_uuid NOT IN (SELECT uuid FROM accounts)"));
        using var command = connection.CreateCommand();
        // The cards are sorted in the inner query so that group_concat receives the hand indexes
        // in order and gives one comparable text.
        command.CommandText = """
            SELECT a.uuid, a.gold,
                (SELECT count(*) FROM chests c WHERE c.account_uuid = a.uuid),
                (SELECT count(*) FROM cards d WHERE d.account_uuid = a.uuid),
                (SELECT group_concat(hand_index) FROM (SELECT hand_index FROM cards d WHERE d.account_uuid = a.uuid AND hand_index >= 0 ORDER BY hand_index))
            FROM accounts a
            """;
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            string uuid = reader.GetString(0);
            long gold = reader.GetInt64(1), chests = reader.GetInt64(2);
            // Gold and chest have to change together. One purchase gives 350 + 150 = 500; gold
            // taken without a chest would give 350, and a chest without payment 650.
            Assert.Equal(StartGold, gold + ChestCost * chests);
            Assert.Equal(8L, reader.GetInt64(3));
            // Each of the four hand places is filled exactly once. A swap kept by half would show
            // a gap or a double, such as "0,1,3" or "0,1,1,3".
            Assert.Equal("0,1,2,3", reader.GetString(4));
            // A purchase the client saw answered is kept; at most the one in flight is lost or kept unanswered.
            int seen;
            lock (acknowledged)
                seen = acknowledged.GetValueOrDefault(uuid);
            Assert.InRange(chests, seen, seen + 1);
        }
    }

    /// <summary>
    /// SQLite integers come back as long, so callers compare with 0L and not 0.
    /// </summary>
    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
