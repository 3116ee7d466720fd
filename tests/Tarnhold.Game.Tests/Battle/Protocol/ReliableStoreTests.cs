/*
 * Checks how unconfirmed reliable packets are kept for resending: ReliableStore hands out an
 * index, holds the packet in that index's slot until it is confirmed, and walks the held packets
 * for the resend pass. The later tests run a SocketClient with a HeadlessHost, whose frames are
 * stepped by hand, to see what failed sends, a socket that can't open and concurrent commands
 * leave in the store, the queue and the log.
 */
using System.Net;
using Tarnhold.Engine.Hosting;
using Tarnhold.Game.Battle.Protocol;

namespace Tarnhold.Game.Tests.Battle.Protocol;

public class ReliableStoreTests
{
    private static Packet Sent()
    {
        var p = new Packet(EPacketType.Reliable);
        // Setting the send time makes the packet count as tried; without it the resend pass would
        // skip the packet.
        p.SetSendTime();
        return p;
    }

    [Fact]
    public void Indexes_Run1To65534ThenWrapTo0()
    {
        var store = new ReliableStore();
        var seen = new List<ushort>();
        // The indexes in use are 0 to 65534, which is 65535 values, so the last of the 65536
        // rounds comes back to 1. Nothing is stored, so no slot is skipped.
        for (int i = 0; i < 65536; i++)
        {
            Assert.True(store.TryNextIndex(out var index));
            if (i < 2 || i >= 65532)
                seen.Add(index);
        }
        Assert.Equal(new ushort[] { 1, 2, 65533, 65534, 0, 1 }, seen);
    }

    [Fact]
    public void WrapAround_SkipsSlotsHoldingUnconfirmedPackets()
    {
        var store = new ReliableStore();
        store.TryNextIndex(out var first);
        store.Store(first, Sent());
        // Uses up 2 to 65534, so that the next index is the wrapped 0.
        for (int i = 0; i < 65533; i++)
            store.TryNextIndex(out _);
        Assert.True(store.TryNextIndex(out var zero));
        Assert.Equal(0, zero);
        Assert.True(store.TryNextIndex(out var next));
        Assert.Equal(2, next); // 1 still waits for its confirmation
        Assert.NotNull(store.Get(1));
    }

    [Theory]
    [InlineData(7, 1)]      // a never-filled slot: nothing changes
    [InlineData(65535, 1)]  // not an index
    [InlineData(3, 0)]
    public void Confirm_EmptiesOnlyItsOwnSlot(int confirmed, int left)
    {
        var store = new ReliableStore();
        store.Store(3, Sent());
        store.Confirm(confirmed);
        Assert.Equal(left, store.Count);
    }

    [Fact]
    public void ResendPass_SkipsPacketsNotYetTriedAndVisitsTheRestInOrder()
    {
        var store = new ReliableStore();
        var waiting = new Packet(EPacketType.Reliable);
        store.Store(2, Sent());
        store.Store(5, waiting);
        store.Store(9, Sent());
        // These two carry the pass from one call to the next, so a new pass has to set both back
        // to 0.
        int cursor = 0, seen = 0;
        Assert.Same(store.Get(2), store.NextResend(ref cursor, ref seen));
        Assert.Same(store.Get(9), store.NextResend(ref cursor, ref seen));
        Assert.Null(store.NextResend(ref cursor, ref seen));
        waiting.MarkSendAttempted(); // a failed first send still counts as tried
        cursor = 0;
        seen = 0;
        store.NextResend(ref cursor, ref seen);
        Assert.Same(waiting, store.NextResend(ref cursor, ref seen));
        // Stored while the pass is under way and still reached, because its slot lies ahead of the
        // cursor.
        store.Store(65534, Sent());
        Assert.Same(store.Get(9), store.NextResend(ref cursor, ref seen));
        Assert.Same(store.Get(65534), store.NextResend(ref cursor, ref seen));
    }

    [Fact]
    public void FailedFirstSend_IsStillResent()
    {
        var host = new HeadlessHost();
        // Sending to the broadcast address without the broadcast option fails every time.
        var client = new SocketClient(host.Context, new IPEndPoint(IPAddress.Broadcast, 9), null, 256);
        Assert.True(client.InitSocket(IPAddress.Loopback, 0));
        client.StartListenLoop();
        client.StartSendLoop();
        client.ReliableCheckAndSend();
        client.Connect();
        host.RunFrames(70);
        int failures = 0;
        foreach (var line in host.Log.Lines)
            if (line.Message == "Error in SocketClient.SendDataToServer")
                failures++;
        // One failure is the first attempt; a second shows that sending was tried again. The
        // packet stays stored because nothing has confirmed it.
        Assert.True(failures >= 2, "failures: " + failures);
        Assert.Equal(1, client.StoredCount);
        client.DisposeConnection();
    }

    [Fact]
    public void SocketThatCannotOpen_ReportsOnceAndItsLoopsDoNothing()
    {
        var host = new HeadlessHost();
        using var holder = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.InterNetwork, System.Net.Sockets.SocketType.Dgram, System.Net.Sockets.ProtocolType.Udp);
        // Port 0 lets the system pick a free port, which the holder keeps until the method ends,
        // so the client's bind to it has to fail.
        holder.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        int port = ((IPEndPoint)holder.LocalEndPoint!).Port;
        var client = new SocketClient(host.Context, new IPEndPoint(IPAddress.Loopback, 9), "", 256);
        Assert.False(client.InitSocket(IPAddress.Loopback, port)); // the port is taken and not shared
        client.StartListenLoop();
        client.StartSendLoop();
        client.AcceptPacketsInMainThread();
        client.ReliableCheckAndSend();
        client.Connect();
        host.RunFrames(10);
        Assert.Single(host.Log.Lines, l => l.Message == "Error in SocketClient.InitSocket");
        client.DisposeConnection();
        Assert.Equal(EConnectionState.Disposed, client.State);
    }

    [Fact]
    public void CommandsFromTwoThreads_NeverShareAnIndex()
    {
        var host = new HeadlessHost();
        var client = new SocketClient(host.Context, new IPEndPoint(IPAddress.Loopback, 9), "", 256);
        var threads = new Thread[2];
        for (int t = 0; t < threads.Length; t++)
        {
            threads[t] = new Thread(() =>
            {
                for (int i = 0; i < 2000; i++)
                    client.SendCommand(EClientCommandType.IAmLeave);
            });
            threads[t].Start();
        }
        foreach (var t in threads)
            t.Join();
        // Two threads send 2000 commands each. A shared index would put two packets in one slot
        // and leave fewer than 4000 stored. No send loop has been started, so nothing leaves the
        // queue either.
        Assert.Equal(4000, client.StoredCount);
        Assert.Equal(4000, client.PendingOutgoing);
    }
}
