/*
 * Runs commands on one server, disposes it, starts a second on the same database file and checks
 * that the answers still fit. The temporary folder outlives both servers, and session ids given
 * out by the first are used on the second without a new sign-in. Each start is given its time, so
 * a test decides how long the server was down. The tests cover an account's whole visible state,
 * the daily reward around the end of the server day, and purchases racing for the same gold.
 */
using System.Text.Json.Nodes;
using Tarnhold.LocalServer.Meta;
using Tarnhold.LocalServer.Tests.Meta;

namespace Tarnhold.LocalServer.Tests.Store;

/// <summary>What a player earned is still there when the server starts again on the same file.</summary>
public sealed class RestartTests
{
    private static Task<MetaFixture> StartAsync(TempFolder folder, DateTimeOffset now, Action<MetaServerOptions>? more = null)
        => StartAsync(folder.Database, now, more);

    private static Task<MetaFixture> StartAsync(string database, DateTimeOffset now, Action<MetaServerOptions>? more = null) =>
        MetaFixture.StartOnFileAsync(database, o =>
        {
            // With no "not ready" answers the first get_battle_result already carries the result,
            // which the test below asks for once. The caller's own options are applied afterwards
            // and so win over this one.
            o.ResultNotReadyPolls = 0;
            more?.Invoke(o);
        }, now);

    private static JsonObject Buy(string item) => new() { ["itemUUID"] = item };

    [Fact]
    public async Task GoldCardsRatingNameAndTheDayRewardSurviveARestart()
    {
        using var folder = new TempFolder();
        string suid;
        string before;
        DateTimeOffset now;
        int chestGold;
        await using (var meta = await StartAsync(folder, MetaFixture.Start))
        {
            suid = await meta.HelloAsync();
            Assert.Equal("ok", (string?)(await meta.CommandAsync("set_name", suid, new JsonObject { ["name"] = "Wulfric" }))["err_mes"]);
            Assert.Equal("ok", (string?)(await meta.CommandAsync("get_today_reward", suid))["err_mes"]);
            Assert.Equal("ok", (string?)(await meta.CommandAsync("shop_buy_item", suid, Buy("chest-wood")))["err_mes"]);
            Assert.Equal("ok", (string?)(await meta.CommandAsync("shop_buy_item", suid, Buy("day-cards-1")))["err_mes"]);
            var opened = await meta.CommandAsync("open_chest", suid);
            Assert.Equal("ok", (string?)opened["err_mes"]);
            // The wooden chest's gold is drawn from its range in the chest table.
            chestGold = (int)opened["value"]!["rewards"]![0]!["quantity"]!;
            Assert.Equal("ok", (string?)(await meta.CommandAsync("swipe_player_abilities", suid, new JsonObject { ["fromBagName"] = "LongKnives", ["toHandName"] = "LongBow" }))["err_mes"]);
            string match = (string)(await meta.CommandAsync("wonna_fight", suid))["value"]!["match_uid"]!;
            // Ten seconds, in milliseconds, pass on the test clock before the result is asked for.
            meta.Advance(10_000);
            Assert.Equal(1, (int)(await meta.CommandAsync("get_battle_result", suid, new JsonObject { ["match_uid"] = match }))["value"]!["positionInBattle"]!);
            before = await Snapshot(meta, suid);
            // The second server starts at the very time the first one stopped, so answers that
            // depend on the clock can still match the snapshot.
            now = meta.Now;
        }
        await using (var meta = await StartAsync(folder, now))
        {
            // The same session id still works, and every answer reads as it did before.
            Assert.Equal(before, await Snapshot(meta, suid));
            var player = (await meta.CommandAsync("get_player", suid))["value"]!;
            Assert.Equal("Wulfric", (string?)player["name"]);
            Assert.Equal(25, (int)player["rating"]!);
            // From 500 gold, 150 go for the wooden chest and 120 for the cards, and the day reward
            // and the won battle add 80 together. That makes 310, plus whatever the chest held.
            Assert.Equal(500 + 20 - 150 - 120 + chestGold + 60, (int)player["gold"]!);
            // The reward was taken before the restart and the server day has not ended, so it must
            // not be on offer again.
            Assert.False((bool)(await meta.CommandAsync("get_day_event_short_info", suid))["value"]!["accessed_reward"]!);
            // Signing in again on the device finds the same account.
            string again = await meta.HelloAsync();
            Assert.Equal("Wulfric", (string?)(await meta.CommandAsync("get_player", again))["value"]!["name"]);
        }
    }

    /// <summary>The answers that show an account's kept state, as text.</summary>
    private static async Task<string> Snapshot(MetaFixture meta, string suid)
    {
        // The answers are joined as raw JSON in a fixed order, so a difference in any field fails
        // the comparison. Each must be "ok", or two equal error answers would pass as kept state.
        var parts = new List<string>();
        foreach (string path in new[] { "get_player", "get_all_player_abilities", "get_knight_props", "get_day_event_full_info", "get_everyday_rewards_info", "get_trophy_road_info", "get_tournament_info", "get_shop_info" })
        {
            var answer = await meta.CommandAsync(path, suid);
            Assert.Equal("ok", (string?)answer["err_mes"]);
            parts.Add(answer.ToJsonString());
        }
        return string.Join("\n", parts);
    }

    /// <summary>The server day ends at midnight UTC+3, 21:00 UTC.</summary>
    [Theory]
    [InlineData("2026-12-26T20:00:00Z", 59, false)]
    [InlineData("2026-12-26T20:00:00Z", 61, true)]
    [InlineData("2026-12-26T21:00:00Z", 23 * 60 + 59, false)]
    [InlineData("2026-12-26T21:00:00Z", 24 * 60, true)]
    [InlineData("2026-12-26T09:00:00Z", 11 * 60 + 59, false)]
    public async Task TheDayRewardIsOfferedAgainOnlyAfterTheServerDayEnds(string takenAt, int minutesLater, bool offered)
    {
        // 20:00 UTC is 23:00 on the server: 59 minutes later it is 23:59 of the same day, 61
        // minutes later 00:01 of the next. 21:00 UTC is the first moment of a server day, so 23
        // hours 59 minutes still fall inside it and 24 hours do not. 09:00 UTC is noon, and 11
        // hours 59 minutes later is again 23:59.
        using var folder = new TempFolder();
        var taken = DateTimeOffset.Parse(takenAt, System.Globalization.CultureInfo.InvariantCulture);
        string suid;
        await using (var meta = await StartAsync(folder, taken))
        {
            suid = await meta.HelloAsync();
            Assert.True((bool)(await meta.CommandAsync("get_today_reward", suid))["value"]!["success_acquired"]!);
        }
        await using (var meta = await StartAsync(folder, taken.AddMinutes(minutesLater)))
        {
            // The offer is read before the reward is asked for, since a successful
            // get_today_reward would use it up.
            Assert.Equal(offered, (bool)(await meta.CommandAsync("get_day_event_short_info", suid))["value"]!["accessed_reward"]!);
            Assert.Equal(offered, (bool)(await meta.CommandAsync("get_today_reward", suid))["value"]!["success_acquired"]!);
        }
    }

    [Fact]
    public async Task ConcurrentPurchasesWithGoldForOneTakeTheGoldOnce()
    {
        using var folder = new TempFolder();
        var suids = new List<string>();
        await using (var meta = await StartAsync(folder, MetaFixture.Start, o =>
        {
            // Exactly the price of one silver chest, so a second purchase on the same account can
            // only succeed if the gold is spent twice.
            o.StartGold = 300;
            // Eight accounts are created from the same test client, so the limit per address is
            // raised well above that.
            o.NewAccountsPerAddress = 100;
        }))
        {
            for (int i = 0; i < 8; i++)
                suids.Add(await meta.HelloAsync("buyer-" + i));
            var buys = new List<Task<JsonObject>>();
            foreach (string suid in suids)
            {
                // Nothing is awaited until all 32 purchases are under way, so four compete for
                // each account's gold. Eight should be answered "ok" and 24 refused.
                for (int k = 0; k < 4; k++)
                    buys.Add(meta.CommandAsync("shop_buy_item", suid, Buy("chest-silver")));
            }
            await Task.WhenAll(buys);
            int bought = 0;
            foreach (var buy in buys)
            {
                string? answer = (string?)(await buy)["err_mes"];
                // Any third answer fails the test and is shown as its message.
                Assert.True(answer is "ok" or "not_enougth_money", answer);
                bought += answer == "ok" ? 1 : 0;
            }
            // This counts over all accounts together; that each of them got one chest is shown
            // after the restart.
            Assert.Equal(suids.Count, bought);
        }
        await using (var meta = await StartAsync(folder, MetaFixture.Start))
        {
            foreach (string suid in suids)
            {
                var player = (await meta.CommandAsync("get_player", suid))["value"]!;
                // No gold left means that the account paid, and that exactly one chest opens below
                // means that it paid once and got one.
                Assert.Equal(0, (int)player["gold"]!);
                Assert.True((bool)player["has_chest"]!);
                Assert.Equal("ok", (string?)(await meta.CommandAsync("open_chest", suid))["err_mes"]);
                Assert.Equal("no_chest", (string?)(await meta.CommandAsync("open_chest", suid))["err_mes"]);
            }
        }
    }
}
