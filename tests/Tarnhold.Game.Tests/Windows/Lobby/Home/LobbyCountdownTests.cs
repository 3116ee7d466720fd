/*
 * Checks the lobby's tournament and daily event countdowns on a clock the tests control. A test
 * puts records on the rig's player, calls Lobby.Update to start or refresh the countdowns, runs
 * frames and reads the view. The analytics event "main_menu" stands for a reload of the lobby, so
 * counting it shows whether the end of a phase reloaded it. Order matters: the data must be set
 * before Update, and a window meant to cover the lobby must be set before it too.
 */
using Tarnhold.Game.Meta.Records.Daily;
using Tarnhold.Game.Meta.Records.Tournaments;
using Tarnhold.Game.Windows.Progression.Rating;
using Tarnhold.Game.Windows.Progression.Tournaments;
using static Tarnhold.Game.Tests.Windows.Lobby.Home.LobbyRig;

namespace Tarnhold.Game.Tests.Windows.Lobby.Home;

public sealed class LobbyCountdownTests
{
    // The tournament phase ends secondsLeft from now on the server's clock (UTC+3).
    private static void SetTournament(LobbyRig rig, string type, string status, int secondsLeft, int origin = 86400)
    {
        var now = rig.F.Time.GetUtcNow().UtcDateTime;
        // The extra half second keeps the shown value steady: after a 0.05 s run, 3600 seconds
        // still has about 3600.45 left and reads "1 h 0 m" instead of slipping to 59 minutes.
        rig.Player.TournamentInfoData = new TournamentInfoData
        {
            tournament_type = type,
            status = status,
            tournamentOriginTime = origin,
            completionTimer = now.AddHours(3).AddSeconds(secondsLeft + 0.5),
        };
    }

    private static int MainMenuEvents(LobbyRig rig) => rig.F.Analytics.Sink.ServiceNames().FindAll(n => n == "main_menu").Count;

    /// <summary>
    /// The rows sit on either side of the hour, where the format changes. Hours are not turned into
    /// days, so 90000 seconds reads 25 h, and 7260 seconds is 2 hours and 1 minute.
    /// </summary>
    [Theory]
    [InlineData(3599, "EN", "59 m 59 s")]
    [InlineData(3600, "EN", "1 h 0 m")]
    [InlineData(90000, "EN", "25 h 0 m")]
    [InlineData(61, "RU", "1 мин 1 с")]
    [InlineData(7260, "RU", "2 ч 1 мин")]
    public void The_tournament_button_counts_down_in_minutes_and_seconds_below_an_hour(int seconds, string locale, string shown)
    {
        using var rig = new LobbyRig(locale);
        SetTournament(rig, "Knight", "Process", seconds);
        rig.Lobby.Update();
        rig.Run(0.05);
        // Both looks of the button carry the same text, whichever of them is on screen.
        Assert.Equal(shown, TextOf(rig.View.tournamentStartedProgressText));
        Assert.Equal(shown, TextOf(rig.View.tournamentNotStartedProgressText));
    }

    /// <summary>
    /// The status arrives as text and may be a number: "1" gives the same look as "Process".
    /// "Knight" is a type rather than a status and, like an unknown word, gives the look of a
    /// tournament not started.
    /// </summary>
    [Theory]
    [InlineData("Process", true)]
    [InlineData("NotStarted", false)]
    [InlineData("Summarize", false)]
    [InlineData("1", true)]
    [InlineData("Knight", false)]
    [InlineData("bogus", false)]
    public void Only_a_running_tournament_shows_the_started_look(string status, bool started)
    {
        using var rig = new LobbyRig();
        SetTournament(rig, "Royal", status, 5000, origin: 0);
        rig.Lobby.Update();
        rig.Run(0.05);
        Assert.Equal(started, Shown(rig.View.tournamentStartedButton));
        Assert.Equal(started, rig.View.tournamentStartedEffectGameObject!.ActiveInHierarchy);
        Assert.Equal(!started, Shown(rig.View.tournamentNotStartedButton));
        // A phase of no length reads as full.
        Assert.Equal(1f, rig.View.tournamentNotStartedProgressImage!.FillAmount);
    }

    /// <summary>
    /// Either field can mean that there is no tournament: the type "None" or "2", or the status
    /// "None". A cancelled one still counts, so it keeps its button and its popup.
    /// </summary>
    [Theory]
    [InlineData("None", "Process", true)]
    [InlineData("2", "Process", true)]
    [InlineData("Knight", "None", true)]
    [InlineData("Knight", "Process", false)]
    [InlineData("Royal", "Cancelled", false)]
    public void No_tournament_means_no_countdown_and_no_information_popup(string type, string status, bool none)
    {
        using var rig = new LobbyRig();
        // With the flag at zero the popup is free to open, so its absence can only come from there
        // being no tournament.
        rig.Player.NeedShowTournamentInfo = 0;
        SetTournament(rig, type, status, 100);
        rig.Lobby.Update();
        rig.Run(0.5);
        var popup = rig.F.Windows.GetWindow<TournamentInfoPopupVM>()!;
        Assert.Equal(!none, popup.IsEngaged);
        Assert.Equal(!none, Shown(rig.View.tournamentStartedButton) || Shown(rig.View.tournamentNotStartedButton));
    }

    [Fact]
    public void The_tournament_information_counts_down_with_the_button_until_it_is_closed()
    {
        using var rig = new LobbyRig();
        rig.Player.NeedShowTournamentInfo = 0;
        SetTournament(rig, "Knight", "Process", 600);
        rig.Lobby.Update();
        rig.Run(0.05);
        var popup = rig.F.Windows.GetWindow<TournamentInfoPopupVM>()!;
        var timer = popup.view!.timerText!;
        string first = timer.Text;
        // Two seconds are enough for the seconds in the text to move, and the popup must then
        // agree with the button.
        rig.Run(2.0);
        Assert.NotEqual(first, timer.Text);
        Assert.Equal(TextOf(rig.View.tournamentStartedProgressText), timer.Text);

        popup.view.closeButton!.Press();
        // Once closed, the popup's text must stay as it was for two more seconds, which shows that
        // it is no longer being updated.
        string closed = timer.Text;
        rig.Run(2.0);
        Assert.Equal(closed, timer.Text);
    }

    [Fact]
    public void The_end_of_a_phase_reloads_the_lobby_once()
    {
        using var rig = new LobbyRig();
        SetTournament(rig, "Knight", "Process", 2);
        rig.Lobby.Update();
        // The phase ends after about 2.5 seconds, so this run goes past its end.
        rig.Run(4);
        Assert.Equal(1, MainMenuEvents(rig));
        // The same phase end seen again by a fresh countdown does not reload a second time.
        rig.Lobby.Update();
        // The player still holds the ended phase, so the new countdown finds it over at once and
        // has to recognise it as already handled.
        rig.Run(3);
        Assert.Equal(1, MainMenuEvents(rig));
    }

    [Fact]
    public void Leaving_the_lobby_ends_the_countdown_quietly()
    {
        using var rig = new LobbyRig();
        SetTournament(rig, "Knight", "Process", 2);
        rig.Lobby.Update();
        rig.Run(0.5);
        // Leaves with about two seconds to go; the five seconds that follow pass the end of the
        // phase, which must neither reload the lobby nor replace the rating window.
        rig.F.Windows.SetWindow<RatingWindowVM>();
        rig.Run(5);
        Assert.Equal(0, MainMenuEvents(rig));
        Assert.IsType<RatingWindowVM>(rig.F.Windows.ActiveWindow);
    }

    [Fact]
    public void A_refresh_behind_another_window_counts_down_there_without_covering_it()
    {
        using var rig = new LobbyRig();
        rig.Player.NeedShowTournamentInfo = 0;
        // The rating window is on top before the refresh, so the countdown starts while the lobby
        // is hidden.
        rig.F.Windows.SetWindow<RatingWindowVM>();
        SetTournament(rig, "Knight", "Process", 600);
        rig.Lobby.Update();
        rig.Run(0.05);
        string first = TextOf(rig.View.tournamentStartedProgressText);
        rig.Run(2.0);
        Assert.NotEqual(first, TextOf(rig.View.tournamentStartedProgressText));
        // The information waits for the lobby: it does not cover the window on top.
        Assert.False(rig.F.Windows.GetWindow<TournamentInfoPopupVM>()!.IsEngaged);
        Assert.IsType<RatingWindowVM>(rig.F.Windows.ActiveWindow);
        Assert.Equal(0, MainMenuEvents(rig));
    }

    /// <summary>
    /// Time left is rounded up to whole minutes. The EN day turns at 08:00 UTC, so 07:30:40 leaves
    /// 29 min 20 s and shows 30 m; the RU day turns at 21:00 UTC, so 20:59:30 shows 1 minute. An
    /// exact 8 h 45 min stays as it is.
    /// </summary>
    [Theory]
    [InlineData("EN", 7, 30, 40, "0 h 30 m")]
    [InlineData("EN", 6, 0, 10, "2 h 0 m")]
    [InlineData("RU", 20, 59, 30, "0 ч 1 мин")]
    [InlineData("RU", 12, 15, 0, "8 ч 45 мин")]
    public void The_daily_reset_counts_to_the_midnight_of_the_languages_zone(string language, int h, int m, int s, string shown)
    {
        using var rig = new LobbyRig(language);
        rig.F.Time.SetUtcNow(new DateTimeOffset(2026, 6, 2, h, m, s, TimeSpan.Zero));
        rig.Player.EverydayEventData = new EverydayEventData { is_event_active = true };
        rig.Lobby.Update();
        rig.Run(0.1);
        var ev = rig.View.eventButton!;
        Assert.Equal(shown, TextOf(ev.timeForRewardText));
        Assert.True(ev.TimeObject!.ActiveInHierarchy);
        Assert.False(ev.TakeObject!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("EN", 7)]
    [InlineData("RU", 20)]
    public void A_new_day_in_the_zone_shows_the_take_marker_even_when_no_frame_lands_on_its_first_second(string language, int utcHour)
    {
        using var rig = new LobbyRig(language);
        // Half a second before the zone's midnight; the 0.1 s run below stays on the old day, so
        // the time is still shown.
        rig.F.Time.SetUtcNow(new DateTimeOffset(2026, 6, 2, utcHour, 59, 59, 500, TimeSpan.Zero));
        rig.Player.EverydayEventData = new EverydayEventData { is_event_active = true };
        rig.Lobby.Update();
        rig.Run(0.1);
        Assert.True(rig.View.eventButton!.TimeObject!.ActiveInHierarchy);
        // One jump over midnight: the first second of the new day is never seen by a frame.
        rig.F.Time.Advance(TimeSpan.FromSeconds(2.2));
        // Runs for more than a second, so a countdown that looks at the clock only once a second
        // still gets its turn.
        rig.Run(1.2);
        Assert.False(rig.View.eventButton.TimeObject.ActiveInHierarchy);
        Assert.True(rig.View.eventButton.TakeObject!.ActiveInHierarchy);
    }

    /// <summary>
    /// The badge counts the reward flags that are set: one gives "1", all three give "3". With none
    /// it is hidden and its text is not checked, and without an active event the whole button is
    /// gone.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, false, null)]
    [InlineData(true, false, false, false, false, null)]
    [InlineData(true, true, false, false, true, "1")]
    [InlineData(true, true, true, true, true, "3")]
    public void The_event_button_shows_while_an_event_runs_with_a_badge_of_waiting_rewards(bool active, bool special, bool random,
        bool accessed, bool badge, string? count)
    {
        using var rig = new LobbyRig();
        rig.Player.EverydayEventData = new EverydayEventData
        {
            is_event_active = active, exist_special_reward = special, exist_try_random_reward = random, exist_accessed_reward = accessed,
        };
        rig.Lobby.Update();
        var ev = rig.View.eventButton!;
        Assert.Equal(active, ev.GameObject.ActiveInHierarchy);
        Assert.Equal(badge, ev.NotificationObject!.ActiveInHierarchy);
        if (count != null)
            Assert.Equal(count, TextOf(ev.CountOfNotification));
    }
}
