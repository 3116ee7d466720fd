/*
 * Tests which accounts a server at its cap gives up for newcomers, and that the choice survives a
 * restart on the same store file. HelloStatusAsync tries a sign-in that may be refused, and Known
 * looks into the server's account list. Days pass by moving the fixture's clock, so the order of
 * sign-ins and clock steps decides who is idle.
 */
using System.Text.Json.Nodes;
using Tarnhold.LocalServer.Tests.Meta;

namespace Tarnhold.LocalServer.Tests.Store;

/// <summary>At the account cap, accounts that never played and stayed away make room, the longest away first, and stay gone after a restart.</summary>
public sealed class IdleAccountTests
{
    /// <summary>
    /// StartOnFileAsync applies its own defaults first and this callback after them, so a value set
    /// here wins.
    /// </summary>
    private static Task<MetaFixture> StartAsync(string database, DateTimeOffset now) => MetaFixture.StartOnFileAsync(database, o =>
    {
        o.MaxAccounts = 4;
        o.ResultNotReadyPolls = 0;
    }, now);

    /// <summary>
    /// Returns the status without asserting it, unlike HelloAsync, which fails on anything but
    /// "ok".
    /// </summary>
    private static async Task<string> HelloStatusAsync(MetaFixture meta, string uuid)
        => (string)(await meta.PostAsync("hello", new JsonObject { ["uuid"] = uuid, ["auth_mode"] = 0 }))["err_mes"]!;

    /// <summary>
    /// Looks at the state directly because asking with "hello" would create a missing account or
    /// count as a fresh sign-in.
    /// </summary>
    private static bool Known(MetaFixture meta, string uuid)
    {
        foreach (var account in meta.Server.State.Accounts)
        {
            if (account.Uuid == uuid)
                return true;
        }
        return false;
    }

    [Fact]
    public async Task TheLongestIdleAccountThatNeverPlayedMakesRoomAndStaysGoneAfterARestart()
    {
        using var folder = new TempFolder();
        DateTimeOffset now;
        // The inner scope closes the first server before the second opens the same file. The time
        // is carried over in now, since a new fixture's clock starts again at Start.
        await using (var meta = await StartAsync(folder.Database, MetaFixture.Start))
        {
            // The one that played is the first one made and away the longest, but it stays.
            string player = await meta.HelloAsync("played");
            string match = (string)(await meta.CommandAsync("wonna_fight", player))["value"]!["match_uid"]!;
            meta.Advance(10_000);
            Assert.Equal("ok", (string?)(await meta.CommandAsync("get_battle_result", player, new JsonObject { ["match_uid"] = match }))["err_mes"]);
            await meta.HelloAsync("idle-oldest");
            meta.Time.Advance(TimeSpan.FromDays(1));
            await meta.HelloAsync("idle-younger");
            meta.Time.Advance(TimeSpan.FromDays(1));
            await meta.HelloAsync("returns");
            // Within the idle days nobody makes room.
            meta.Time.Advance(TimeSpan.FromDays(27));
            // The oldest idle account has been away 29 days here, which is not yet enough, so all
            // four places stay taken.
            Assert.Equal("server_full", await HelloStatusAsync(meta, "too-early"));
            await meta.HelloAsync("returns");
            // On day 31 idle-oldest has been away 31 days and idle-younger 30, while returns
            // signed in 2 days ago. One newcomer removes one account, the longest away.
            meta.Time.Advance(TimeSpan.FromDays(2));

            await meta.HelloAsync("newcomer-1");

            Assert.False(Known(meta, "idle-oldest"));
            Assert.True(Known(meta, "idle-younger"));
            Assert.Equal(4, meta.Server.State.AccountCount);
            now = meta.Now;
        }
        await using (var meta = await StartAsync(folder.Database, now))
        {
            Assert.Equal(4, meta.Server.State.AccountCount);
            Assert.False(Known(meta, "idle-oldest"));
            // No time has passed since the restart, so idle-younger goes at exactly 30 days; its
            // last sign-in must have been read back from the file.
            await meta.HelloAsync("newcomer-2");
            Assert.False(Known(meta, "idle-younger"));
            // What is left played a battle or signed in lately: the cap holds.
            Assert.Equal("server_full", await HelloStatusAsync(meta, "newcomer-3"));
            foreach (string kept in new[] { "played", "returns", "newcomer-1", "newcomer-2" })
                Assert.True(Known(meta, kept), kept);
        }
    }

    [Fact]
    public async Task AnAddressThatIsSlowedDownDropsNobody()
    {
        using var folder = new TempFolder();
        await using var meta = await MetaFixture.StartOnFileAsync(folder.Database, o =>
        {
            o.MaxAccounts = 2;
            // Overrides the wide burst of 100: one new account per address, with another allowed
            // after 60 seconds. That is why the clock moves 60,000 ms between the first two
            // sign-ins.
            o.NewAccountsPerAddress = 1;
            o.NewAccountRefillMs = 60_000;
        });
        await meta.HelloAsync("idle-1");
        meta.Advance(60_000);
        await meta.HelloAsync("idle-2");
        meta.Time.Advance(TimeSpan.FromDays(31));
        await meta.HelloAsync("newcomer-1");

        // idle-2 has also been away 31 days and could make room, but newcomer-1 has just used the
        // address's allowance. The refusal must come without idle-2 being dropped for a newcomer
        // who is not let in.
        Assert.Equal("too_many_requests", await HelloStatusAsync(meta, "newcomer-2"));
        Assert.False(Known(meta, "idle-1"));
        Assert.True(Known(meta, "idle-2"));
        Assert.True(Known(meta, "newcomer-1"));
    }
}
