using Tarnhold.Game.Battle.Protocol;
using static Tarnhold.Game.Tests.Battle.Protocol.ScriptedBattlePeer;

namespace Tarnhold.Game.Tests.Battle.Protocol;

public class HandshakeTests
{
    private static byte[] Padded(string hex, int length = 32)
    {
        var head = Convert.FromHexString(hex.Replace(" ", ""));
        var all = new byte[length];
        head.CopyTo(all, 0);
        return all;
    }

    [Fact]
    public async Task ConnectIsResentUntilConfirmed_ThenPingRegistrationAndConfirm()
    {
        using var link = new BattleLink();
        link.Peer.Silent = true;
        link.Client.OnConnected += () => link.Client.SendCommand(EClientCommandType.BattleReg, "uuid-7");
        link.StartAll();

        link.Host.RunFrames(70); // a little over two resend passes
        await BattleLink.Eventually(() => link.Peer.OfType(5).Count >= 3, "connect resends");
        var connects = link.Peer.OfType(5);
        Assert.All(connects, d => Assert.Equal(Padded("05 09 01 00"), d));

        link.Peer.Silent = false;
        link.Peer.ClearReceived();
        link.Host.RunFrames(40);
        await BattleLink.Eventually(() => link.Client.StoredCount == 0, "connect confirmed");
        await link.ServerSends(Confirmed(6, 300), () => link.Connected == 1 && link.Client.PendingOutgoing == 3, "connected");
        Assert.Equal(EConnectionState.Connected, link.Client.State);

        link.Peer.ClearReceived();
        link.Host.RunFrames(1);
        await BattleLink.Eventually(() => link.Peer.ReceivedCount == 3, "ping, registration, confirm");
        var sent = link.Peer.Received;
        Assert.Equal(Padded("09 01 00000000 01 00000000"), sent[0]);
        Assert.Equal(Padded("01 09 0200 08 04 04 00000000 04 06000000 757569642D37"), sent[1]);
        Assert.Equal(Padded("0B 09 2C01"), sent[2]);

        // Confirmed: no further Connect goes out, and the registration leaves the store once confirmed.
        link.Host.RunFrames(70);
        await BattleLink.Eventually(() => link.Client.StoredCount == 0, "registration confirmed");
        Assert.Empty(link.Peer.OfType(5));
    }

    [Fact]
    public async Task LostCommand_IsResentUntilConfirmed()
    {
        using var link = new BattleLink();
        int dropped = 0;
        link.Peer.DropIncoming = d => d[0] == 1 && Interlocked.Increment(ref dropped) <= 2;
        await link.Handshake();
        link.Client.SendCommand(EClientCommandType.IAmLeave);
        link.Host.RunFrames(1);
        await BattleLink.Eventually(() => Volatile.Read(ref dropped) == 1, "first copy lost");
        Assert.Equal(1, link.Client.StoredCount);
        // Each pass of frames resends the command once. Before the next pass the peer must have
        // had that copy and, once a copy got through, the client its confirmation: on a busy
        // machine the confirmation can take longer than a pass, and another copy would go out.
        for (int i = 0; i < 5 && link.Client.StoredCount > 0; i++)
        {
            int seen = Volatile.Read(ref dropped);
            link.Host.RunFrames(32);
            await BattleLink.Eventually(() => Volatile.Read(ref dropped) > seen, "copy " + (seen + 1));
            if (Volatile.Read(ref dropped) > 2)
                await BattleLink.Eventually(() => link.Client.StoredCount == 0, "the confirmation of the copy that got through");
        }
        Assert.Equal(0, link.Client.StoredCount);
        var commands = link.Peer.OfType(1);
        Assert.Single(commands);
        Assert.Equal(Padded("01 09 0200 08 09 04 00000000"), commands[0]);
    }

    [Fact]
    public async Task PingCarriesTheMeasuredRoundTrip()
    {
        using var link = new BattleLink();
        link.Peer.AutoPong = false;
        await link.Handshake();
        // The first ping is queued when Connected arrives; the pong comes 350 ms later.
        link.Host.RunFrames(21);
        // Wait until the peer holds the first ping, so a late copy cannot pass for the second.
        await BattleLink.Eventually(() => link.Peer.OfType(9).Count == 1, "first ping");
        await link.ServerSends(Datagram(10, TagInt(77)), () => link.Pongs == 1, "pong");
        Assert.Equal(350, link.Client.PingMs);

        link.Peer.ClearReceived();
        // The next ping is due 2 s after the first; run frames (leaving the peer's thread real
        // time to record it) until it shows up, however long a busy machine takes to carry it.
        Assert.True(await link.Host.RunUntilAsync(() => link.Peer.OfType(9).Count >= 1, TimeSpan.FromSeconds(60)), "second ping");
        Assert.Equal(Padded("09 01 5E010000 01 00000000"), link.Peer.OfType(9)[0]);
    }

    [Fact]
    public async Task SecondConnected_IsConfirmedAndRaisedButKeepsOnePingLoop()
    {
        using var link = new BattleLink();
        link.Peer.AutoPong = false;
        await link.Handshake();
        await link.ServerSends(Confirmed(6, 2), () => link.Connected == 2, "second connected");
        link.Peer.ClearReceived();
        link.Host.RunFrames(121);
        await BattleLink.Eventually(() => link.Peer.OfType(11).Count == 2 && link.Peer.OfType(9).Count >= 2, "traffic");
        await Task.Delay(50);
        Assert.Equal(2, link.Peer.OfType(9).Count); // the first ping and one 2 s later, not four
        Assert.Equal([1, 2], link.Peer.OfType(11).ConvertAll(IndexOf));
    }

    [Fact]
    public async Task ServerDisconnection_IsConfirmedAtOnceAheadOfTheQueue()
    {
        using var link = new BattleLink();
        await link.Handshake();
        for (int i = 0; i < 40; i++)
            link.Client.SendCommand(EClientCommandType.IAmLeave);
        link.Peer.ClearReceived();
        await link.ServerSends(Confirmed(8, 9), () => link.Disconnected == 1, "disconnected");
        await BattleLink.Eventually(() => link.Peer.ReceivedCount >= 1, "confirmation");
        Assert.Equal(Padded("0B 09 0900"), link.Peer.Received[0]);
        Assert.Equal(EConnectionState.Disconnected, link.Client.State);
    }

    [Fact]
    public async Task NoConnectedWithinTheDeadline_Disconnects()
    {
        using var link = new BattleLink();
        link.Peer.Silent = true;
        link.Host.FrameSeconds = 0.25;
        link.StartAll();
        link.Host.RunFrames(120); // 30 s
        Assert.Equal(0, link.Disconnected);
        link.Host.RunFrames(2);
        Assert.Equal(1, link.Disconnected);
        Assert.Equal(EConnectionState.Disconnected, link.Client.State);
        await Task.CompletedTask;
    }

    [Fact]
    public void DisposeTwice_RaisesOnDisposedOnce()
    {
        using var link = new BattleLink();
        int disposed = 0;
        link.Client.OnDisposed += () => disposed++;
        link.StartAll();
        link.Client.DisposeConnection();
        link.Client.DisposeConnection();
        link.Host.RunFrames(3);
        Assert.Equal(1, disposed);
        Assert.Equal(EConnectionState.Disposed, link.Client.State);
    }
}
