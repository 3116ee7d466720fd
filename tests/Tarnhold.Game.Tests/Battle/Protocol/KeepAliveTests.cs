using Tarnhold.Game.Battle.Protocol;
using static Tarnhold.Game.Tests.Battle.Protocol.ScriptedBattlePeer;

namespace Tarnhold.Game.Tests.Battle.Protocol;

public class KeepAliveTests
{
    // Frames of 1/60 s: 21 frames are 350 ms after the first ping, which leaves when Connected arrives.
    [Theory]
    [InlineData(21, 350, 0)]     // answered within the interval
    [InlineData(120, 0, 0)]      // exactly one interval
    [InlineData(141, 350, 0)]    // one ping unanswered
    [InlineData(261, 350, 1)]    // two pings unanswered
    public async Task PongArithmetic(int frames, int pingMs, int loosedTries)
    {
        using var link = new BattleLink();
        link.Peer.AutoPong = false;
        await link.Handshake();
        link.Host.RunFrames(frames);
        link.Client.HandleDatagram(Datagram(10, TagInt(42)));
        Assert.Equal(pingMs, link.Client.PingMs);
        Assert.Equal(loosedTries, link.Client.LoosedPingTries);
        Assert.Equal(1, link.Pongs);
    }

    // Pongs that answer no ping (the ping was answered already) arrive 1,200 ms after it: the
    // reading stays the answer's, whether they came as copies or forged with any tick.
    [Theory]
    [InlineData(42)]
    [InlineData(0x7FFFFFFF)]
    public async Task PongsAfterTheAnswer_LeaveThePingReading(int tick)
    {
        using var link = new BattleLink();
        link.Peer.AutoPong = false;
        await link.Handshake();
        link.Host.RunFrames(21);
        link.Client.HandleDatagram(Datagram(10, TagInt(42)));
        link.Host.RunFrames(51);
        for (int i = 0; i < 3; i++)
            link.Client.HandleDatagram(Datagram(10, TagInt(tick)));
        Assert.Equal(350, link.Client.PingMs);
        Assert.Equal(0, link.Client.LoosedPingTries);
        Assert.Equal(4, link.Pongs);

        // The next ping is answered and measured as usual.
        link.Host.RunFrames(48 + 6);
        link.Client.HandleDatagram(Datagram(10, TagInt(43)));
        Assert.Equal(100, link.Client.PingMs);
    }

    [Fact]
    public async Task Silence_InterruptsThenDisconnects_AndAPongRestores()
    {
        using var link = new BattleLink();
        link.Peer.AutoPong = false;
        await link.Handshake();
        link.Host.FrameSeconds = 0.05;
        double start = link.Host.Clock.UnscaledTime;

        Assert.True(link.Host.RunUntil(() => link.Interrupted == 1, TimeSpan.FromSeconds(10)));
        double at = link.Host.Clock.UnscaledTime - start;
        Assert.InRange(at, 6.0, 8.05);
        Assert.Equal(EConnectionState.Interrupted, link.Client.State);
        link.Host.RunFrames(200); // ten more seconds of silence raise nothing more
        Assert.Equal(1, link.Interrupted);

        link.Client.HandleDatagram(Datagram(10, TagInt(1)));
        Assert.Equal(1, link.Restored);
        Assert.Equal(EConnectionState.Connected, link.Client.State);
        double pongAt = link.Host.Clock.UnscaledTime;

        Assert.True(link.Host.RunUntil(() => link.Disconnected == 1, TimeSpan.FromSeconds(100)));
        Assert.InRange(link.Host.Clock.UnscaledTime - pongAt, 90.0, 92.05);
        Assert.Equal(EConnectionState.Disconnected, link.Client.State);
        Assert.Equal(2, link.Interrupted); // the restored link was interrupted again on the way

        await BattleLink.Eventually(() => link.Client.PendingOutgoing == 0, "queue drained");
        link.Host.RunFrames(1);
        await Task.Delay(50);
        int pings = link.Peer.OfType(9).Count;
        link.Host.RunFrames(100);
        await Task.Delay(50);
        Assert.Equal(pings, link.Peer.OfType(9).Count);
    }

    [Fact]
    public async Task PongsAnswered_KeepTheLinkConnected()
    {
        using var link = new BattleLink();
        link.Peer.ServerTick = 99;
        await link.Handshake();
        for (int i = 0; i < 5; i++)
        {
            link.Host.RunFrames(120);
            await BattleLink.Eventually(() => link.Pongs >= i + 1, "pong " + i);
        }
        Assert.Equal(EConnectionState.Connected, link.Client.State);
        Assert.Equal(0, link.Interrupted);
    }

    [Fact]
    public async Task PausedGameTime_DoesNotStopTheKeepAlive()
    {
        using var link = new BattleLink();
        link.Peer.AutoPong = false;
        await link.Handshake();
        link.Host.Clock.TimeScale = 0f;
        Assert.True(link.Host.RunUntil(() => link.Interrupted == 1, TimeSpan.FromSeconds(10)));
    }
}
