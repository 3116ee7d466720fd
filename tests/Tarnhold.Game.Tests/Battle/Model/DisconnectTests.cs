/*
 * Checks how a battle is closed, either by a graceful disconnect that waits for the server or by
 * an immediate Dispose. The battle goes to End and asks the connection to disconnect at once, then
 * waits over frames for the confirmation, with a limit of four seconds. Dispose cancels that wait,
 * and nothing is sent or applied afterwards.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Protocol;

namespace Tarnhold.Game.Tests.Battle.Model;

public class DisconnectTests
{
    [Theory]
    [InlineData(1.0, 1.2)]
    [InlineData(2.5, 2.6)]
    [InlineData(null, 4.0)]
    public void TheDisconnectionEndsSoonAfterTheConfirmationOrAfterFourSeconds(double? confirmAt, double endsAt)
    {
        using var f = new BattleFixture();
        f.SetUp();
        // Frames of 20 ms keep the measured end within the 0.05 s tolerance, which is two and a
        // half frames.
        f.Host.FrameSeconds = 0.02;
        double start = f.Host.Clock.UnscaledTime;
        var done = f.Host.Start(f.Battle.DisconnectFromBattle);
        Assert.Equal(EBattleState.End, f.Battle.State);
        Assert.Equal(1, f.Connection.Disconnects);

        // The 10 s cap makes a wait that never ends fail the test instead of hanging it.
        while (!done.IsCompleted && f.Host.Clock.UnscaledTime - start < 10)
        {
            // The confirmation is raised again on every frame from that moment until the
            // connection is disposed, so repeats must do no harm.
            if (confirmAt is double at && f.Host.Clock.UnscaledTime - start >= at && f.Connection.State != EConnectionState.Disposed)
                f.Connection.RaiseDisconnected();
            f.Host.RunFrames(1);
        }

        Assert.True(done.IsCompletedSuccessfully);
        Assert.InRange(f.Host.Clock.UnscaledTime - start, endsAt - 0.05, endsAt + 0.05);
        Assert.Equal(EConnectionState.Disposed, f.Connection.State);
        Assert.True(f.Host.Log.Contains("On disconnected from server"));
        // A second request returns the same task and does not start another disconnection.
        Assert.Same(done, f.Host.Start(f.Battle.DisconnectFromBattle));
    }

    [Fact]
    public void DisposeClosesAtOnceAndCancelsTheWait()
    {
        using var f = new BattleFixture();
        var done = f.Host.Start(f.Battle.DisconnectFromBattle);
        f.Host.RunFrames(3);
        f.Battle.Dispose();
        f.Host.RunFrames(1);

        // Only completion is required, since a cancelled wait does not have to count as success.
        Assert.True(done.IsCompleted);
        Assert.Equal(1, f.Connection.Disposals);
        Assert.True(f.Battle.Lifetime.IsCancellationRequested);
        Assert.Equal(0, f.Host.Scheduler.PendingWaits);
    }

    [Fact]
    public void NothingIsSentOrAppliedAfterTheTeardown()
    {
        using var f = new BattleFixture();
        f.SetUp();
        f.Battle.Dispose();
        // On a live battle this event would send a registration on the next frame.
        f.Connection.RaiseConnected();
        f.Host.RunFrames(1);
        f.Battle.LeaveBattle();
        f.Deliver(Records.Update("p2", EModelType.Player).TStr("isAlive").TBool(false));

        Assert.Empty(f.Connection.Sent);
        Assert.True(f.Player("p2").IsAlive);
    }
}
