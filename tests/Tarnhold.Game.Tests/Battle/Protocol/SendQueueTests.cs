/*
 * Checks the order and the limits of what a SocketClient sends. Some tests run a client against a
 * scripted peer through BattleLink and step its frames, since queued items leave as frames run.
 * Others call HandleDatagram on a client that isn't sending, so that confirmations pile up and can
 * be counted, or use OutgoingQueue by itself. Several expected numbers rest on one frame sending
 * 30 datagrams.
 */
using System.Net;
using Tarnhold.Engine.Hosting;
using Tarnhold.Game.Battle.Protocol;
using static Tarnhold.Game.Tests.Battle.Protocol.ScriptedBattlePeer;

namespace Tarnhold.Game.Tests.Battle.Protocol;

/// <summary>The send queue under a flood of server reliables: what leaves first, what waits, what is dropped.</summary>
public class SendQueueTests
{
    private static byte[] ServerReliable(int index) => Confirmed(1, (ushort)index, TagByte(10), TagString("flood"));

    [Fact]
    public async Task A_command_leaves_in_the_first_frame_ahead_of_thousands_of_waiting_confirmations()
    {
        using var link = new BattleLink();
        await link.Handshake();
        link.Host.RunFrames(1);
        // The handshake's traffic must be gone before counting starts; the short wait after this
        // lets datagrams already sent reach the peer, so that ClearReceived removes them too.
        await BattleLink.Eventually(() => link.Client.PendingOutgoing == 0, "handshake traffic sent");
        await Task.Delay(20);
        link.Peer.ClearReceived();
        for (int i = 100; i < 3100; i++)
            link.Client.HandleDatagram(ServerReliable(i));
        link.Client.SendCommand(EClientCommandType.IAmLeave);
        link.Host.RunFrames(1);
        await BattleLink.Eventually(() => link.Peer.ReceivedCount >= 30, "first frame");
        // Waiting a little longer would let a thirty-first datagram show up, which the exact count
        // below forbids.
        await Task.Delay(20);

        var sent = link.Peer.Received;
        Assert.Equal(30, sent.Length);
        Assert.Contains(sent, d => d[0] == 1);
        Assert.True(Array.FindAll(sent, d => d[0] == 11).Length >= 15);
    }

    [Fact]
    public void Pings_leave_first_then_packets_and_confirmations_take_turns()
    {
        var queue = new OutgoingQueue();
        // Items are added in the reverse of the expected order, so the result can't come from
        // plain first in, first out.
        for (int i = 0; i < 5; i++)
            queue.AddConfirm((ushort)(50 + i));
        var command = new Packet(EPacketType.Reliable, 3);
        queue.AddPacket(OutgoingItem.Of(command));
        // The same packet queued twice leaves twice; packets are not merged the way copies of a
        // confirmation are.
        queue.AddPacket(OutgoingItem.Of(command));
        queue.AddPing(OutgoingItem.Ping(12, 0));

        var kinds = new List<string>();
        while (queue.TryTake(out var item))
            kinds.Add(item.Packet != null ? "packet" : item.Kind == EPacketType.Ping ? "ping" : "confirm " + item.First);
        Assert.Equal(["ping", "packet", "confirm 50", "packet", "confirm 51", "confirm 52", "confirm 53", "confirm 54"], kinds);
    }

    [Fact]
    public void Copies_of_one_index_wait_as_one_confirmation_and_the_confirmations_are_bounded()
    {
        var host = new HeadlessHost();
        var client = new SocketClient(host.Context, new IPEndPoint(IPAddress.Loopback, 9), "", 256);
        for (int copy = 0; copy < 5; copy++)
            client.HandleDatagram(ServerReliable(7));
        // No socket is open and no loop runs, so pending items stay and can be counted.
        Assert.Equal(1, client.PendingOutgoing);

        for (int i = 0; i < 10000; i++)
            client.HandleDatagram(ServerReliable(1000 + i));
        Assert.Equal(OutgoingQueue.MaxConfirms, client.PendingOutgoing);
    }

    [Fact]
    public void Drops_are_written_once_a_second_as_a_count()
    {
        var host = new HeadlessHost();
        var client = new SocketClient(host.Context, new IPEndPoint(IPAddress.Loopback, 9), "", 256);
        Assert.True(client.InitSocket(IPAddress.Loopback, 0));
        client.StartListenLoop();
        host.RunFrames(1);
        // Nothing is sent, but what arrives is delivered (a reliable message is confirmed only
        // once it is queued for delivery): the confirmations fill the send queue past its bound.
        client.AcceptPacketsInMainThread();
        // Batches of 1000 with a frame after each let delivery keep up. The total goes 500 past
        // the bound, and Math.Min cuts the last batch to fit.
        for (int i = 0; i < OutgoingQueue.MaxConfirms + 500; i += 1000)
        {
            for (int k = i; k < Math.Min(i + 1000, OutgoingQueue.MaxConfirms + 500); k++)
                client.HandleDatagram(ServerReliable(k));
            host.RunFrames(1);
        }
        host.RunFrames(70);
        // These indexes start beyond those used above, so they are new messages and not copies.
        // The queue is still full, so all 300 confirmations are dropped, and the second line must
        // say 300, not 800.
        for (int i = 0; i < 300; i++)
            client.HandleDatagram(ServerReliable(OutgoingQueue.MaxConfirms + 1000 + i));
        host.RunFrames(70);
        client.DisposeConnection();

        var lines = host.Log.Lines.Where(l => l.Message.StartsWith("Battle queues full", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, lines.Count);
        Assert.Contains("dropped 500 confirmations", lines[0].Message);
        Assert.Contains("dropped 300 confirmations", lines[1].Message);
    }

    [Fact]
    public async Task A_new_longest_queue_is_stored_at_most_once_a_second_and_at_the_end()
    {
        using var link = new BattleLink();
        link.Peer.Silent = true;
        link.Client.StartListenLoop();
        link.Client.StartSendLoop();
        for (int i = 0; i < 45; i++)
            link.Client.SendCommand(EClientCommandType.IAmLeave);
        link.Host.RunFrames(1);
        Assert.Equal(45, link.Host.Settings.GetInt("maxSnapshotCount"));

        for (int i = 0; i < 60; i++)
            link.Client.SendCommand(EClientCommandType.IAmLeave);
        link.Host.RunFrames(1);
        // The first frame sent 30 of the 45, so 15 remain and 60 more make 75. The client knows
        // the new maximum at once, but the setting stays at 45 until a second has passed.
        Assert.Equal(75, link.Client.maxSnapshotCount);
        Assert.Equal(45, link.Host.Settings.GetInt("maxSnapshotCount"));

        link.Host.RunFrames(61);
        Assert.Equal(75, link.Host.Settings.GetInt("maxSnapshotCount"));

        for (int i = 0; i < 200; i++)
            link.Client.SendCommand(EClientCommandType.IAmLeave);
        link.Host.RunFrames(1);
        // Disposal stores the maximum without waiting out the second.
        link.Client.DisposeConnection();
        Assert.Equal(link.Client.maxSnapshotCount, link.Host.Settings.GetInt("maxSnapshotCount"));
        Assert.True(link.Client.maxSnapshotCount >= 200);
        await Task.CompletedTask;
    }
}
