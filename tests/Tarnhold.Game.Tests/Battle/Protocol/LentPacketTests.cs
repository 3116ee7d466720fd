using Tarnhold.Game.Battle.Protocol;
using static Tarnhold.Game.Tests.Battle.Protocol.ScriptedBattlePeer;

namespace Tarnhold.Game.Tests.Battle.Protocol;

/// <summary>
/// Received packets lent to the handlers and then reused for later messages: none is reused while
/// its message is still queued or being handled, and the handlers read each message's own values.
/// </summary>
public class LentPacketTests
{
    private static string Read(Packet packet)
    {
        Assert.True(packet.ReadValue(out byte command));
        Assert.True(packet.ReadString(out var text));
        return command + ":" + text;
    }

    private static byte[] Message(byte command, string text) => Concat(TagByte(command), TagString(text));

    [Fact]
    public void A_packet_not_given_back_keeps_its_message_however_often_the_ring_comes_round()
    {
        var ring = new ReceivedPacketRing(size: 1);
        var first = Message(1, "first");
        var held = ring.Take(first, 0, first.Length, 7);

        Packet? last = null;
        for (byte i = 2; i < 6; i++)
        {
            var bytes = Message(i, "later");
            var packet = ring.Take(bytes, 0, bytes.Length, i);
            Assert.NotSame(held, packet);
            // A packet given back is the one the ring hands out next.
            if (last != null)
                Assert.Same(last, packet);
            Assert.Equal(i + ":later", Read(packet));
            ReceivedPacketRing.GiveBack(packet);
            last = packet;
        }

        Assert.Equal(7, held.LogId);
        Assert.Equal("1:first", Read(held));
        // Once given back a packet reads nothing.
        ReceivedPacketRing.GiveBack(last!);
        Assert.Equal(0, last!.Remaining);
        Assert.False(last.TryRead(out _));
        Assert.Equal(0, last.LogId);
    }

    [Fact]
    public async Task A_message_being_handled_keeps_its_values_while_later_datagrams_arrive_and_each_handler_reads_its_own()
    {
        using var link = new BattleLink();
        link.Client.LendsDeliveredPackets = true;
        await link.Handshake();
        var texts = new List<string>();
        bool first = true;
        link.Client.OnServerMessage += packet =>
        {
            if (first)
            {
                first = false;
                // Two more buffers reach the receive thread while this message is in hand.
                link.Peer.Send(Datagram(2, Buffer(2, Message(3, "third"), Message(4, "fourth"))));
                link.Peer.Send(Datagram(0, Message(5, "fifth")));
                Assert.True(SpinWait.SpinUntil(() => link.Client.PendingIncoming == 4, TimeSpan.FromSeconds(30)));
            }
            texts.Add(Read(packet));
        };

        await link.ServerSends(Datagram(2, Buffer(2, Message(1, "first"), Message(2, "second"))), () => link.Client.PendingIncoming == 2, "buffer");
        Assert.True(link.Host.RunUntil(() => texts.Count == 5, TimeSpan.FromSeconds(30)));

        Assert.Equal(["1:first", "2:second", "3:third", "4:fourth", "5:fifth"], texts);
        // Lent, not kept: a packet held past its handler's return reads nothing.
        Assert.All(link.Delivered, p => Assert.Equal(0, p.Remaining));
    }

    [Fact]
    public async Task Without_lending_a_kept_packet_still_reads_its_message_after_later_deliveries()
    {
        using var link = new BattleLink();
        await link.Handshake();
        await link.ServerSends(Datagram(2, Buffer(2, Message(1, "first"), Message(2, "second"))), () => link.Client.PendingIncoming == 2, "buffer");
        Assert.True(link.Host.RunUntil(() => link.Delivered.Count == 2, TimeSpan.FromSeconds(30)));
        await link.ServerSends(Datagram(2, Buffer(2, Message(3, "third"), Message(4, "fourth"))), () => link.Client.PendingIncoming == 2, "second buffer");
        Assert.True(link.Host.RunUntil(() => link.Delivered.Count == 4, TimeSpan.FromSeconds(30)));

        Assert.Equal(["1:first", "2:second", "3:third", "4:fourth"], link.Delivered.Select(Read));
    }
}
