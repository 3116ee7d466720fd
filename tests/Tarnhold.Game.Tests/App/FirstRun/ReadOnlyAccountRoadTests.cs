using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Tarnhold.Engine.Logging;
using Tarnhold.Game.App;
using Tarnhold.Game.Windows.Lobby.Connection;
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.LocalServer.Meta;
using Tarnhold.LocalServer.Tests.Store;

namespace Tarnhold.Game.Tests.App.FirstRun;

/// <summary>
/// A saved account whose file cannot be written: the player still reaches the lobby with what
/// was saved, told why nothing is claimed, and the file stays as it was.
/// </summary>
[Collection(StaticConfigCollection.Name)]
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ReadOnlyAccountRoadTests
{
    private const int SavedGold = 500;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_player_whose_rewards_are_due_reaches_the_lobby_with_the_saved_gold(bool chestWaiting)
    {
        using var folder = new TempFolder();
        var time = new FakeTimeProvider(new DateTimeOffset(2026, 12, 26, 9, 0, 0, TimeSpan.Zero));
        await SaveAccount(folder.Database, time);
        if (chestWaiting)
            StoreSql.Run(folder.Database, "INSERT INTO chests (account_uuid, position, chest_type) VALUES ('" + FirstRunRig.DeviceId + "', 0, 'Silver')");
        // A day later: eight hours of offline gold and the next day's reward wait.
        time.Advance(TimeSpan.FromHours(26));
        byte[] before = SHA256.HashData(File.ReadAllBytes(folder.Database));

        using (new ReadOnlyFile(folder.Database))
        {
            using var analytics = new AnalyticsFixture();
            await using var rig = await FirstRunRig.Start(analytics, folder.Database, time);
            Assert.Equal(EStoreCondition.ReadOnly, rig.Servers.Meta.State.StoreCondition);
            await rig.PassConsentAndLoading();

            var lobby = rig.Window<LobbyVm>();
            var popup = rig.Window<TryConnectVM>();
            Assert.True(await rig.RunUntil(() => popup.IsEngaged || (rig.Windows.ActiveWindow == lobby && rig.Core!.metaPlayer!.AbilitiesResponse != null), 30), "the lobby was not reached");
            // The lobby's renewal runs behind it: nothing of it may be refused either.
            int idleFrames = 0;
            Assert.True(await rig.RunUntil(() => popup.IsEngaged || (idleFrames = IsIdle(rig) ? idleFrames + 1 : 0) >= 30, 60), "the lobby's renewal did not end");
            Assert.False(popup.IsEngaged, "the connection popup stands in the way: " + Refused(rig));
            Assert.Same(lobby, rig.Windows.ActiveWindow);

            // The gold shown is the gold saved, and the bar says why no reward came.
            Assert.Equal(SavedGold, rig.Core!.metaPlayer!.GoldValue);
            Assert.Equal(SavedGold.ToString(System.Globalization.CultureInfo.InvariantCulture), lobby.view!.currentGoldBalance!.Text);
            var bar = SaveProblemNoticeOf(rig).AccountBar;
            Assert.True(bar is { ActiveInHierarchy: true }, "no account bar");
            Assert.Contains("rewards wait until the file can be written", bar.Find("Text")!.GetComponent<Engine.UI.Label>()!.Text, StringComparison.Ordinal);
        }
        Assert.Equal(before, SHA256.HashData(File.ReadAllBytes(folder.Database)));

        // Once the file can be written again, what waited is there to take.
        await using (var meta = await MetaServer.StartAsync(new MetaServerOptions { DatabasePath = folder.Database, Time = time }, new RecordingLog()))
        {
            using var http = new HttpClient();
            string suid = (string)(await Post(http, meta, "hello", Hello()))["value"]!["suid"]!;
            var gold = await Post(http, meta, "get_gold_afk", new JsonObject { ["suid"] = suid });
            Assert.Equal(80, (int)gold["value"]!["gold_amount"]!);
            var day = await Post(http, meta, "get_day_event_full_info", new JsonObject { ["suid"] = suid });
            Assert.True((bool)day["value"]!["accessed_reward"]!);
            Assert.Equal(chestWaiting, (bool)(await Post(http, meta, "get_player", new JsonObject { ["suid"] = suid }))["value"]!["has_chest"]!);
        }
    }

    private static bool IsIdle(FirstRunRig rig) => rig.Core!.metaClient!.QueuedCount == 0 && !rig.Core.metaClient.SendInFlight;

    /// <summary>What the server refused, from its log.</summary>
    private static string Refused(FirstRunRig rig)
    {
        var refused = new List<string>();
        foreach (var (level, message) in rig.ServerLog.Lines)
        {
            if (level == ELogLevel.Error && message.Contains("was not saved", StringComparison.Ordinal))
                refused.Add(message);
        }
        return string.Join(" | ", refused);
    }

    private static SaveProblemNotice SaveProblemNoticeOf(FirstRunRig rig)
        => rig.Host.Context.Scenes.Persistent.Find(SaveProblemNotice.ObjectName)!.GetComponent<SaveProblemNotice>()!;

    /// <summary>The guest of the rig's device signs in once on a file that can be written, as a first start leaves it.</summary>
    private static async Task SaveAccount(string database, TimeProvider time)
    {
        await using var meta = await MetaServer.StartAsync(new MetaServerOptions { DatabasePath = database, Time = time }, new RecordingLog());
        using var http = new HttpClient();
        Assert.Equal(SavedGold, (int)(await Post(http, meta, "hello", Hello()))["value"]!["gold"]!);
    }

    private static JsonObject Hello() => new() { ["uuid"] = FirstRunRig.DeviceId, ["device_id"] = FirstRunRig.DeviceId, ["auth_mode"] = 0 };

    private static async Task<JsonObject> Post(HttpClient http, MetaServer meta, string path, JsonObject body)
    {
        using var answer = await http.PostAsJsonAsync(meta.Root + path, body);
        answer.EnsureSuccessStatusCode();
        var read = (await answer.Content.ReadFromJsonAsync<JsonObject>())!;
        Assert.Equal("ok", (string?)read["err_mes"]);
        return read;
    }

}
