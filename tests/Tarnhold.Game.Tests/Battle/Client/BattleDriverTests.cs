/*
 * Takes battles through BattleDriver from countdown to teardown and checks what reaches the shell,
 * the settings, the connection and the analytics sink. Start begins a battle with a given
 * countdown, while StartAndRun brings it to the point where ticks run. Tests then advance time
 * themselves by running frames, so a message or callback can be placed between two frames. Counts
 * of recorded calls show that a step ran, and ran only once.
 */
using System.Numerics;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Battle.Protocol;

namespace Tarnhold.Game.Tests.Battle.Client;

public class BattleDriverTests
{
    /// <summary>
    /// Seconds are rounded down and each figure lasts one second while time is left: 7000 ms shows
    /// 7 to 1 and 6500 ms shows 6 to 0, seven figures and seven seconds in both. Zero shows none,
    /// and the driver is in Process as soon as Start returns.
    /// </summary>
    [Theory]
    [InlineData(7000f, new[] { 7, 6, 5, 4, 3, 2, 1 }, 7.0, EBattleVisualState.ViewInit)]
    [InlineData(6500f, new[] { 6, 5, 4, 3, 2, 1, 0 }, 7.0, EBattleVisualState.ViewInit)]
    [InlineData(0f, new int[0], 0.0, EBattleVisualState.Process)]
    public void The_countdown_shows_whole_seconds_and_then_starts_the_battle(float ms, int[] shown, double startsAt, EBattleVisualState afterSetup)
    {
        using var f = new DriverFixture();
        double t0 = f.Host.Clock.Time;
        f.Start(ms);
        Assert.Equal(afterSetup, f.Driver.VisualState);
        Assert.True(f.Host.RunUntil(() => f.Driver.VisualState == EBattleVisualState.Process, TimeSpan.FromSeconds(10)));
        double started = f.Host.Clock.Time - t0;

        Assert.Equal(shown, f.Shell.Countdown.Shown.ConvertAll(s => s.Seconds));
        Assert.InRange(started, startsAt - 0.02, startsAt + 0.05);
        Assert.Equal(1, f.Shell.Countdown.Disengaged);
        Assert.Equal(1, f.Shell.BattleWindowShown);
        Assert.Equal(1, f.Shell.MusicStarts);
        Assert.Equal("begin", f.Host.Settings.GetString("BattleStatus", ""));
        Assert.Contains("screen_battle_player", f.Sink.ServiceNames());
    }

    [Fact]
    public void The_tick_loop_runs_every_tenth_of_a_second_and_catches_up_one_tick_a_frame()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        int before = f.Battle.TickCount;
        // Runs for one full second; ten ticks are due, and one more or less depends on where in
        // the interval the second begins.
        f.Host.RunUntil(() => false, TimeSpan.FromSeconds(1.0));
        Assert.InRange(f.Battle.TickCount - before, 9, 11);

        // 0.25 s behind the server: the pass that finds it, and the two after, let the next tick
        // run on the next frame; then the loop waits 0.1 s again.
        f.Battle.serverDeltaTime = 0.25f;
        // Waits for the pass that first sees the delay, so the four counted frames begin right
        // after it.
        int waiting = f.Battle.TickCount;
        f.Host.RunUntil(() => f.Battle.TickCount > waiting, TimeSpan.FromSeconds(1));
        int start = f.Battle.TickCount;
        var perFrame = new List<int>();
        for (int k = 0; k < 4; k++)
        {
            f.Host.RunFrames(1);
            perFrame.Add(f.Battle.TickCount - start);
        }
        Assert.Equal(new[] { 1, 2, 3, 3 }, perFrame.GetRange(0, 4));
        // Three passes each take off 0.1: 0.25 - 0.3 = -0.05. Once the value is below zero the
        // wait returns, hence no tick in the fourth frame.
        Assert.Equal(-0.05f, f.Battle.serverDeltaTime, 3);
    }

    /// <summary>
    /// The share is a quarter per slider step and stops at 1: 3 gives 0.75, and both 4 and 9 give
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0.25f)]
    [InlineData(2, 0.5f)]
    [InlineData(3, 0.75f)]
    [InlineData(4, 1f)]
    [InlineData(9, 1f)]
    public void A_sent_cohort_carries_the_share_of_the_slider(int slider, float fraction)
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        f.Shell.Window.RaiseSlider(slider);
        f.Driver.RunCohort(new[] { new Vector2(20, 21), new Vector2(60, 50) }, CohortPathRules.SharePercent);

        var (command, args) = Assert.Single(f.Connection.Sent, s => s.Command == EClientCommandType.SpawnCohort);
        Assert.Equal(fraction, args[^1].AsFloat);
    }

    [Fact]
    public void A_teardown_step_that_throws_still_disposes_the_socket_and_stores_the_end()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        f.Host.RunFrames(30);
        // Makes sure there is something to clear, so the empty container afterwards proves that
        // the teardown emptied it.
        Assert.NotEmpty(f.Container.Children);
        // The window's unbind step will throw; the checks below show the error reported to
        // analytics while socket, container and settings are still dealt with.
        f.Shell.Window.FailOnUnbind = true;

        f.Driver.EndBattleLoop();
        f.Host.RunFrames(1);

        Assert.Equal(1, f.Connections[0].Disposals);
        Assert.Null(f.Driver.Battle);
        Assert.Empty(f.Container.Children);
        Assert.Contains(AnalyticsErrorCodes.EndBattleLoop, f.Sink.ServiceNames());
        Assert.Equal("end", f.Host.Settings.GetString("BattleStatus", ""));
        // The default of -1 tells a stored zero from a missing entry.
        Assert.Equal(0, f.Host.Settings.GetInt("BattleTime", -1));
        Assert.Equal(EBattleVisualState.End, f.Driver.VisualState);
        Assert.False(f.PathMaker.playerIsLive);
    }

    [Fact]
    public void The_end_is_handled_once_when_end_messages_an_exit_and_a_focus_check_overlap()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        // Four endings compete before the test runs another frame: a win, a loss, an exit and an
        // inactive focus answer. The first is kept, as Ends[0] shows.
        f.Driver.OnEndBattle(true);
        f.Driver.OnEndBattle(false);
        var exit = f.Host.Start(() => f.Driver.ExitFromBattle());
        f.Driver.CheckStateAfterHide("match-1", "ok", false);
        f.Host.RunUntil(() => f.Driver.Battle == null, TimeSpan.FromSeconds(10));
        // Runs on after the battle is gone, giving a second summary time to appear if the end were
        // handled twice.
        f.Host.RunFrames(300);

        Assert.True(exit.IsCompleted);
        Assert.Single(f.Shell.Summaries);
        Assert.Equal(("match-1", false), f.Shell.Summaries[0]);
        Assert.True(f.Shell.Window.Ends[0]);
    }

    [Fact]
    public void A_focus_answer_for_another_match_is_ignored()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        f.Host.SetFocus(false);
        Assert.Equal("out_of_focus", f.Host.Settings.GetString("BattleStatus", ""));
        f.Host.SetFocus(true);
        // The callback is kept and answered late, when match-1 has ended and match-2 is running,
        // so the driver must go by the match it asked about.
        var (token, answer) = Assert.Single(f.Shell.FocusChecks);
        Assert.Equal("match-1", token);
        f.Driver.EndBattleLoop();

        f.Start(0f, "match-2");
        f.Host.RunUntil(() => f.Driver.VisualState == EBattleVisualState.Process, TimeSpan.FromSeconds(5));
        answer("ok", false);
        f.Host.RunFrames(240);
        Assert.Empty(f.Shell.Window.Ends);
        Assert.NotNull(f.Driver.Battle);

        // The current match's own answer, inactive, ends it as a defeat.
        f.Host.SetFocus(true);
        f.Shell.FocusChecks[^1].Answer("ok", false);
        Assert.Equal(new[] { false }, f.Shell.Window.Ends);
    }

    [Fact]
    public void Connection_loss_and_restoration_from_the_receive_thread_reach_the_frame()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        var thread = new Thread(() => f.Connection.RaiseInterrupted());
        thread.Start();
        // Join makes sure the event was raised before any frame runs; the shell is checked only
        // after the frames that pass it on.
        thread.Join();
        f.Host.RunFrames(3);
        Assert.Equal(1, f.Shell.ConnectionLostShown);
        Assert.Equal("internet_loss", f.Host.Settings.GetString("InternetStatusInBattle", ""));

        f.Connection.RaiseRestored();
        f.Host.RunFrames(3);
        Assert.Equal(1, f.Shell.ConnectionLostHidden);
        Assert.Equal("internet_normal", f.Host.Settings.GetString("InternetStatusInBattle", ""));
    }

    [Fact]
    public void Quitting_during_a_battle_disposes_the_connection()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        // No frame is run after the quit, so the connection has to be disposed within NotifyQuit
        // itself.
        f.Host.NotifyQuit();
        Assert.Equal(1, f.Connection.Disposals);
    }

    [Fact]
    public void A_map_button_held_at_the_end_is_released_by_the_teardown()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        // Only the press is sent, never a release, so the teardown has to undo both the zoom and
        // the sound volume.
        f.Shell.Window.RaiseMapDown();
        f.Host.RunFrames(30);
        Assert.True(f.Camera.isZoomOut);
        Assert.Equal(-80f, f.Shell.SoundVolumes[^1]);

        f.Driver.EndBattleLoop();
        f.Host.RunUntil(() => !f.Camera.isZoomOut, TimeSpan.FromSeconds(1));
        Assert.False(f.Camera.isZoomOut);
        Assert.Equal(23.4f, f.Host.Context.Camera.OrthographicSize, 3);
        Assert.Equal(0f, f.Shell.SoundVolumes[^1]);

        // The window's handlers are gone with the battle.
        f.Shell.Window.RaiseMapDown();
        // As many frames were enough to zoom out before, so a camera that stays put shows the
        // press reached no handler.
        f.Host.RunFrames(30);
        Assert.False(f.Camera.isZoomOut);
    }
}
