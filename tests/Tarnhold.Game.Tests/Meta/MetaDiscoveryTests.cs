/*
 * Checks how the meta client reads the discovery answer, the maintenance answer and the game
 * configuration. The network tests script an answer for a path on the shared peer, make the call,
 * run frames until it has finished, then compare recorded callback strings, the shard address and
 * the last request body. Starting a rig already performs one successful version check, so a test
 * scripts its own "disc" answer and reads the starting address only afterwards. The configuration
 * merge test hands text straight to the client and needs no peer, but it changes static Config
 * values and has to restore them.
 */
using System.Text;
using Tarnhold.Engine.Hosting;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Meta;

namespace Tarnhold.Game.Tests.Meta;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters here
/// because Config is static and shared by the whole process.
/// </summary>
[Collection(StaticConfigCollection.Name)]
public sealed class MetaDiscoveryTests(MetaPeerFixture peer) : IClassFixture<MetaPeerFixture>
{
    /// <summary>
    /// Columns are the raw answer, the expected callback string, and the expected shard address,
    /// with null meaning the address must stay as it was. The first row enables both maintenance
    /// and a new shard: maintenance wins, the shard is ignored, and 15:00 at +03:00 is reported as
    /// 12:00 UTC. An error code, empty text or a non-HTTP shard address ends as maintenance with
    /// empty text and the default date. A store address that is not a web link reaches the update
    /// callback as empty text.
    /// </summary>
    public static TheoryData<string, string, string?> VersionAnswers => new()
    {
        {
            "{\"err_mes\":\"ok\",\"value\":{\"tech_works\":{\"works_on_air\":true,\"text_msg\":\"Back soon\",\"due_date\":\"2026-12-26T15:00:00+03:00\"},\"version_check\":{\"enabled\":true,\"shard_url\":\"http://other:1/\"}}}",
            "maintenance:Back soon:2026-12-26T12:00:00Z", null
        },
        { "{\"err_mes\":\"server_down\"}", "maintenance::0001-01-01T00:00:00Z", null },
        { "", "maintenance::0001-01-01T00:00:00Z", null },
        { "{\"err_mes\":\"ok\",\"value\":{\"version_check\":{\"enabled\":false},\"store_url\":\"https://store.example/app\"}}", "update:https://store.example/app", null },
        { "{\"err_mes\":\"ok\",\"value\":{\"version_check\":{\"enabled\":false},\"store_url\":\"javascript:alert(1)\"}}", "update:", null },
        { "{\"err_mes\":\"ok\",\"value\":{\"version_check\":{\"enabled\":true,\"shard_url\":\"http://h:1/x// \"}}}", "ok", "http://h:1/x/" },
        { "{\"err_mes\":\"ok\",\"value\":{\"version_check\":{\"enabled\":true,\"shard_url\":\"https://h/y\"}}}", "ok", "https://h/y/" },
        { "{\"err_mes\":\"ok\",\"value\":{\"version_check\":{\"enabled\":true,\"shard_url\":\"file:///etc/\"}}}", "maintenance::0001-01-01T00:00:00Z", null },
    };

    [Theory]
    [MemberData(nameof(VersionAnswers))]
    public async Task The_version_check_calls_exactly_one_callback(string answer, string outcome, string? shard)
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        var before = rig.Client.ServerAddress;
        rig.Peer.Answer("disc", answer);
        var calls = new List<string>();
        // All three callbacks write to one list, so a wrong callback and a repeated one both break
        // the comparison.
        rig.Client.CheckVersion(
            "1.0.7",
            "RU",
            (text, date) => calls.Add("maintenance:" + text + ":" + date.ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ssZ")),
            record => calls.Add("update:" + record.value.store_url),
            () => calls.Add("ok"));

        Assert.True(await rig.RunUntil(() => calls.Count > 0));
        // Half a second more of virtual time lets a late second callback show up before the list
        // is compared.
        await rig.RunFor(0.5);

        Assert.Equal(new[] { outcome }, calls);
        Assert.Equal(shard ?? before, rig.Client.ServerAddress);
        Assert.Equal("{\"version_number\":\"1.0.7\",\"content_language\":\"RU\"}", Encoding.UTF8.GetString(rig.Peer.Requests[^1].Body));
    }

    /// <summary>
    /// The first row offers a new shard address that this check must not adopt. The last row shows
    /// that a failed answer is reported as maintenance with empty text.
    /// </summary>
    [Theory]
    [InlineData("{\"err_mes\":\"ok\",\"value\":{\"tech_works\":{\"works_on_air\":false},\"version_check\":{\"enabled\":true,\"shard_url\":\"http://x:9/\"}}}", "none")]
    [InlineData("{\"err_mes\":\"ok\",\"value\":{\"tech_works\":{\"works_on_air\":true,\"text_msg\":\"T\",\"due_date\":\"2027-01-01T00:00:00Z\"}}}", "maintenance:T")]
    [InlineData("{\"err_mes\":\"nope\"}", "maintenance:")]
    public async Task The_maintenance_check_asks_the_discovery_host_and_leaves_the_shard_alone(string answer, string outcome)
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        var shard = rig.Client.ServerAddress;
        rig.Peer.Answer("disc/check_tech_works", answer);
        var calls = new List<string>();

        // The check is awaitable and needs frames to progress, so it runs inside the rig's flow;
        // the returned true only satisfies the generic result.
        await rig.Await(async () =>
        {
            await rig.Client.CheckTechWorks("2.0", (text, _) => calls.Add("maintenance:" + text), () => calls.Add("none"));
            return true;
        });

        Assert.Equal(new[] { outcome }, calls);
        Assert.Equal(shard, rig.Client.ServerAddress);
        Assert.Equal("{\"version_number\":\"2.0\"}", Encoding.UTF8.GetString(rig.Peer.Requests[^1].Body));
    }

    [Fact]
    public async Task The_configuration_request_goes_to_the_shard_with_a_null_session_id()
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        // The code is not "ok", so the limit of 1 in the payload must not reach Config.
        rig.Peer.Answer("get_config", "{\"err_mes\":\"not_now\",\"value\":{\"TowerSpawnLimit\":1}}");
        int limit = Config.SpawnLimitByLevel[0];
        rig.Client.LoadGameConfig();
        // The peer's count proves the request arrived, and the empty queue proves its answer has
        // been dealt with.
        Assert.True(await rig.RunUntil(() => rig.Client.QueuedCount == 0 && rig.Peer.CountFor("get_config") == 1));

        Assert.Equal("{\"suid\":null}"u8.ToArray(), rig.Peer.Requests[^1].Body);
        Assert.Equal(limit, Config.SpawnLimitByLevel[0]);
    }

    [Fact]
    public void An_ok_configuration_copies_only_the_keys_it_carries()
    {
        var host = new HeadlessHost();
        var client = host.Context.Scenes.Active.CreateObject("Core").AddComponent(new MetaClient("http://127.0.0.1:1"));
        // A copy is kept because a reference would follow changes made inside the array.
        var limits = (int[])Config.SpawnLimitByLevel.Clone();
        float countdown = Config.BattleCountdownSecs;
        float minSpeed = Config.CohortMapMinMoveSpeed;
        int maxLevel = Config.MaxKnightLevel;
        try
        {
            // Four different values make it visible that TowerSpawnLimit replaces only the first:
            // 100 becomes 50 while 20, 30 and 40 stay.
            Config.SpawnLimitByLevel = [100, 20, 30, 40];
            client.HandleConfigAnswer("{\"err_mes\":\"ok\",\"value\":{\"TowerSpawnLimit\":50,\"CountDownDuration\":5,\"MaxKnightLevel\":null,\"Unknown\":1}}");

            Assert.Equal(new[] { 50, 20, 30, 40 }, Config.SpawnLimitByLevel);
            Assert.Equal(5.0f, Config.BattleCountdownSecs);
            Assert.Equal(minSpeed, Config.CohortMapMinMoveSpeed);
            Assert.Equal(maxLevel, Config.MaxKnightLevel);

            // A value of the wrong type rejects the whole answer: "many" is not a number, so the
            // valid countdown of 9 beside it is dropped too and 5 remains.
            client.HandleConfigAnswer("{\"err_mes\":\"ok\",\"value\":{\"TowerSpawnLimit\":\"many\",\"CountDownDuration\":9}}");
            client.HandleConfigAnswer("{\"err_mes\":\"error\",\"value\":{\"CountDownDuration\":9}}");
            Assert.Equal(5.0f, Config.BattleCountdownSecs);
            Assert.Equal(50, Config.SpawnLimitByLevel[0]);
        }
        finally
        {
            Config.SpawnLimitByLevel = limits;
            Config.BattleCountdownSecs = countdown;
            Config.MaxKnightLevel = maxLevel;
        }
    }

    /// <summary>
    /// Slashes and blanks are stripped from the end as one mixed run, so "b/\t/" shrinks to "b"
    /// before a single slash is added.
    /// </summary>
    [Theory]
    [InlineData("http://h:1/x// ", "http://h:1/x/")]
    [InlineData("http://h:1/x", "http://h:1/x/")]
    [InlineData("https://h/a/b/\t/", "https://h/a/b/")]
    public void A_shard_address_loses_trailing_slashes_and_blanks_and_gets_one_slash(string text, string expected)
    {
        Assert.True(MetaUrl.TryNormalizeShard(text, out var shard));
        Assert.Equal(expected, shard);
    }

    /// <summary>
    /// Null and empty text give false rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("ftp://h/")]
    [InlineData("/relative/")]
    [InlineData("javascript:alert(1)")]
    [InlineData("")]
    [InlineData(null)]
    public void A_shard_address_that_is_not_absolute_http_is_refused(string? text)
    {
        Assert.False(MetaUrl.TryNormalizeShard(text, out _));
    }
}
