/*
 * Checks the limits that keep one client from wearing the meta server down: strict reading of
 * bodies, caps on sessions and accounts, and an allowance of new accounts per address. Each limit
 * is set low through the fixture's options so that a few requests reach it, and the clock is moved
 * by hand. Most tests also check the other side of the limit, that players already known can still
 * sign in or play. The last test calls NewAccountLimiter directly, which lets it use more than one
 * address.
 */
using System.Text;
using System.Text.Json.Nodes;
using Tarnhold.Engine.Logging;
using Tarnhold.LocalServer.Meta;

namespace Tarnhold.LocalServer.Tests.Meta;

/// <summary>Clients that send broken bodies, sign in without end or make accounts in a loop.</summary>
public sealed class HostileClientTests
{
    /// <summary>
    /// The first three rows hold half of a surrogate pair: a high one, a low one inside text, and
    /// one in a key. The last two repeat a key, at the top level and inside a nested array.
    /// </summary>
    [Theory]
    [InlineData("{\"suid\":\"\\ud800\"}")]
    [InlineData("{\"suid\":\"ab\\udc00cd\"}")]
    [InlineData("{\"\\ud800\":1,\"suid\":\"x\"}")]
    [InlineData("{\"suid\":\"a\",\"suid\":\"b\"}")]
    [InlineData("{\"suid\":\"a\",\"rest\":[{\"k\":1,\"k\":2}]}")]
    public async Task ABodyWithALoneSurrogateOrARepeatedKeyIsABadRequest(string body)
    {
        await using var meta = await MetaFixture.StartAsync();
        await meta.HelloAsync();

        // hello needs no session, so its 400 shows that the body is judged before any session is
        // looked up.
        foreach (string path in new[] { "get_player", "hello", "set_name" })
        {
            var (status, text) = await meta.PostRawAsync(path, Encoding.UTF8.GetBytes(body));
            Assert.Equal(400, status);
            Assert.Equal("{\"err_mes\":\"bad_request\"}", text);
        }
        // A bad body counts as the client's mistake and is logged as a warning, never as an error.
        Assert.DoesNotContain(meta.Log.Lines, l => l.Level == ELogLevel.Error);
        Assert.True(meta.Log.Contains("\"get_player\" sent a body", ELogLevel.Warning));
    }

    [Fact]
    public async Task AnAccountKeepsOnlyItsMostRecentSessions()
    {
        await using var meta = await MetaFixture.StartAsync(o => o.MaxSessionsPerAccount = 3);
        var suids = new List<string>();
        for (int i = 0; i < 50; i++)
        {
            suids.Add(await meta.HelloAsync());
            // Gives each session its own time, so that it is clear which are the most recent.
            meta.Advance(1000);
        }

        Assert.Equal(3, meta.Server.State.SessionCount);
        for (int i = 0; i < suids.Count; i++)
        {
            // Of the 50 sessions only those at index 47, 48 and 49 are still open.
            string expected = i >= suids.Count - 3 ? "ok" : "player_not_found";
            Assert.Equal(expected, (string?)(await meta.CommandAsync("get_player", suids[i]))["err_mes"]);
        }
    }

    [Fact]
    public async Task TheSessionUsedLeastRecentlyIsTheOneThatEnds()
    {
        await using var meta = await MetaFixture.StartAsync(o => o.MaxSessionsPerAccount = 2);
        string first = await meta.HelloAsync();
        meta.Advance(1000);
        string second = await meta.HelloAsync();
        meta.Advance(1000);
        // This use makes the second session the one idle longest, so the third sign-in ends it. If
        // age alone counted, the first would have gone.
        Assert.Equal("ok", (string?)(await meta.CommandAsync("get_player", first))["err_mes"]);
        meta.Advance(1000);
        string third = await meta.HelloAsync();

        Assert.Equal("ok", (string?)(await meta.CommandAsync("get_player", first))["err_mes"]);
        Assert.Equal("player_not_found", (string?)(await meta.CommandAsync("get_player", second))["err_mes"]);
        Assert.Equal("ok", (string?)(await meta.CommandAsync("get_player", third))["err_mes"]);
    }

    /// <summary>
    /// What counts is the gap since the last use, not the total: three gaps of 50 minutes make 150
    /// and the session lives, while 10 and then 70 end it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50, 50, 50 }, true)]
    [InlineData(new[] { 59, 59 }, true)]
    [InlineData(new[] { 61 }, false)]
    [InlineData(new[] { 10, 70 }, false)]
    public async Task ASessionEndsAfterAnHourWithoutUse(int[] minutesBetweenUses, bool stillOpen)
    {
        await using var meta = await MetaFixture.StartAsync(o => o.SessionIdleMs = 3600 * 1000);
        string suid = await meta.HelloAsync();
        JsonObject answer = new();
        foreach (int minutes in minutesBetweenUses)
        {
            meta.Advance(minutes * 60 * 1000);
            answer = await meta.CommandAsync("get_player", suid);
        }

        Assert.Equal(stillOpen ? "ok" : "player_not_found", (string?)answer["err_mes"]);
        // Only the session ends; a new hello opens another that works.
        Assert.Equal("ok", (string?)(await meta.CommandAsync("get_player", await meta.HelloAsync()))["err_mes"]);
    }

    [Fact]
    public async Task TheAccountCapIsASetting()
    {
        await using var meta = await MetaFixture.StartAsync(o => o.MaxAccounts = 3);
        for (int i = 0; i < 3; i++)
            await meta.HelloAsync("player-" + i);

        var refused = await meta.PostAsync("hello", new JsonObject { ["uuid"] = "player-3", ["auth_mode"] = 0 });

        Assert.Equal("{\"err_mes\":\"server_full\"}", refused.ToJsonString());
        // A known uuid needs no new account, so a full server still lets it in.
        await meta.HelloAsync("player-0");
    }

    [Fact]
    public async Task NewAccountsFromOneAddressAreSlowedDownWhileKnownOnesStillSignIn()
    {
        await using var meta = await MetaFixture.StartAsync(o =>
        {
            // Five new accounts may be made at once, and after that one more for each 60 seconds.
            o.NewAccountsPerAddress = 5;
            o.NewAccountRefillMs = 60_000;
        });
        for (int i = 0; i < 5; i++)
            await meta.HelloAsync("burst-" + i);
        JsonObject Hello(string uuid) => new() { ["uuid"] = uuid, ["auth_mode"] = 0 };

        Assert.Equal("{\"err_mes\":\"too_many_requests\"}", (await meta.PostAsync("hello", Hello("burst-5"))).ToJsonString());
        // Signing in to an existing account takes nothing from the allowance, even when it is used
        // up.
        await meta.HelloAsync("burst-0");
        meta.Advance(59_000);
        Assert.Equal("too_many_requests", (string?)(await meta.PostAsync("hello", Hello("burst-5")))["err_mes"]);
        // 59 seconds were too few; at exactly 60 one new account is allowed again. burst-5 takes
        // it, so burst-6 is refused.
        meta.Advance(1_000);
        await meta.HelloAsync("burst-5");
        Assert.Equal("too_many_requests", (string?)(await meta.PostAsync("hello", Hello("burst-6")))["err_mes"]);
        // Five from the burst and one after the refill; the refused attempts left no account
        // behind.
        Assert.Equal(6, meta.Server.State.AccountCount);
    }

    [Fact]
    public void OneAddressUsingItsAllowanceLeavesOtherAddressesTheirs()
    {
        var options = new MetaServerOptions { NewAccountsPerAddress = 3, NewAccountRefillMs = 60_000 };
        var limiter = new NewAccountLimiter(options);
        var now = MetaFixture.Start;
        for (int i = 0; i < 3; i++)
            Assert.True(limiter.TryTake("10.0.0.1", now));

        Assert.False(limiter.TryTake("10.0.0.1", now));
        Assert.False(limiter.TryTake("10.0.0.1", now.AddSeconds(30)));
        // The second address still has its full three at the very moment the first has none.
        for (int i = 0; i < 3; i++)
            Assert.True(limiter.TryTake("10.0.0.2", now));
        // 90 seconds refill one and a half, but only a whole one can be taken, so the second try
        // at the same time fails.
        Assert.True(limiter.TryTake("10.0.0.1", now.AddSeconds(90)));
        Assert.False(limiter.TryTake("10.0.0.1", now.AddSeconds(90)));
    }
}
