using Tarnhold.Game.Battle.Protocol;
using static Tarnhold.Game.Tests.Battle.Protocol.ScriptedBattlePeer;

namespace Tarnhold.Game.Tests.Battle.Protocol;

/// <summary>Reused packet buffers: the bytes they carry, and that none is reused while something still holds it.</summary>
public class PacketPoolTests
{
    private static readonly PacketValue[] Choose = [(byte)3, "pack-a"];

    private static Packet Rent(PacketPool pool, ushort index, params PacketValue[] arguments) =>
        pool.Rent(EPacketType.Reliable, [index, (byte)EClientCommandType.ChooseAbility, ""], arguments);

    private static byte[] Built(ushort index, params PacketValue[] arguments) =>
        new Packet(EPacketType.Reliable, [index, (byte)EClientCommandType.ChooseAbility, ""], arguments).Data;

    [Theory]
    [InlineData("7f1c2a9e-uuid-of-the-player")]
    [InlineData("")]
    [InlineData("Жук")]
    [InlineData("ЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖ")] // grows past the length its characters count
    public void A_rented_packet_is_the_constructors_datagram_even_in_a_buffer_that_held_a_longer_one(string text)
    {
        var pool = new PacketPool();
        // Every kept length first holds a packet filled to its end.
        for (int n = 0; n < PacketPool.LengthClasses; n++)
            pool.Release(Rent(pool, 65534, new string('z', (32 << n) - 16)));
        for (int round = 0; round < 2; round++)
        {
            var rented = Rent(pool, 2, text);
            Assert.Equal(Built(2, text), rented.Data);
            pool.Release(rented);
        }
    }

    [Fact]
    public void A_packet_confirmed_while_its_resend_waits_is_reused_only_after_that_resend_has_left()
    {
        var pool = new PacketPool();
        var store = new ReliableStore(pool);
        var queue = new OutgoingQueue(pool);
        var packet = Rent(pool, 1, Choose);
        store.Store(1, packet);
        packet.SetSendTime();
        int cursor = 0, seen = 0;
        queue.AddResend(OutgoingItem.Of(store.NextResend(ref cursor, ref seen)!));

        store.Confirm(1);
        store.Confirm(1);   // a duplicate confirmation
        store.Confirm(40);  // an index never used
        var other = Rent(pool, 2, (byte)9, "pack-b");
        Assert.NotSame(packet, other);
        Assert.Equal(0, pool.FreeCount(32));

        Assert.True(queue.TryTake(out var resend));
        Assert.Equal(Built(1, Choose), resend.Packet!.Data);
        pool.Release(resend.Packet); // as the sender does once the datagram has left
        Assert.Equal(1, pool.FreeCount(32));
        Assert.Same(packet, Rent(pool, 3, Choose));
        Assert.Equal(0, pool.FreeCount(32)); // released once, so handed out once
        Assert.NotSame(packet, Rent(pool, 4, Choose));
    }

    [Fact]
    public void Confirmed_and_cleared_packets_go_back_only_once_nothing_holds_them()
    {
        var pool = new PacketPool();
        var store = new ReliableStore(pool);
        var queue = new OutgoingQueue(pool);
        var stored = Rent(pool, 1, Choose);
        store.Store(1, stored);
        int cursor = 0, seen = 0;
        Assert.Null(store.NextResend(ref cursor, ref seen)); // never tried: not taken for a resend
        store.Confirm(1);
        Assert.Same(stored, Rent(pool, 2, Choose));

        var queued = Rent(pool, 3, Choose);
        queued.Hold();
        store.Store(3, queued);
        queue.AddPacket(OutgoingItem.Of(queued));
        queue.Clear();
        Assert.Equal(0, pool.FreeCount(32)); // still stored
        store.Store(3, Rent(pool, 4, Choose)); // stored over: the old packet is let go
        Assert.Same(queued, Rent(pool, 5, Choose));
    }

    [Fact]
    public void A_reused_control_packet_keeps_no_byte_of_the_one_before()
    {
        var scratch = new Packet(EPacketType.Ping, 350, -1);
        scratch.Reset(EPacketType.Confirm);
        scratch.Write((ushort)0x0102);
        Assert.Equal(new Packet(EPacketType.Confirm, (ushort)0x0102).Data, scratch.Data);
        var wide = new Packet(EPacketType.Ping, new string('x', 40));
        wide.Reset(EPacketType.Confirm);
        wide.Write((ushort)7);
        Assert.Equal([11, 9, 7], wide.Data[..3]);
        Assert.All(wide.Data[3..], b => Assert.Equal(0, b));
    }

    [Fact]
    public void Packets_not_rented_from_the_pool_never_go_into_it()
    {
        var pool = new PacketPool();
        var received = new Packet(new byte[32]);
        int logId = received.LogId;
        var built = new Packet(EPacketType.Reliable, (ushort)1);
        foreach (var packet in new[] { received, built })
        {
            packet.Hold();
            pool.Release(packet);
            pool.Release(packet);
        }
        Assert.Equal(0, pool.FreeCount(32));
        Assert.Equal(logId, received.LogId);
        Assert.Equal(0, built.LogId);
    }

    [Fact]
    public async Task Commands_confirmed_before_they_leave_still_go_out_as_written()
    {
        using var link = new BattleLink();
        link.Peer.AutoConfirm = false;
        link.Client.StartListenLoop();
        link.Client.StartSendLoop();
        link.Client.SendCommand(EClientCommandType.ChooseAbility, Choose);
        link.Client.HandleDatagram(Confirmed(11, 1));
        link.Client.HandleDatagram(Confirmed(11, 1));
        link.Client.HandleDatagram(Confirmed(11, 40));
        link.Client.SendCommand(EClientCommandType.ChooseAbility, (byte)9, "pack-b");
        link.Host.RunFrames(1);
        await BattleLink.Eventually(() => link.Peer.ReceivedCount == 2, "both commands");

        var sent = link.Peer.OfType(1).OrderBy(IndexOf).ToList();
        Assert.Equal(Built(1, Choose), sent[0]);
        Assert.Equal(Built(2, (byte)9, "pack-b"), sent[1]);
        Assert.Equal(1, link.Client.PacketPool.FreeCount(32)); // index 1: confirmed and sent
        Assert.NotNull(link.Client.StoredPacket(2));

        link.Client.HandleDatagram(Confirmed(11, 2));
        link.Client.SendCommand(EClientCommandType.ChooseAbility, (byte)1, "p");
        link.Host.RunFrames(1);
        await BattleLink.Eventually(() => link.Peer.ReceivedCount == 3, "the command in a reused buffer");
        Assert.Equal(Built(3, (byte)1, "p"), link.Peer.OfType(1).Single(d => IndexOf(d) == 3));
    }
}
