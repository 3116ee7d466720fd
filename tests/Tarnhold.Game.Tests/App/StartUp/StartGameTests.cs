/*
 * Tests what the game does around its start besides signing in: reporting how the last run ended,
 * timing the session, sorting players by rating, choosing a language and planning reminders. Most
 * tests put a bare GameCore on a headless host and call one method; the start-up test runs the
 * whole main scene. State passes between runs through the settings, so tests write keys as an
 * earlier run would have left them and read them back afterwards.
 */
using Microsoft.Extensions.Time.Testing;
using Tarnhold.Engine.Hosting;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.App.Platform;

namespace Tarnhold.Game.Tests.App.StartUp;

public sealed class StartGameTests
{
    /// <summary>
    /// The host shares the analytics fixture's settings, so the session number and other stored
    /// keys are the same for the controller and for analytics.
    /// </summary>
    private static (HeadlessHost Host, GameCore Core) BareCore(AnalyticsFixture analytics)
    {
        var host = new HeadlessHost(analytics.Settings);
        var core = host.Context.Scenes.Active.CreateObject("GameCore").AddComponent(new GameCore());
        return (host, core);
    }

    /// <summary>
    /// A lost connection in the lobby and a battle cut short are separate reports, so one run can
    /// give both, as in the row with time 42. A connection lost inside a battle takes the place of
    /// the close report: the row with time 43 gives one event although the battle status is still
    /// begin.
    /// </summary>
    public static TheoryData<string?, string?, string?, int, string[]> PreviousRuns => new()
    {
        // InternetStatus, InternetStatusInBattle, BattleStatus, BattleTime, events sent
        { null, null, null, 0, new string[0] },
        { "internet_normal", "internet_normal", "end", 40, new string[0] },
        { "internet_loss", "internet_normal", "end", 40, new[] { "disconnect_internet" } },
        { "internet_normal", "internet_normal", "begin", 40, new[] { "disconnect_close time_battle=40" } },
        { "internet_normal", "internet_normal", "out_of_focus", 41, new[] { "disconnect_roll_up time_battle=41" } },
        { "internet_loss", "internet_normal", "begin", 42, new[] { "disconnect_internet", "disconnect_close time_battle=42" } },
        { "internet_normal", "internet_loss", "begin", 43, new[] { "disconnect_internet_battle time_battle=43" } },
    };

    [Theory]
    [MemberData(nameof(PreviousRuns))]
    public void How_the_previous_run_ended_is_reported_once_and_then_reset(string? internet, string? internetInBattle, string? battle, int battleTime, string[] expected)
    {
        using var analytics = new AnalyticsFixture();
        var (host, core) = BareCore(analytics);
        var s = host.Settings;
        // A null leaves the key absent, as on the very first run, where nothing may be reported.
        if (internet != null) s.SetString("InternetStatus", internet);
        if (internetInBattle != null) s.SetString("InternetStatusInBattle", internetInBattle);
        if (battle != null) { s.SetString("BattleStatus", battle); s.SetInt("BattleTime", battleTime); }

        core.CheckDisconnectAnalytics();

        var sent = new List<string>();
        // Flattens each event to its name and first parameter, for example "disconnect_close
        // time_battle=40", so order, count and battle time are compared in one step.
        foreach (var e in analytics.Sink.For(EAnalyticsReceiver.Service))
            sent.Add(e.Parameters == null ? e.Name : e.Name + " " + e.Parameters[0].Key + "=" + e.Parameters[0].Value);
        Assert.Equal(expected, sent);
        // The reset is what makes the report happen once: the next start finds a normal ending.
        // The -1 default tells a stored 0 from a missing key.
        Assert.Equal("internet_normal", s.GetString("InternetStatus", ""));
        Assert.Equal("internet_normal", s.GetString("InternetStatusInBattle", ""));
        Assert.Equal("end", s.GetString("BattleStatus", ""));
        Assert.Equal(0, s.GetInt("BattleTime", -1));
    }

    /// <summary>
    /// Reports come at 0, 30, 60, 120 and 180 seconds, so the gap grows from 30 to 60 seconds after
    /// the first minute.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(30, 30)]
    [InlineData(60, 60)]
    [InlineData(120, 120)]
    [InlineData(180, 180)]
    public void The_session_timer_reports_the_seconds_played(int seconds, int lastDuration)
    {
        using var analytics = new AnalyticsFixture(sessionNumber: 4);
        var (host, core) = BareCore(analytics);
        core.StartRoutine(core.UpdateSessionTime());
        // Sixty frames make one second; the two extra frames let the report due at that moment go
        // out. For 30 seconds this is 1802 frames.
        host.RunFrames(seconds * 60 + 2);
        // The bare controller's own start counts a session on the first frame, so the names change.
        var events = analytics.Sink.For(EAnalyticsReceiver.Service).FindAll(e => e.Name.StartsWith("session_time_", StringComparison.Ordinal));
        Assert.Equal(lastDuration.ToString(), events[^1]["duration"]);
        // Counts all reports so far: by second 120 those at 0, 30, 60 and 120 have been sent,
        // which makes 4.
        Assert.Equal(seconds switch { 0 => 1, 30 => 2, 60 => 3, 120 => 4, _ => 5 }, events.Count);
        // The length of the session is stored from the one-minute mark on, so shorter runs leave
        // no key.
        Assert.Equal(seconds >= 60, host.Settings.HasKey("LastSessionTime"));
    }

    /// <summary>
    /// The values sit on both sides of each border: 300 and 700 are both still Core, 701 starts
    /// Advanced, and 1000 starts Global. A negative rating has a bucket of its own.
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
    public void The_rating_bucket_follows_the_rating(int rating, string bucket)
    {
        using var analytics = new AnalyticsFixture();
        var (_, core) = BareCore(analytics);
        core.metaPlayer = core.GameObject.AddComponent(new Tarnhold.Game.Meta.MetaPlayer { RatingValue = rating });
        Assert.Equal(bucket, core.GetPlayerRating());
    }

    /// <summary>
    /// Russian is kept, while German, for which EN is expected, shows the fallback. The two time
    /// zones lie on either side of UTC, so a reminder computed in UTC instead of local time would
    /// miss the expected hour.
    /// </summary>
    [Theory]
    [InlineData("ru", "RU", "Ваш рыцарь ждёт", 3)]
    [InlineData("de", "EN", "Your knight is waiting", -5)]
    public async Task The_start_counts_the_session_stores_the_language_and_schedules_one_reminder(string system, string stored, string title, int zoneHours)
    {
        using var analytics = new AnalyticsFixture(sessionNumber: 7);
        await using var rig = await StartUpRig.Create(analytics);
        rig.Platform.SystemLanguage = system;
        var now = new DateTime(2026, 12, 26, 9, 30, 0);
        // A reminder left by an earlier run. It must be replaced, since exactly one is expected
        // afterwards.
        rig.Host.Settings.SetString("LocalNotifications", "[{\"channel\":\"globalmessages\",\"title\":\"old\",\"body\":\"old\",\"time\":\"2027-01-01T00:00:00\"}]");
        await rig.StartMainSceneAt(now, TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(zoneHours), "test", "test"));

        Assert.Equal(8, rig.Host.Settings.GetInt("SessionNumber", 0));
        Assert.Equal(stored, rig.Host.Settings.GetString("Language", ""));
        Assert.Equal(60, rig.Platform.FrameRate);
        var push = rig.Core!.GameObject.GetComponent<PushNotificationManager>()!;
        var scheduled = Assert.Single(push.Scheduled);
        Assert.Equal("globalmessages", scheduled.ChannelId);
        Assert.Equal(title, scheduled.Title);
        // Twelve hours after the local start: 09:30 gives 21:30 on the same day.
        Assert.Equal(now.AddHours(12), scheduled.DeliveryTime);
        Assert.Equal("globalmessages", Assert.Single(push.Channels).Id);
    }

    [Fact]
    public void A_due_notification_is_shown_once_and_dropped()
    {
        using var analytics = new AnalyticsFixture();
        // The clock moves only when the test advances it. It starts at 08:00 and the notification
        // is due at 20:00, twelve hours later.
        var time = new FakeTimeProvider(new DateTimeOffset(2026, 1, 1, 8, 0, 0, TimeSpan.Zero));
        var host = new HeadlessHost(analytics.Settings, time: time);
        var notifier = new RecordingNotifier();
        var go = host.Context.Scenes.Active.CreateObject("N");
        var push = go.AddComponent(new PushNotificationManager { Notifier = notifier });
        var driver = go.AddComponent(new NotificationDriver());
        driver.CreatePushNotification("Head", "Body", new DateTime(2026, 1, 1, 20, 0, 0));
        host.RunFrames(120);
        // Stops at 19:59:59, one second early, so the 120 frames that follow must show nothing.
        time.Advance(TimeSpan.FromHours(12) - TimeSpan.FromSeconds(1));
        host.RunFrames(120);
        Assert.Empty(notifier.Shown);
        time.Advance(TimeSpan.FromSeconds(1));
        host.RunFrames(120);
        // Many frames ran after the due time, so a single entry shows that the notification was
        // not repeated. The stored list is emptied as well, which keeps it from returning at the
        // next start.
        Assert.Equal(new[] { ("Head", "Body") }, notifier.Shown);
        Assert.Empty(push.Scheduled);
        Assert.Equal("[]", host.Settings.GetString("LocalNotifications", ""));
    }
}
