/*
 * Puts a headless battle into its countdown or its tick loop, raises events on the scripted
 * connection, and checks how the driver reacts. Nearly all checks come after some host frames,
 * because the reactions are awaited there and not read straight after the event. Results are read
 * from the recording shell, the driver's state, the tick count and the log. The last two tests
 * feed server ticks through pongs and bound how far the client's own tick count may move.
 */
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Tests.Battle.Model;

namespace Tarnhold.Game.Tests.Battle.Client;

/// <summary>How the driver follows a connection that closes, and a server clock that cannot be true.</summary>
public class ConnectionEndTests
{
    /// <summary>
    /// Raises the pong on the newest connection, so a battle must have been started first; with no
    /// connection yet, the fixture's index into its list throws.
    /// </summary>
    private static void Pong(DriverFixture f, int serverTick) =>
        f.Connection.RaisePong(Wire.Tagged().TInt(serverTick).ToPacket(), 30);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_connection_closed_mid_battle_ends_it_at_once_tells_the_player_and_summarises_it(bool fromReceiveThread)
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        f.Host.RunFrames(60);
        f.Connection.RaiseInterrupted();
        f.Host.RunFrames(2);
        Assert.Equal(1, f.Shell.ConnectionLostShown);

        // Join returns only when the event has been raised, so both cases reach the frames below
        // in the same state.
        if (fromReceiveThread)
        {
            var thread = new Thread(f.Connection.RaiseDisconnected);
            thread.Start();
            thread.Join();
        }
        else
        {
            f.Connection.RaiseDisconnected();
        }
        f.Host.RunFrames(3);

        Assert.Null(f.Driver.Battle);
        Assert.Equal(EBattleVisualState.End, f.Driver.VisualState);
        Assert.Equal(1, f.Shell.ConnectionClosedShown);
        Assert.Equal([false], f.Shell.Window.Ends);
        Assert.Equal([("match-1", false)], f.Shell.Summaries);
        Assert.Empty(f.Container.Children);
        Assert.Equal("end", f.Host.Settings.GetString("BattleStatus", ""));

        // Nothing further happens however long the player waits.
        f.Host.RunFrames(300);
        Assert.Single(f.Shell.Summaries);
    }

    [Fact]
    public void A_connection_that_closes_during_the_countdown_leaves_the_countdown_and_summarises()
    {
        using var f = new DriverFixture();
        f.Start(5000f);
        f.Host.RunFrames(30);
        f.Connection.RaiseDisconnected();
        f.Host.RunFrames(2);

        Assert.Null(f.Driver.Battle);
        Assert.Equal(1, f.Shell.Countdown.Disengaged);
        Assert.Equal(0, f.Shell.BattleWindowShown);
        Assert.Single(f.Shell.Summaries);
        // Sixty frames are about a second here, so 400 outlast the 5,000 ms countdown; one still
        // running would open the battle window.
        f.Host.RunFrames(400);
        Assert.Equal(0, f.Shell.BattleWindowShown);
    }

    [Fact]
    public void The_servers_confirmation_of_our_own_exit_leads_to_one_summary()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        var exit = f.Host.Start(f.Driver.ExitFromBattle);
        // These frames let the exit get under way, so the close arrives while it is running and
        // must not show the closed notice.
        f.Host.RunFrames(10);
        f.Connection.RaiseDisconnected();
        f.Host.RunFrames(15);

        Assert.True(exit.IsCompleted);
        Assert.Equal(0, f.Shell.ConnectionClosedShown);
        Assert.Single(f.Shell.Summaries);
    }

    [Fact]
    public void A_pong_far_ahead_of_what_the_server_can_have_reached_does_not_make_the_client_race()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        f.Host.RunFrames(600);
        int before = f.Battle.TickCount;
        Pong(f, before + 100000);
        f.Host.RunFrames(60);

        // At 0.1 s a tick, 60 frames give about ten ticks; following the pong would add thousands.
        Assert.InRange(f.Battle.TickCount - before, 9, 11);
        Assert.True(f.Host.Log.Contains("implausible server tick"));
    }

    [Fact]
    public void Catching_up_stops_where_the_client_would_pass_the_servers_last_tick()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        f.Host.RunFrames(600);
        int serverTick = f.Battle.TickCount + 8;
        Pong(f, serverTick);
        f.Host.RunFrames(1);
        // As though every catch-up tick had taken most of its 0.1 s, the lag is far from used up.
        f.Battle.serverDeltaTime = 5f;
        double at = f.Host.Clock.UnscaledTime;
        for (int k = 0; k < 30; k++)
        {
            f.Host.RunFrames(1);
            // The server moves on too: 0.25 s after the start this gives 2 + 1 = 3, which allows
            // the client up to serverTick + 2.
            int elapsedTicks = (int)((f.Host.Clock.UnscaledTime - at) / 0.1) + 1;
            Assert.True(f.Battle.TickCount <= serverTick - 1 + elapsedTicks, "tick " + f.Battle.TickCount + " passes the server's " + serverTick);
        }
        Assert.Equal(0f, f.Battle.serverDeltaTime);
    }
}
