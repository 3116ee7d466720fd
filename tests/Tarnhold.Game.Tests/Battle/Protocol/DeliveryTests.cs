/*
 * Checks how the client takes in server datagrams and hands them on, and tests the incoming queue
 * and the duplicate filter on their own. A message arrives through the socket or a direct
 * HandleDatagram call, waits in the incoming queue, and reaches the handlers when RunFrames runs a
 * pass. Its confirmation, if it needs one, also waits for a frame. So the link tests wait in real
 * time on the pending counts, then run frames, then assert.
 */
using System.Net;
using System.Net.Sockets;
using Tarnhold.Game.Battle.Protocol;
using static Tarnhold.Game.Tests.Battle.Protocol.ScriptedBattlePeer;

namespace Tarnhold.Game.Tests.Battle.Protocol;

public class DeliveryTests
{
    /// <summary>
    /// Flattens each delivered packet to "command:text", in delivery order. The asserts make a
    /// packet of another shape fail here instead of showing up as a wrong text.
    /// </summary>
    private static List<string> Texts(BattleLink link)
    {
        var texts = new List<string>();
        foreach (var p in link.Delivered)
        {
            Assert.True(p.ReadValue(out byte command));
            Assert.True(p.ReadString(out var text));
            texts.Add(command + ":" + text);
        }
        return texts;
    }

    [Fact]
    public async Task DuplicatedReliable_IsConfirmedOncePerPassAndDeliveredOnce()
    {
        using var link = new BattleLink();
        await link.Handshake();
        link.Peer.Duplicate = true;
        // Three outgoing packets are the ping and the confirmation left by the handshake plus one
        // confirmation for index 5.
        await link.ServerSends(Confirmed(1, 5, TagByte(10), TagString("once")), () => link.Client.PendingIncoming == 1 && link.Client.PendingOutgoing >= 3, "both copies");
        // The wait above can already end after the first copy, so this gives the second one time
        // to arrive before the frames run.
        await Task.Delay(50);
        link.Peer.ClearReceived();
        link.Host.RunFrames(2);
        await BattleLink.Eventually(() => link.Peer.OfType(11).Count == 2, "confirmations");
        Assert.Equal([1, 5], link.Peer.OfType(11).ConvertAll(IndexOf));

        // A copy that comes after its confirmation went out is confirmed again.
        link.Peer.Duplicate = false;
        // The frames above emptied the outgoing queue, so one pending packet is enough to show
        // that the late copy was handled.
        await link.ServerSends(Confirmed(1, 5, TagByte(10), TagString("once")), () => link.Client.PendingOutgoing >= 1, "late copy");
        link.Host.RunFrames(1);
        await BattleLink.Eventually(() => link.Peer.OfType(11).Count == 3, "second confirmation");
        Assert.Equal([1, 5, 5], link.Peer.OfType(11).ConvertAll(IndexOf));
        Assert.Equal(["10:once"], Texts(link));
    }

    [Fact]
    public async Task UnreliableAndBufferedMessages_AreDeliveredInOrder()
    {
        using var link = new BattleLink();
        await link.Handshake();
        var a = Concat(TagByte(1), TagString("a"));
        var b = Concat(TagByte(2), TagString("b"));
        await link.ServerSends(Datagram(0, a), () => link.Client.PendingIncoming == 1, "unreliable");
        // The empty entry is skipped, so the buffer of three adds two messages and the pending
        // count goes from 1 to 3.
        await link.ServerSends(Datagram(2, Buffer(3, a, [], b)), () => link.Client.PendingIncoming == 3, "buffer");
        await link.ServerSends(Confirmed(3, 8, Buffer(1, b)), () => link.Client.PendingIncoming == 4, "reliable buffer");
        // A rejected buffer changes no count to wait on, hence the condition that is true at once
        // for this datagram and the next.
        await link.ServerSends(Datagram(2, Buffer(-1, a)), () => true, "negative count");
        await link.ServerSends(Datagram(2, Buffer(2, a, b)[..^1]), () => true, "entry past the end");
        link.Host.RunFrames(1);
        // The two malformed buffers may still be on their way during the first frame; the pause
        // and second frame would bring out anything wrongly delivered from them.
        await Task.Delay(30);
        link.Host.RunFrames(1);
        Assert.Equal(["1:a", "1:a", "2:b", "2:b"], Texts(link));
    }

    [Fact]
    public async Task ServerPartsOutOfOrder_ReassembleOnce()
    {
        using var link = new BattleLink();
        await link.Handshake();
        // With its tags and length the message is 1107 bytes, so the slices hold 512, 512 and 83
        // bytes.
        var message = Concat(TagByte(10), TagString(new string('m', 1100)));
        byte[] Slice(int i) => message[(i * 512)..Math.Min(message.Length, (i + 1) * 512)];
        link.Peer.Reorder = true;
        link.Peer.Send(Part(20, 7, 1234, 1, 3, 1, Slice(0)));
        link.Peer.Send(Part(21, 7, 1234, 2, 3, 1, Slice(1)));
        link.Peer.Send(Part(22, 7, 1234, 3, 3, 1, Slice(2)));
        link.Peer.Reorder = false;
        link.Peer.ReleaseHeld(); // parts 3, 2, 1
        link.Peer.Send(Part(20, 7, 1234, 1, 3, 1, Slice(0))); // a resend after completion
        // The resend of part 20 comes while its confirmation still waits: one confirmation covers both.
        await BattleLink.Eventually(() => link.Client.PendingOutgoing >= 5, "part confirmations");
        await Task.Delay(50);
        link.Host.RunFrames(2);
        await BattleLink.Eventually(() => link.Peer.OfType(11).Count == 4, "confirmations");
        // Index 1 is the handshake's; the parts follow in the order they arrived, not in the order
        // of their indexes.
        Assert.Equal([1, 22, 21, 20], link.Peer.OfType(11).ConvertAll(IndexOf));
        Assert.Equal(["10:" + new string('m', 1100)], Texts(link));
    }

    [Fact]
    public async Task FortyFiveQueuedPackets_LeaveAsThirtyThenFifteen()
    {
        using var link = new BattleLink();
        link.Peer.Silent = true;
        // Only these two loops are started: no Connect takes index 1, and no resend pass adds
        // copies to the counts below.
        link.Client.StartListenLoop();
        link.Client.StartSendLoop();
        for (int i = 0; i < 45; i++)
            link.Client.SendCommand(EClientCommandType.IAmLeave);
        link.Host.RunFrames(1);
        await BattleLink.Eventually(() => link.Peer.ReceivedCount >= 30, "first frame");
        // Leaves time for a 31st packet to arrive, which would show that the frame's limit of 30
        // was not kept.
        await Task.Delay(50);
        Assert.Equal(30, link.Peer.ReceivedCount);
        link.Host.RunFrames(1);
        await BattleLink.Eventually(() => link.Peer.ReceivedCount >= 45, "second frame");
        var sent = link.Peer.Received;
        for (int i = 0; i < 45; i++)
            Assert.Equal(i + 1, IndexOf(sent[i]));
        Assert.Equal(45, link.Host.Settings.GetInt("maxSnapshotCount"));
    }

    [Fact]
    public async Task ForeignSender_IsIgnored()
    {
        using var link = new BattleLink();
        await link.Handshake();
        using var stranger = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        // Port 0 picks a free port, so the datagrams reach the client from another endpoint than
        // the peer's.
        stranger.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        stranger.SendTo(Confirmed(1, 40, TagByte(10), TagString("forged")), link.Peer.Client!);
        stranger.SendTo(Confirmed(8, 41), link.Peer.Client!);
        await Task.Delay(50);
        // Exactly one pending message also shows that the forged one was not queued; the forged
        // disconnection is covered by the state check at the end.
        await link.ServerSends(Datagram(0, TagByte(3), TagString("real")), () => link.Client.PendingIncoming == 1, "real message");
        link.Host.RunFrames(1);
        Assert.Equal(["3:real"], Texts(link));
        Assert.Equal(EConnectionState.Connected, link.Client.State);
    }

    [Fact]
    public async Task AThousandRandomDatagrams_CauseNoErrorAndDeliverNothing()
    {
        using var link = new BattleLink();
        await link.Handshake();
        // The fixed seed gives the same datagrams on each run, so a failure can be repeated.
        var random = new Random(1234);
        byte[] harmlessTypes = [2, 3, 4, 5, 7, 9, 11, 12, 13, 200, 255];
        for (int i = 0; i < 1000; i++)
        {
            var datagram = new byte[random.Next(0, 80)];
            random.NextBytes(datagram);
            // Short framings may carry any type; longer ones never a kind whose body is a message by definition.
            if (datagram.Length > 7)
                datagram[4] = harmlessTypes[random.Next(harmlessTypes.Length)];
            if (datagram.Length > 0)
                link.Peer.SendNow(datagram);
            if (i % 100 == 99)
                link.Host.RunFrames(1);
            // Pause now and then so the flood never outruns the socket's buffer: a dropped
            // datagram here would be the kernel's doing, not the client's.
            if (i % 50 == 49)
                await Task.Delay(1);
        }
        // A valid message after the flood shows that the listen loop is still running and still
        // accepts the peer.
        await link.ServerSends(Datagram(0, TagByte(4), TagString("after")), () => link.Client.PendingIncoming >= 1, "valid message");
        link.Host.RunFrames(2);
        Assert.Equal(["4:after"], Texts(link));
        Assert.False(link.LogHasErrors());
    }

    [Fact]
    public async Task FailingHandler_LosesOnlyItsOwnMessage()
    {
        using var link = new BattleLink();
        await link.Handshake();
        bool first = true;
        // This handler runs after the one BattleLink added, so the first message is already in
        // Delivered when it throws. The count of 2 below therefore shows that the pass went on to
        // the second message.
        link.Client.OnServerMessage += _ =>
        {
            if (first)
            {
                first = false;
                throw new InvalidOperationException("model fault");
            }
        };
        link.Client.HandleDatagram(Datagram(0, TagByte(1), TagString("a")));
        link.Client.HandleDatagram(Datagram(0, TagByte(2), TagString("b")));
        link.Host.RunFrames(1);
        Assert.Equal(2, link.Delivered.Count);
        Assert.Contains(link.Host.Log.Lines, l => l.Message == "Error in SocketClient.AcceptPacketsInMainThread");
        Assert.Contains(link.Host.Log.Lines, l => l.Message == "model fault");
    }

    [Fact]
    public void FullIncomingQueue_DropsAndCounts()
    {
        var queue = new IncomingQueue(capacity: 2);
        Assert.True(queue.Enqueue(new Packet([1])));
        Assert.True(queue.Enqueue(new Packet([2])));
        Assert.False(queue.Enqueue(new Packet([3])));
        Assert.False(queue.Enqueue(new Packet([4])));
        Assert.Equal(2, queue.Count);
        Assert.Equal(2, queue.Dropped);
        // Taking the count resets it, so the second call gets 0.
        Assert.Equal(2, queue.TakeDropped());
        Assert.Equal(0, queue.TakeDropped());
    }

    [Fact]
    public void IncomingQueue_KeepsOrderAcrossBatchesAndTakes_AndDropsWhatExceedsItsRoom()
    {
        var queue = new IncomingQueue(capacity: 4);
        var packets = new Packet[7];
        for (int i = 0; i < packets.Length; i++)
            packets[i] = new Packet([(byte)i]);

        // After this batch and one take, two packets are held and two places are free. The next
        // batch loses packet 5, and packet 6 then finds the queue full, which makes the two drops
        // counted at the end.
        Assert.Equal(3, queue.Enqueue(packets.AsSpan(0, 3)));
        Assert.True(queue.TryDequeue(out var first));
        // Room for two of the next three: the last is dropped, not an earlier one.
        Assert.Equal(2, queue.Enqueue(packets.AsSpan(3, 3)));
        Assert.Equal(4, queue.Count);
        Assert.True(queue.Enqueue(packets[6]) == false);

        var taken = new List<Packet> { first };
        while (queue.TryDequeue(out var p))
            taken.Add(p);
        Assert.Equal(new[] { packets[0], packets[1], packets[2], packets[3], packets[4] }, taken);
        Assert.Equal(0, queue.Count);
        Assert.Equal(2, queue.TakeDropped());
    }

    [Fact]
    public async Task IncomingQueue_FilledFromAnotherThread_DeliversEveryMessageOnceInOrder()
    {
        // The capacity is twice the number of packets, so none can be dropped however slowly this
        // thread takes them.
        var queue = new IncomingQueue(capacity: 100_000);
        var packets = new Packet[50_000];
        for (int i = 0; i < packets.Length; i++)
            packets[i] = new Packet([(byte)i]);
        var producer = Task.Run(() =>
        {
            for (int i = 0; i < packets.Length; i += 20)
                queue.Enqueue(packets.AsSpan(i, Math.Min(20, packets.Length - i)));
        });
        var taken = new List<Packet>(packets.Length);
        // The second condition ends the loop if a message is lost, so the comparison below fails
        // instead of the test spinning forever.
        while (taken.Count < packets.Length && !(producer.IsCompleted && queue.Count == 0))
        {
            if (queue.TryDequeue(out var p))
                taken.Add(p);
        }
        await producer;
        while (queue.TryDequeue(out var p))
            taken.Add(p);
        Assert.Equal(packets, taken);
        Assert.Equal(0, queue.Dropped);
    }

    [Fact]
    public async Task MessagesArrivingDuringAPass_WaitForTheNextPass()
    {
        using var link = new BattleLink();
        await link.Handshake();
        bool injected = false;
        link.Client.OnServerMessage += _ =>
        {
            // Without this guard each delivered message would inject another one, and the second
            // pass would leave one more waiting.
            if (injected)
                return;
            injected = true;
            link.Client.HandleDatagram(Datagram(0, TagByte(9), TagString("late")));
        };
        link.Client.HandleDatagram(Datagram(0, TagByte(8), TagString("first")));
        link.Host.RunFrames(1);
        Assert.Single(link.Delivered);
        link.Host.RunFrames(1);
        Assert.Equal(["8:first", "9:late"], Texts(link));
    }

    [Fact]
    public void ReliableIndexSeenAgainAfterTheWindow_CountsAsNew()
    {
        var filter = new DeliveredIndexFilter();
        Assert.True(filter.Accept(9, 1000));
        Assert.False(filter.Accept(9, 1000 + DeliveredIndexFilter.WindowMs - 1));
        Assert.True(filter.Accept(10, 1000));
        // The refused sighting two milliseconds earlier did not extend the window: it runs from
        // the time the index was accepted.
        Assert.True(filter.Accept(9, 1000 + DeliveredIndexFilter.WindowMs + 1));
    }
}
