/*
 * Pins the names, keys and values of the events that AppAnalytics sends, as well as the rating
 * buckets. AppAnalytics is static and sends to whichever context is current, so a test first
 * creates an AnalyticsFixture, then calls the sender and reads the events back from the fixture's
 * sink. Named events arrive twice, once for the tracker and once for the service, while error
 * reports go to the service only. The session number, the once-only marks and the snapshot count
 * live in the fixture's settings, which is where the tests plant and check them.
 */
using Tarnhold.Game.App.Analytics;

namespace Tarnhold.Game.Tests.App;

public class AppAnalyticsTests
{
    /// <summary>
    /// R goes in as the rating and P as the player id; joined by the senders they give the "Core +
    /// dev-1" seen in the expected values.
    /// </summary>
    private const string R = "Core";
    private const string P = "dev-1";

    // Each case names its sender; the name is a plain string so every case is a test of its own.
    private static readonly Dictionary<string, Action> Senders = new()
    {
        ["UpLevel(0)"] = () => AppAnalytics.UpLevel(0, R, P),
        ["UpLevel(98)"] = () => AppAnalytics.UpLevel(98, R, P),
        ["ScreenBattle"] = () => AppAnalytics.ScreenBattleWithParams(R, P),
        ["ChangeNameToPay"] = () => AppAnalytics.ChangeNameToPay(500, R, P),
        ["ResetTalents"] = () => AppAnalytics.ResetTalents(200, R, P),
        ["Logout_FB"] = () => AppAnalytics.Logout_FB(R, P),
        ["ScreenAbility"] = () => AppAnalytics.ScreenAbility(R, P),
        ["WinStreak"] = () => AppAnalytics.WinStreak(R, P),
        ["LoadingScreen"] = () => AppAnalytics.LoadingScreen(R, P),
        ["TrophyReward"] = () => AppAnalytics.GetRewardFromRoadOfTrophy(350, "Chest1", P),
        ["UpLevelWithCost"] = () => AppAnalytics.UpLevelWithCost(1500, 3, R, P),
        ["PickUpAfkGold"] = () => AppAnalytics.PickUpAfkGold(42, R, P),
        ["DayReward"] = () => AppAnalytics.DayReward(3, R, P),
        ["ShopPickGift"] = () => AppAnalytics.ShopPickGift(R, P, 250),
        ["BuyChest"] = () => AppAnalytics.BuyChestEvent(R, P, "Silver", 1200),
        ["LeaderTalent"] = () => AppAnalytics.LeaderTalent(0, R, P),
        ["AddTalent"] = () => AppAnalytics.AddTalent(4, R, P),
        ["UpAfkGold"] = () => AppAnalytics.UpAfkGold(12),
        ["DisconnectClose"] = () => AppAnalytics.DisconnectClose(95),
        ["DisconnectRollUp"] = () => AppAnalytics.DisconnectRollUp(-1),
        ["DisconnectInternetInBattle"] = () => AppAnalytics.DisconnectInternetInBattle(0),
        ["Day30"] = () => AppAnalytics.PlayThirtyDayChallenge(R, P, 5, "Chest"),
        ["Day30PickUp"] = () => AppAnalytics.GerRewardFromThirtyDayChallenge(R, P, 12, "Money"),
        ["Day30Special"] = () => AppAnalytics.GerSpecialRewardFromThirtyDayChallenge(R, P, 30, "Ability"),
        ["TournamentButton"] = () => AppAnalytics.ClickTournamentButton(R, P, "Royal"),
        ["TournamentRating"] = () => AppAnalytics.ClickTournamentTop100Button(R, P, "Knight"),
        ["TournamentTop100Back"] = () => AppAnalytics.ClickTournamentTop100Back(R, P, "Knight"),
        ["TournamentTicket"] = () => AppAnalytics.TournamentBuyOneTicketForGold(R, P, "Royal"),
        ["TournamentFinishTop100"] = () => AppAnalytics.ClickTournamentSummarizingTop100(R, P, "Royal"),
        ["TournamentBattleBack"] = () => AppAnalytics.ClickTournamentBattleResultBack(R, P, "Knight"),
    };

    /// <summary>
    /// Each row is sender key, event name, parameter key and parameter value. The first string must
    /// exist in Senders, or the lookup throws, and a sender without a row here is not run by this
    /// theory. Some numbers shift on the way: UpLevel adds 2 and pads to three digits (0 gives 002,
    /// 98 gives 100), UpLevelWithCost turns 3 into 005, and the two talent events add 1 (0 gives 1,
    /// 4 gives 5). Days are sent as given. The amounts passed to ChangeNameToPay and ResetTalents
    /// do not appear in their events.
    /// </summary>
    public static TheoryData<string, string, string, string> Events => new()
    {
        // Keyed by the session number (7), value rating + " + " + player id.
        { "UpLevel(0)", "up_level_002_player", "7", "Core + dev-1" },
        { "UpLevel(98)", "up_level_100_player", "7", "Core + dev-1" },
        { "ScreenBattle", "screen_battle_player", "7", "Core + dev-1" },
        { "ChangeNameToPay", "change_name_topay_player", "7", "Core + dev-1" },
        { "ResetTalents", "reset_talents_player", "7", "Core + dev-1" },
        { "Logout_FB", "log_out_FB_player", "7", "Core + dev-1" },
        { "ScreenAbility", "ability_player", "7", "Core + dev-1" },
        { "WinStreak", "reward_5wins", "7", "Core + dev-1" },
        { "LoadingScreen", "loading_screen", "7", "Core + dev-1" },
        { "TrophyReward", "rewards_road_trophy_pick_up", "7", "350 + Chest1" },
        // Keyed by rating + " + " + player id.
        { "UpLevelWithCost", "up_level_005_player_gold", "Core + dev-1", "1500" },
        { "PickUpAfkGold", "pick_up_afk_gold", "Core + dev-1", "42" },
        { "DayReward", "day_7_rewards", "Core + dev-1", "day3" },
        { "ShopPickGift", "shop_pick_gift_player", "Core + dev-1", "250" },
        { "BuyChest", "shop_buy_Silver_player", "Core + dev-1", "1200" },
        { "LeaderTalent", "t_leadership_player", "Core + dev-1", "1" },
        { "AddTalent", "t_replenishment_player", "Core + dev-1", "5" },
        // Fixed keys.
        { "UpAfkGold", "up_mining_gold", "gold_speed", "12" },
        { "DisconnectClose", "disconnect_close", "time_battle", "95" },
        { "DisconnectRollUp", "disconnect_roll_up", "time_battle", "-1" },
        { "DisconnectInternetInBattle", "disconnect_internet_battle", "time_battle", "0" },
        // Thirty-day events: key "day_" + day + "+" + reward.
        { "Day30", "day_30_rewards", "day_5+Chest", "Core + dev-1" },
        { "Day30PickUp", "day_30_rewards_pick_up", "day_12+Money", "Core + dev-1" },
        { "Day30Special", "day_30_rewards_special_pick_up", "day_30+Ability", "Core + dev-1" },
        // Tournament events.
        { "TournamentButton", "tournament_Royal", "7", "Core + dev-1" },
        { "TournamentRating", "tourn_Knight_rating", "7", "Core + dev-1" },
        { "TournamentTop100Back", "tourn_rating_Knight_back", "7", "Core + dev-1" },
        { "TournamentTicket", "tourn_Royal_buy_1_ticket_gold", "7", "Core + dev-1" },
        { "TournamentFinishTop100", "tourn_Royal_screen_tournament_finish_top100", "7", "Core + dev-1" },
        { "TournamentBattleBack", "tourn_Knight_menu_rating_battle", "7", "Core + dev-1" },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Named_event_reaches_both_receivers_with_its_one_parameter(string sender, string name, string key, string value)
    {
        // Must exist before the sender runs, since it supplies the current context; its session
        // number is the "7" that many rows expect as key.
        using var f = new AnalyticsFixture(sessionNumber: 7);
        Senders[sender]();

        // Single fails on a second event as well as on a missing one, so a sender that reports
        // twice to a receiver is caught.
        var tracker = Assert.Single(f.Sink.For(EAnalyticsReceiver.Tracker));
        var service = f.Single();
        foreach (var e in new[] { tracker, service })
        {
            Assert.Equal(name, e.Name);
            // Exactly one pair is allowed: an added parameter breaks the test even if the expected
            // one is still there.
            var pair = Assert.Single(e.Parameters!);
            Assert.Equal(key, pair.Key);
            Assert.Equal(value, pair.Value);
        }
    }

    /// <summary>
    /// Three digits is a minimum width, not a limit: 7 becomes 007, and 1234 keeps all four digits.
    /// </summary>
    [Theory]
    [InlineData(7, "session_time_007")]
    [InlineData(0, "session_time_000")]
    [InlineData(1234, "session_time_1234")]
    public void Session_time_event_is_named_by_the_padded_session_number(int session, string name)
    {
        using var f = new AnalyticsFixture(session);
        AppAnalytics.SendSessionTimeWithDuration(30, needAddSec: false);
        var e = f.Single();
        Assert.Equal(name, e.Name);
        Assert.Equal("30", e["duration"]);
    }

    /// <summary>
    /// With false the given seconds replace the running duration; with true they are added to it.
    /// So the first three calls leave 0, 30 and 60, and the two adding calls make 60 + 60 = 120 and
    /// 120 + 60 = 180, which SessionDuration then still holds.
    /// </summary>
    [Fact]
    public void Session_timer_steps_report_0_30_60_then_add_60()
    {
        using var f = new AnalyticsFixture();
        AppAnalytics.SendSessionTimeWithDuration(0, false);
        AppAnalytics.SendSessionTimeWithDuration(30, false);
        AppAnalytics.SendSessionTimeWithDuration(60, false);
        AppAnalytics.SendSessionTimeWithDuration(60, true);
        AppAnalytics.SendSessionTimeWithDuration(60, true);

        var durations = f.Sink.For(EAnalyticsReceiver.Service).ConvertAll(e => e["duration"]);
        Assert.Equal(new[] { "0", "30", "60", "120", "180" }, durations);
        Assert.Equal(180, AppAnalytics.SessionDuration);
    }

    [Fact]
    public void Session_number_is_the_stored_value_and_its_setter_stores()
    {
        using var f = new AnalyticsFixture(sessionNumber: 3);
        Assert.Equal(3, AppAnalytics.SessionNumber);
        // The increment reads the stored 3 and writes 4 back through the setter, so the settings
        // change at once and the next event is keyed by the new number.
        AppAnalytics.SessionNumber++;
        Assert.Equal(4, f.Settings.GetInt("SessionNumber"));
        AppAnalytics.MainMenu(R, P);
        Assert.Equal("4", f.Single().Parameters![0].Key);
    }

    /// <summary>
    /// No dictionary and an empty dictionary must come out the same, with null parameters. Three
    /// calls to two receivers make the six events.
    /// </summary>
    [Fact]
    public void Event_without_parameters_reaches_both_receivers_as_a_bare_name()
    {
        using var f = new AnalyticsFixture();
        AppAnalytics.EditName();
        AppAnalytics.SendMetricsEvent("main_menu", null);
        AppAnalytics.SendMetricsEvent("screen_talents", new Dictionary<string, object>());

        Assert.Equal(6, f.Sink.Events.Count);
        Assert.All(f.Sink.Events, e => Assert.Null(e.Parameters));
        Assert.Equal(new[] { "edit_name", "main_menu", "screen_talents" }, f.Sink.ServiceNames());
    }

    /// <summary>
    /// The number must come out without group separators. The pairs are compared as a sequence, so
    /// the order in which the dictionary was filled has to survive the conversion to strings.
    /// </summary>
    [Fact]
    public void Metrics_event_sends_integers_as_decimal_digits_in_the_given_order()
    {
        using var f = new AnalyticsFixture();
        AppAnalytics.SendMetricsEvent("end_selection_opponents", new Dictionary<string, object> { ["session_007"] = 1234567, ["b"] = "x y" });
        var e = f.Single();
        Assert.Equal(new[] { new KeyValuePair<string, string>("session_007", "1234567"), new("b", "x y") }, e.Parameters);
    }

    [Fact]
    public void Error_report_goes_to_the_analytics_service_alone_with_the_message()
    {
        using var f = new AnalyticsFixture();
        // The two reports are later read by index, so their order here matters. The first takes
        // its message from the exception; the second is sent without one.
        AppAnalytics.ReportError(AnalyticsErrorCodes.GetWindow, new InvalidCastException("bad cast"));
        AppAnalytics.ReportError("exception_listen_loop");

        Assert.Empty(f.Sink.For(EAnalyticsReceiver.Tracker));
        var events = f.Sink.For(EAnalyticsReceiver.Service);
        Assert.Equal("exception_get_window", events[0].Name);
        Assert.Equal("bad cast", events[0]["error_msg"]);
        Assert.Equal("exception_listen_loop", events[1].Name);
        Assert.Equal("", events[1]["error_msg"]);
    }

    /// <summary>
    /// The mark that stops a second sending is a 1 stored in the settings under the event's own
    /// name, so renaming such an event would let it go out again on existing installs.
    /// </summary>
    [Theory]
    [InlineData("main_menu_first_time")]
    [InlineData("play_first_time")]
    [InlineData("loading_screen_first_time")]
    public void Once_per_install_event_is_sent_once_and_never_again(string name)
    {
        using var f = new AnalyticsFixture();
        Action send = name switch
        {
            "main_menu_first_time" => AppAnalytics.MainMenuFirstTime,
            "play_first_time" => AppAnalytics.PlayFirstTime,
            _ => AppAnalytics.LoadingScreenFirstTime,
        };
        send();
        // A new session number between the two calls shows that the mark holds across sessions and
        // not just within one.
        AppAnalytics.SessionNumber++;
        send();

        Assert.Equal(new[] { name }, f.Sink.ServiceNames());
        Assert.Null(f.Single().Parameters);
        Assert.Equal(1, f.Settings.GetInt(name));
    }

    /// <summary>
    /// The stored key itself decides whether anything is sent. Without it the call sends nothing
    /// and does not create it; with 17 stored, the first call sends "17" and removes the key, so
    /// the next one finds nothing to send.
    /// </summary>
    [Fact]
    public void Max_snapshot_count_is_sent_once_and_deleted()
    {
        using var f = new AnalyticsFixture();
        AppAnalytics.SendMaxSnapshotCount();
        Assert.Empty(f.Sink.Events);
        Assert.False(f.Settings.HasKey("maxSnapshotCount"));

        f.Settings.SetInt("maxSnapshotCount", 17);
        AppAnalytics.SendMaxSnapshotCount();
        AppAnalytics.SendMaxSnapshotCount();

        Assert.Equal("17", f.Single()["value"]);
        Assert.False(f.Settings.HasKey("maxSnapshotCount"));
    }

    [Fact]
    public void A_failing_sink_never_reaches_the_caller_and_the_others_still_get_the_event()
    {
        using var f = new AnalyticsFixture();
        // The failing sink stands ahead of the recording one, so a send that gave up at the first
        // exception would be noticed. The log is null, so the failure must also be survived with
        // nowhere to write it.
        var context = new Tarnhold.Game.App.Analytics.AnalyticsContext(f.Settings, null, new ThrowingSink(), f.Sink);
        using (AppAnalytics.Use(context))
        {
            AppAnalytics.Settings();
            AppAnalytics.ReportError("exception_set_window", new Exception("x"));
        }
        Assert.Equal(new[] { "settings", "exception_set_window" }, f.Sink.ServiceNames());
    }

    /// <summary>
    /// A new Thread takes over the execution context of the code that calls Start on it. That is
    /// how the report finds this fixture's context without being handed it.
    /// </summary>
    [Fact]
    public async Task Receive_thread_reports_reach_the_context_of_the_flow_that_started_it()
    {
        using var f = new AnalyticsFixture();
        var thread = new Thread(() => AppAnalytics.ReportError(AnalyticsErrorCodes.ListenLoop, new IOException("socket")));
        thread.Start();
        // The join waits on a pool thread, so the test's own thread is not blocked, and the sink
        // is read only after the report has been made.
        await Task.Run(thread.Join);
        Assert.Equal("socket", f.Sink.LastService("exception_listen_loop")!["error_msg"]);
    }

    /// <summary>
    /// The cases sit on both sides of each border: Novice runs from 0 to 299, Core from 300 to 700,
    /// Advanced from 701 to 999 and Global starts at 1000. Note that 700 still belongs to Core, and
    /// that -1 has a bucket of its own.
    /// </summary>
    [Theory]
    [InlineData(1000, "Global")]
    [InlineData(999, "Advanced")]
    [InlineData(701, "Advanced")]
    [InlineData(700, "Core")]
    [InlineData(300, "Core")]
    [InlineData(299, "Novice")]
    [InlineData(0, "Novice")]
    [InlineData(-1, "NoRating")]
    public void Rating_bucket(int rating, string bucket) => Assert.Equal(bucket, PlayerRating.Bucket(rating));

    private sealed class ThrowingSink : IAnalyticsSink
    {
        public void Send(AnalyticsEvent analyticsEvent) => throw new IOException("disk full");
    }
}
