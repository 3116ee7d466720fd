/*
 * Covers the way into the meta server: the discovery answer, signing in with hello, and the
 * refusal of requests that are malformed or carry no valid session. Each test runs against its own
 * fixture. Refusals come in two forms: a body that cannot be read gets HTTP status 400, while a
 * readable request with a bad argument or session gets an answer whose err_mes names the reason.
 * Several tests also read the fixture's log, since what is logged is part of what they check.
 */
using System.Text.Json.Nodes;
using Tarnhold.Engine.Logging;

namespace Tarnhold.LocalServer.Tests.Meta;

public sealed class DiscoveryAndSessionTests
{
    [Fact]
    public async Task VersionCheckNamesTheShardWithServerTimesInUtcPlusThree()
    {
        await using var meta = await MetaFixture.StartAsync();
        string text = await meta.PostTextAsync("discovery", "{\"version_number\":\"1.0.0\",\"content_language\":\"EN\"}");
        // The whole text is compared, so the order of the members and the date format count too.
        // 13:00 at +03:00 is 10:00 UTC.
        Assert.Equal(
            "{\"err_mes\":\"ok\",\"value\":{\"tech_works\":{\"works_on_air\":false,\"text_msg\":\"\",\"due_date\":\"2026-12-26T13:00:00+03:00\"},"
            + "\"version_check\":{\"enabled\":true,\"shard_url\":\"" + meta.Server.Root + "\"},\"store_url\":\"https://example.invalid/store\"}}",
            text);
    }

    /// <summary>
    /// Without a minimum any version passes, and maintenance leaves the version gate open. With a
    /// minimum of 2.0, 1.9.9 is refused and 2.0.1 let in, and a version that cannot be parsed is
    /// refused like an old one.
    /// </summary>
    [Theory]
    [InlineData(false, null, "1.0.0", false, true)]
    [InlineData(true, null, "1.0.0", true, true)]
    [InlineData(false, "2.0", "1.9.9", false, false)]
    [InlineData(false, "2.0", "2.0.1", false, true)]
    [InlineData(false, "2.0", "not a version", false, false)]
    public async Task MaintenanceAndVersionGate(bool maintenance, string? minimum, string version, bool onAir, bool enabled)
    {
        await using var meta = await MetaFixture.StartAsync(o =>
        {
            o.Maintenance = maintenance;
            o.MinimumVersion = minimum == null ? null : Version.Parse(minimum);
        });
        // Both paths must give the same verdict.
        foreach (string path in new[] { "discovery", "discovery/check_tech_works" })
        {
            var answer = await meta.PostAsync(path, new JsonObject { ["version_number"] = version });
            Assert.Equal(onAir, (bool)answer["value"]!["tech_works"]!["works_on_air"]!);
            Assert.Equal(enabled, (bool)answer["value"]!["version_check"]!["enabled"]!);
        }
    }

    [Fact]
    public async Task EveryHelloOpensAFreshSessionOfTheSameAccount()
    {
        await using var meta = await MetaFixture.StartAsync();
        string first = await meta.HelloAsync("device-7");
        string second = await meta.HelloAsync("device-7");
        Assert.NotEqual(first, second);
        Assert.Matches("^[0-9a-f]{32}$", first);
        // Renaming through the first session and reading through the second shows that both stay
        // open on one account. The accented letter also has to survive the trip through JSON.
        var rename = await meta.CommandAsync("set_name", first, new JsonObject { ["name"] = "Éowyn" });
        Assert.Equal("Éowyn", (string?)rename["value"]!["new_name"]);
        var player = await meta.CommandAsync("get_player", second);
        Assert.Equal("Éowyn", (string?)player["value"]!["name"]);
        Assert.Equal("device-7", (string?)player["value"]!["uuid"]);
    }

    [Fact]
    public async Task HelloLogsTheSignInWithoutTheUuidOrTheSession()
    {
        await using var meta = await MetaFixture.StartAsync();
        string suid = await meta.HelloAsync("uuid-that-opens-the-account");
        // Checked first, so that the loop below cannot pass merely because nothing was logged.
        Assert.True(meta.Log.Contains("hello: an account signed in", ELogLevel.Info));
        foreach (var (_, message) in meta.Log.Lines)
        {
            Assert.DoesNotContain("uuid-that-opens-the-account", message, StringComparison.Ordinal);
            Assert.DoesNotContain(suid, message, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("get_player")]
    [InlineData("get_knight_props")]
    [InlineData("wonna_fight")]
    [InlineData("open_chest")]
    [InlineData("get_tournament_info")]
    public async Task UnknownOrMissingSessionIsAnErrorAnswer(string path)
    {
        await using var meta = await MetaFixture.StartAsync();
        // An account exists, so the errors below are due to the session id and not to an empty
        // server.
        await meta.HelloAsync();
        // This id has the right form, 32 hex digits, but belongs to no session. A null id gets the
        // same answer.
        Assert.Equal("{\"err_mes\":\"player_not_found\"}", await meta.PostTextAsync(path, "{\"suid\":\"0123456789abcdef0123456789abcdef\"}"));
        Assert.Equal("{\"err_mes\":\"player_not_found\"}", await meta.PostTextAsync(path, "{\"suid\":null}"));
    }

    /// <summary>
    /// Plain text, an array, an object cut short and an empty body: only a complete JSON object is
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"suid\":")]
    [InlineData("")]
    public async Task BodyThatIsNotAJsonObjectIsRejectedAndLogged(string body)
    {
        await using var meta = await MetaFixture.StartAsync();
        var (status, text) = await meta.PostRawAsync("get_player", System.Text.Encoding.UTF8.GetBytes(body));
        Assert.Equal(400, status);
        Assert.Equal("{\"err_mes\":\"bad_request\"}", text);
        Assert.True(meta.Log.Contains("\"get_player\" sent a body that is not a JSON object", ELogLevel.Warning));
        // The server must still take a sign-in after the bad body.
        await meta.HelloAsync();
    }

    [Fact]
    public async Task BodyThatIsNotUtf8IsRejected()
    {
        await using var meta = await MetaFixture.StartAsync();
        // The bytes 0xFF and 0xFE never occur in UTF-8, and the log must name the encoding as the
        // cause.
        var (status, _) = await meta.PostRawAsync("hello", [0x7B, 0xFF, 0xFE, 0x7D]);
        Assert.Equal(400, status);
        Assert.True(meta.Log.Contains("not UTF-8", ELogLevel.Warning));
    }

    [Fact]
    public async Task ArgumentOfTheWrongKindIsNamedInTheAnswer()
    {
        await using var meta = await MetaFixture.StartAsync();
        Assert.Equal("{\"err_mes\":\"bad_argument\",\"value\":\"uuid\"}", await meta.PostTextAsync("hello", "{\"uuid\":5,\"device_id\":\"d\",\"auth_mode\":0}"));
        // The escaped \n becomes a real line break once parsed. A uuid holding one is refused like
        // a number, so it cannot start a line of its own in a log.
        Assert.Equal("{\"err_mes\":\"bad_argument\",\"value\":\"uuid\"}", await meta.PostTextAsync("hello", "{\"uuid\":\"a\\nforged log line\",\"device_id\":\"d\",\"auth_mode\":0}"));
        string suid = await meta.HelloAsync();
        // The level is sent as the text "1" and is not converted to a number; the answer names the
        // argument at fault.
        var answer = await meta.CommandAsync("set_knight_stat_level", suid, new JsonObject { ["stat_name"] = "attack", ["stat_level"] = "1" });
        Assert.Equal("stat_level", (string?)answer["value"]);
    }

    [Fact]
    public async Task UnknownPathIsNotFound()
    {
        await using var meta = await MetaFixture.StartAsync();
        // The body is a valid JSON object, so the 404 is due to the path alone.
        var (status, _) = await meta.PostRawAsync("drop_tables", "{}"u8.ToArray());
        Assert.Equal(404, status);
    }
}
