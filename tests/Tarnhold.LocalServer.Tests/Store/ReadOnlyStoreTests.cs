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
    private static Task<MetaFixture> StartAsync(string database) => MetaFixture.StartAsync(o =>
    {
        o.DatabasePath = database;
        o.NewAccountsPerAddress = 100;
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
        UnreadableRowTests.Sql(folder.Database, "UPDATE schema_version SET version = version + 1");
        using (new ReadOnlyFile(folder.Database))
        {
            var refused = await Assert.ThrowsAsync<MetaStoreException>(() => MetaServer.StartAsync(new MetaServerOptions { DatabasePath = folder.Database }, new RecordingLog()));
            Assert.Contains("newer server", refused.Message, StringComparison.Ordinal);
        }
    }
}
