using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Tarnhold.Engine.Logging;
using Tarnhold.LocalServer.Meta;
using Tarnhold.LocalServer.Tests.Meta;

namespace Tarnhold.LocalServer.Tests.Store;

/// <summary>A file the server cannot write: its accounts are served as they are, every change is answered 503, nothing is lost.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ReadOnlyStoreTests
{
    private static Task<MetaFixture> StartAsync(string database, TimeProvider? time = null) => MetaFixture.StartOnFileAsync(database, o =>
    {
        if (time != null)
            o.Time = time;
    });

    [Fact]
    public async Task TheAccountsAreServedAndEveryChangeIsRefused()
    {
        using var folder = new TempFolder();
        await using (var meta = await StartAsync(folder.Database))
        {
            string first = await meta.HelloAsync("keeper");
            Assert.Equal("ok", (string?)(await meta.CommandAsync("set_name", first, new JsonObject { ["name"] = "Keeper" }))["err_mes"]);
            await meta.HelloAsync("other");
        }
        byte[] before = SHA256.HashData(File.ReadAllBytes(folder.Database));
        using (new ReadOnlyFile(folder.Database))
        {
            await using var meta = await StartAsync(folder.Database);

            Assert.Equal(EStoreCondition.ReadOnly, meta.Server.State.StoreCondition);
            Assert.Equal(2, meta.Server.State.AccountCount);
            Assert.True(meta.Log.Contains("cannot be written; its 2 accounts are served as they are and every change is refused", ELogLevel.Error));
            // Signing in and reading work: the player finds their account as it was.
            string suid = await meta.HelloAsync("keeper");
            var player = (await meta.CommandAsync("get_player", suid))["value"]!;
            Assert.Equal("Keeper", (string?)player["name"]);
            int gold = (int)player["gold"]!;
            // A change is refused as a failed write is: 503, which the client offers to send again, and nothing of it stays.
            var body = new JsonObject { ["suid"] = suid, ["name"] = "Renamed" }.ToJsonString();
            Assert.Equal(503, (await meta.PostRawAsync("set_name", Encoding.UTF8.GetBytes(body))).Status);
            Assert.Equal(503, (await meta.PostRawAsync("hello", Encoding.UTF8.GetBytes("{\"uuid\":\"newcomer\",\"auth_mode\":0}"))).Status);
            Assert.True(meta.Log.Contains("\"set_name\" was not saved: the account store " + folder.Database + " cannot be written; answered 503", ELogLevel.Error));
            player = (await meta.CommandAsync("get_player", suid))["value"]!;
            Assert.Equal("Keeper", (string?)player["name"]);
            Assert.Equal(gold, (int)player["gold"]!);
            Assert.Equal(2, meta.Server.State.AccountCount);
        }
        Assert.Equal(before, SHA256.HashData(File.ReadAllBytes(folder.Database)));
        Assert.False(File.Exists(folder.Database + ".bad"));
        await using (var meta = await StartAsync(folder.Database))
        {
            Assert.Equal(EStoreCondition.Saved, meta.Server.State.StoreCondition);
            Assert.Equal("Keeper", (string?)(await meta.CommandAsync("get_player", await meta.HelloAsync("keeper")))["value"]!["name"]);
        }
    }

    /// <summary>
    /// What waits for a player on the way to the lobby, as a file that can be written answers it
    /// and as one that cannot: there a claim could not be saved, so it is answered as not due
    /// yet, with nothing changed, and the player goes on instead of being offered a resend that
    /// can never succeed.
    /// </summary>
    public static TheoryData<string, string, string, string> WaitingOnTheWay => new()
    {
        { "get_gold_afk", "value.gold_amount", "80", "0" },
        { "get_gold_afk", "value.token", "(a token)", "\"\"" },
        { "get_day_event_full_info", "value.accessed_reward", "true", "false" },
        { "get_day_event_short_info", "value.accessed_reward", "true", "false" },
        { "get_today_reward", "value.success_acquired", "true", "false" },
        { "get_player", "value.has_chest", "true", "false" },
        { "get_player", "value.tournament_info.is_tournament_result_accessed", "true", "false" },
        { "get_tournament_end", "err_mes", "\"ok\"", "\"tournament_result_not_ready\"" },
        { "hello", "err_mes", "\"ok\"", "\"ok\"" },
    };

    [Theory]
    [MemberData(nameof(WaitingOnTheWay))]
    public async Task WhatWaitsOnTheWayToTheLobbyIsNotDueWhileTheFileCannotBeWritten(string command, string read, string saved, string readOnly)
    {
        using var folder = new TempFolder();
        var time = new Microsoft.Extensions.Time.Testing.FakeTimeProvider(MetaFixture.Start);
        await using (var meta = await StartAsync(folder.Database, time))
            await meta.HelloAsync("keeper");
        // A chest left unopened and a tournament of yesterday whose end was not fetched.
        var origin = new DateTimeOffset(1970, 1, 1, 0, 0, 0, MetaState.ServerOffset);
        int yesterday = (int)Math.Floor((MetaFixture.Start - origin).TotalDays) - 1;
        StoreSql.Run(folder.Database, "INSERT INTO chests (account_uuid, position, chest_type) VALUES ('keeper', 0, 'Silver');"
            + "UPDATE accounts SET tournament_battles = 1 WHERE uuid = 'keeper';"
            + "INSERT INTO claims (account_uuid, kind, item) VALUES ('keeper', " + MetaSchema.TournamentRoundClaim + ", " + yesterday + ")");
        // A day later eight hours of offline gold wait, at 10 an hour.
        time.Advance(TimeSpan.FromHours(26));
        byte[] before = SHA256.HashData(File.ReadAllBytes(folder.Database));

        using (new ReadOnlyFile(folder.Database))
        {
            await using var meta = await StartAsync(folder.Database, time);
            Assert.Equal(readOnly, await Ask(meta, command, read));
            Assert.False(meta.Log.Contains("was not saved"));
        }
        Assert.Equal(before, SHA256.HashData(File.ReadAllBytes(folder.Database)));

        await using (var meta = await StartAsync(folder.Database, time))
            Assert.Equal(saved, await Ask(meta, command, read));
    }

    /// <summary>
    /// One command as the player's client sends it on the way to the lobby, from another device
    /// for "hello"; the value read as JSON text, a claim token as "(a token)".
    /// </summary>
    private static async Task<string> Ask(MetaFixture meta, string command, string read)
    {
        var answer = command == "hello"
            ? await meta.PostAsync("hello", new JsonObject { ["uuid"] = "keeper", ["device_id"] = "another-device", ["auth_mode"] = 0 })
            : await meta.CommandAsync(command, await meta.HelloAsync("keeper"));
        JsonNode? node = answer;
        foreach (string key in read.Split('.'))
            node = node?[key];
        if (node is JsonValue value && value.TryGetValue(out string? text) && text.Length == 32 && Convert.FromHexString(text).Length == 16)
            return "(a token)";
        return node?.ToJsonString() ?? "(missing)";
    }

    [Fact]
    public async Task AFolderThatCannotBeWrittenIsServedAsItIs()
    {
        using var folder = new TempFolder();
        await using (var meta = await StartAsync(folder.Database))
            await meta.HelloAsync("keeper");
        byte[] before = SHA256.HashData(File.ReadAllBytes(folder.Database));
        using (new ReadOnlyFile(folder.Path))
        {
            await using var meta = await StartAsync(folder.Database);

            Assert.Equal(EStoreCondition.ReadOnly, meta.Server.State.StoreCondition);
            Assert.Equal(1, meta.Server.State.AccountCount);
            Assert.Equal("ok", (string?)(await meta.CommandAsync("get_player", await meta.HelloAsync("keeper")))["err_mes"]);
        }
        Assert.Equal(before, SHA256.HashData(File.ReadAllBytes(folder.Database)));
        Assert.Single(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public async Task AReadOnlyFileFromANewerServerIsRefusedAndLeftAlone()
    {
        using var folder = new TempFolder();
        await using (var meta = await StartAsync(folder.Database))
            await meta.HelloAsync();
        StoreSql.Run(folder.Database, "UPDATE schema_version SET version = version + 1");
        using (new ReadOnlyFile(folder.Database))
        {
            var refused = await Assert.ThrowsAsync<MetaStoreException>(() => MetaServer.StartAsync(new MetaServerOptions { DatabasePath = folder.Database }, new RecordingLog()));
            Assert.Contains("newer server", refused.Message, StringComparison.Ordinal);
        }
    }
}
