/*
 * Times MetaCommands.Handle over a SQLite file in a temporary folder of its own. Setup registers
 * the accounts through "hello" and builds their request bodies ahead, so the measured methods only
 * pick a body and handle it. BenchmarkDotNet runs Setup and Cleanup around each benchmark, so each
 * one starts from a fresh database. The benchmarks step through the accounts with _next and add to
 * _commandCount; Cleanup reports that count beside the file's growth, then removes the folder.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Microsoft.Data.Sqlite;
using Tarnhold.Engine.Logging;
using Tarnhold.LocalServer.Meta;

namespace Tarnhold.Benchmarks.Meta;

/// <summary>
/// Meta commands against a file store of 10,000 accounts, without HTTP: "get_player" (a read)
/// and a chest purchase (one transaction), each on the next account in turn. At the end it prints
/// how many commands ran and how the file grew, to show that freed pages are used again.
/// </summary>
[MemoryDiagnoser]
public class MetaStoreBenchmark
{
    private const int Accounts = 10_000;

    private string _folder = null!;
    private MetaStore _store = null!;
    private MetaState _state = null!;
    private MetaCommands _commands = null!;
    private JsonObject[] _players = null!;
    private JsonObject[] _purchases = null!;
    /// <summary>
    /// Two bodies per account, naming the same two cards in opposite directions, so that one undoes
    /// the other.
    /// </summary>
    private JsonObject[][] _swaps = null!;
    /// <summary>
    /// Grows by one per invocation and is reduced modulo Accounts at use: 9,999 picks the last
    /// account and 10,000 picks the first again.
    /// </summary>
    private int _next;
    /// <summary>
    /// Counts benchmark invocations, BenchmarkDotNet's warm-up ones included, but not the "hello"
    /// commands of Setup.
    /// </summary>
    private long _commandCount;
    private long _startBytes;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "tarnhold-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        var start = new DateTimeOffset(2026, 12, 26, 9, 0, 0, TimeSpan.Zero);
        // The large StartGold lets an account keep buying over many rounds, and
        // NewAccountsPerAddress equals the account count because every "hello" below comes from
        // one address.
        var options = new MetaServerOptions
        {
            DatabasePath = Path.Combine(_folder, "meta.db"),
            StartGold = 1_000_000_000,
            NewAccountsPerAddress = Accounts,
            Time = new FixedTime(start),
        };
        var log = new RecordingLog();
        _store = MetaStore.Open(options.DatabasePath, log);
        _state = new MetaState(options, _store);
        _commands = new MetaCommands(_state, null, log);
        _players = new JsonObject[Accounts];
        _purchases = new JsonObject[Accounts];
        _swaps = new JsonObject[Accounts][];
        for (int i = 0; i < Accounts; i++)
        {
            string uuid = "bench-" + i.ToString(CultureInfo.InvariantCulture);
            // The suid in the answer is what later bodies carry to name the account; the uuid is
            // not sent again.
            var hello = _commands.Handle("hello", new JsonObject { ["uuid"] = uuid, ["auth_mode"] = 0 }, "127.0.0.1")!;
            string suid = (string)hello["value"]!["suid"]!;
            _players[i] = new JsonObject { ["suid"] = suid };
            _purchases[i] = new JsonObject { ["suid"] = suid, ["itemUUID"] = "chest-wood" };
            _swaps[i] =
            [
                new JsonObject { ["suid"] = suid, ["fromBagName"] = "LongKnives", ["toHandName"] = "LongBow" },
                new JsonObject { ["suid"] = suid, ["fromBagName"] = "LongBow", ["toHandName"] = "LongKnives" },
            ];
        }
        // Taken once all accounts exist, so the growth printed at the end leaves out their
        // registration.
        _startBytes = FileBytes();
    }

    [Benchmark(Description = "get_player")]
    public JsonObject GetPlayer() => Run("get_player", _players);

    [Benchmark(Description = "shop_buy_item")]
    public JsonObject Purchase() => Run("shop_buy_item", _purchases);

    /// <summary>A write that changes data without adding any: the file must not grow under it.</summary>
    [Benchmark(Description = "swipe_player_abilities")]
    public JsonObject CardSwap()
    {
        int i = _next++ % Accounts;
        _commandCount++;
        var answer = _commands.Handle("swipe_player_abilities", _swaps[i][0], "127.0.0.1")!;
        // Any answer but "ok" to the first swap leads to the reverse one. An account whose cards
        // were exchanged on an earlier round can thus be exchanged back, and an invocation may
        // take two Handle calls.
        return (string?)answer["err_mes"] == "ok" ? answer : _commands.Handle("swipe_player_abilities", _swaps[i][1], "127.0.0.1")!;
    }

    private JsonObject Run(string path, JsonObject[] bodies)
    {
        _commandCount++;
        return _commands.Handle(path, bodies[_next++ % Accounts], "127.0.0.1")!;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        long pages = Pragma("page_count"), free = Pragma("freelist_count"), pageSize = Pragma("page_size");
        Console.WriteLine("// MetaStore: " + _commandCount + " commands; file " + _startBytes + " bytes before, " + FileBytes()
            + " after (" + pages + " pages of " + pageSize + ", " + free + " free; chests held: " + Rows("chests") + ")");
        _store.Dispose();
        // Microsoft.Data.Sqlite keeps closed connections in a pool with the file still open.
        // Clearing the pools after Dispose releases those handles, without which deleting the
        // folder can fail on Windows.
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Sums every file in the folder, so any journal SQLite keeps beside the database counts too.
    /// </summary>
    private long FileBytes()
    {
        long total = 0;
        foreach (string file in Directory.GetFiles(_folder))
            total += new FileInfo(file).Length;
        return total;
    }

    private long Pragma(string name) => Scalar("PRAGMA " + name);

    private long Rows(string table) => Scalar("SELECT count(*) FROM " + table);

    private long Scalar(string sql)
    {
        using var command = _store.Connection.CreateCommand();
        command.CommandText = sql;
        return (long)command.ExecuteScalar()!;
    }
}

/// <summary>A clock that stands still, so every command of the run falls on one server day.</summary>
internal sealed class FixedTime(DateTimeOffset now) : TimeProvider
{
    /// <summary>
    /// GetLocalNow follows this fixed time as well, while timestamps and timers still come from the
    /// system through the base class.
    /// </summary>
    public override DateTimeOffset GetUtcNow() => now;
}
