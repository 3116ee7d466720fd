/*
 * Exercises the pool that lends outgoing packets, alone and through a BattleLink. Rented packets
 * are compared with ones built outside the pool, after filling the pool with used buffers so that
 * leftover bytes would show. The other tests follow ownership: the renter's hold passes to the
 * ReliableStore, a queued send or resend has a hold of its own, and the buffer is free again only
 * when confirmation and sending have both let go, in either order. Free counts and reference
 * identity show when that happens.
 */
using Tarnhold.Game.Battle.Protocol;
using static Tarnhold.Game.Tests.Battle.Protocol.ScriptedBattlePeer;

namespace Tarnhold.Game.Tests.Battle.Protocol;

/// <summary>Reused packet buffers: the bytes they carry, and that none is reused while something still holds it.</summary>
public class PacketPoolTests
{
    /// <summary>
    /// A short command that fits the pool's 32-byte length, which is why the tests below count free
    /// packets with FreeCount(32).
    /// </summary>
    private static readonly PacketValue[] Choose = [(byte)3, "pack-a"];

    /// <summary>
    /// The index lands in bytes 2 and 3 of the datagram, low byte first, after the packet type and
    /// the value tag. The threading test below relies on that position.
    /// </summary>
    private static Packet Rent(PacketPool pool, ushort index, params PacketValue[] arguments) =>
        pool.Rent(EPacketType.Reliable, [index, (byte)EClientCommandType.ChooseAbility, ""], arguments);

    /// <summary>
    /// The expected bytes come from the plain constructor, which uses no pooled buffer and so
    /// cannot carry leftovers.
    /// </summary>
    private static byte[] Built(ushort index, params PacketValue[] arguments) =>
        new Packet(EPacketType.Reliable, [index, (byte)EClientCommandType.ChooseAbility, ""], arguments).Data;

    [Theory]
    [InlineData("7f1c2a9e-uuid-of-the-player")]
    [InlineData("")]
    [InlineData("Жук")]
    [InlineData("ЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖ")] // grows past the length its characters count
    public void A_rented_packet_is_the_constructors_datagram_even_in_a_buffer_that_held_a_longer_one(string text)
    {
        // A new pool per case, so that the buffers it lends are the ones dirtied here.
        var pool = new PacketPool();
        // Every kept length first holds a packet filled to its end.
        for (int n = 0; n < PacketPool.LengthClasses; n++)
            pool.Release(Rent(pool, 65534, new string('z', (32 << n) - 16)));
        // The second round can get the buffer the first one gave back, so a packet must come out
        // right after its own text as well as after the filler.
        for (int round = 0; round < 2; round++)
        {
            var rented = Rent(pool, 2, text);
            Assert.Equal(Built(2, text), rented.Data);
            pool.Release(rented);
        }
    }

    // Every kept length first holds a packet filled to its end: what a rented packet does not
    // write over has to be zeroed.
    private static PacketPool DirtyPool()
    {
        var pool = new PacketPool();
        // The 16 characters held back leave room for the head and the text's tag and count, so the
        // packets end exactly at 32, 64, 128 bytes and so on.
        for (int n = 0; n < PacketPool.LengthClasses; n++)
            pool.Release(Rent(pool, 65534, new string('z', (32 << n) - 16)));
        // Full parts have a kept length of their own, which the loop does not reach. The numbers
        // are chosen to leave few zero bytes behind: -1, for one, is four bytes of FF.
        pool.Release(pool.RentPart(65534, 255, -1, 9, 9, EPacketCountType.Multiple, Filled(SocketClient.DefaultSliceSize, 0xEE)));
        return pool;
    }

    /// <summary>
    /// Neighbouring bytes differ, so a shifted or cut copy shows. The cast wraps past 255: starting
    /// at 0xEE (238), the byte at position 18 is 0 again.
    /// </summary>
    private static byte[] Filled(int length, byte first)
    {
        var bytes = new byte[length];
        for (int i = 0; i < length; i++)
            bytes[i] = (byte)(first + i);
        return bytes;
    }

    [Theory]
    [MemberData(nameof(PacketWriteTests.AppendedCommands), MemberType = typeof(PacketWriteTests))]
    public void A_rented_command_is_the_bytes_of_its_values_written_one_by_one(PacketValue[] arguments)
    {
        // The reference is written value by value, without the pool, and each rental below must
        // match it.
        var single = PacketWriteTests.SpawnCommandOneByOne(arguments);
        var pool = DirtyPool();
        void RentedIsSingle()
        {
            var rented = pool.Rent(EPacketType.Reliable, [(ushort)7, (byte)EClientCommandType.SpawnCohort, "session-uid-0001"], arguments);
            // The write position is compared as well as the bytes, because zeroes after the end
            // would hide a wrong length from the data comparison alone.
            Assert.Equal(single.Offset, rented.Offset);
            Assert.Equal(single.Data, rented.Data);
            // Giving the packet back lets the next call meet the same buffer again.
            pool.Release(rented);
        }

        // The pool's guess is the longest kept length: too long, or too short for the longest commands.
        RentedIsSingle();
        // Written straight into a buffer of its length that held a packet filled to its end.
        if (single.Length <= 32 << (PacketPool.LengthClasses - 1))
            pool.Release(Rent(pool, 65534, new string('z', single.Length - 16)));
        RentedIsSingle();
        // Repeated so that the command is also rented straight after one of its own length.
        RentedIsSingle();
        // A short command after it, then it after the short one: guesses too long, then too short.
        Assert.Equal(Built(2, Choose), Rent(pool, 2, Choose).Data);
        RentedIsSingle();
    }

    /// <summary>
    /// The data starts at byte 28. Four bytes of it end at 32 exactly, while five reach 33 and need
    /// a longer buffer.
    /// </summary>
    [Theory]
    [InlineData(512)]
    [InlineData(511)]
    [InlineData(87)]
    [InlineData(5)]
    [InlineData(4)] // fits the 32 bytes the head leaves room in
    [InlineData(1)]
    public void A_rented_part_is_the_part_written_field_by_field(int length)
    {
        var slice = Filled(length, 1);
        // The order of these writes is the layout of a part: RentPart takes its arguments in the
        // same order and must produce the same bytes.
        var single = new Packet(EPacketType.ReliablePart);
        single.Write((ushort)12);
        single.Write((byte)7);
        single.Write(3456);
        single.Write(2);
        single.Write(3);
        single.Write((byte)EPacketCountType.Single);
        single.AddData(slice);
        var pool = DirtyPool();
        for (int round = 0; round < 2; round++)
        {
            var part = pool.RentPart(12, 7, 3456, 2, 3, EPacketCountType.Single, slice);
            Assert.Equal(single.Data, part.Data);
            pool.Release(part);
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
        // The store offers only packets that have been sent once. Without a send time NextResend
        // would return null here.
        packet.SetSendTime();
        int cursor = 0, seen = 0;
        queue.AddResend(OutgoingItem.Of(store.NextResend(ref cursor, ref seen)!));

        // Only the first confirmation may let go of the stored packet. If the duplicate let go
        // too, it would use up the resend's hold and free the buffer while the resend is still
        // queued.
        store.Confirm(1);
        store.Confirm(1);   // a duplicate confirmation
        store.Confirm(40);  // an index never used
        var other = Rent(pool, 2, (byte)9, "pack-b");
        Assert.NotSame(packet, other);
        // The packet is neither stored nor free now; the queued resend alone holds it.
        Assert.Equal(0, pool.FreeCount(32));

        Assert.True(queue.TryTake(out var resend));
        // The resend still carries index 1 and its own text, although another packet was rented in
        // the meantime.
        Assert.Equal(Built(1, Choose), resend.Packet!.Data);
        pool.Release(resend.Packet); // as the sender does once the datagram has left
        Assert.Equal(1, pool.FreeCount(32));
        Assert.Same(packet, Rent(pool, 3, Choose));
        Assert.Equal(0, pool.FreeCount(32)); // released once, so handed out once
        // A packet put into the pool twice would be handed out a second time here, and two
        // commands would write to one buffer.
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
        // Storing took over the renter's hold, so the confirmation alone frees the packet.
        Assert.Same(stored, Rent(pool, 2, Choose));

        var queued = Rent(pool, 3, Choose);
        // The queue needs a hold of its own beside the stored one, because adding a packet to it
        // does not take one. Clearing the queue drops this hold and leaves the store's.
        queued.Hold();
        store.Store(3, queued);
        queue.AddPacket(OutgoingItem.Of(queued));
        queue.Clear();
        Assert.Equal(0, pool.FreeCount(32)); // still stored
        // The new packet is rented before the old one is let go, so the two cannot share a buffer.
        store.Store(3, Rent(pool, 4, Choose)); // stored over: the old packet is let go
        Assert.Same(queued, Rent(pool, 5, Choose));
    }

    [Fact]
    public void A_reused_control_packet_keeps_no_byte_of_the_one_before()
    {
        // The -1 leaves bytes of FF beyond the three that the confirmation writes, so a Reset that
        // did not clear them would show.
        var scratch = new Packet(EPacketType.Ping, 350, -1);
        scratch.Reset(EPacketType.Confirm);
        scratch.Write((ushort)0x0102);
        Assert.Equal(new Packet(EPacketType.Confirm, (ushort)0x0102).Data, scratch.Data);
        var wide = new Packet(EPacketType.Ping, new string('x', 40));
        wide.Reset(EPacketType.Confirm);
        wide.Write((ushort)7);
        // Packet type 11, the ushort tag 9 and the low byte of 7. The rest is checked for zero
        // separately, whatever length the buffer keeps from the longer text.
        Assert.Equal([11, 9, 7], wide.Data[..3]);
        Assert.All(wide.Data[3..], b => Assert.Equal(0, b));
    }

    [Fact]
    public void A_full_part_confirmed_while_its_resend_waits_is_reused_only_after_that_resend_has_left()
    {
        var pool = new PacketPool();
        var store = new ReliableStore(pool);
        var queue = new OutgoingQueue(pool);
        var slice = Filled(SocketClient.DefaultSliceSize, 1);
        var part = pool.RentPart(1, 4, 100, 1, 2, EPacketCountType.Single, slice);
        // A copy is needed: Data belongs to the part, so comparing it with itself later would pass
        // even if the buffer had been overwritten.
        var sent = part.Data.ToArray();
        store.Store(1, part);
        part.SetSendTime();
        int cursor = 0, seen = 0;
        queue.AddResend(OutgoingItem.Of(store.NextResend(ref cursor, ref seen)!));

        store.Confirm(1);
        Assert.Equal(0, pool.FreeCount(PacketPool.FullPartLength));
        // Filled with different bytes, so that sharing the buffer would change what the waiting
        // resend carries.
        var other = pool.RentPart(2, 4, 100, 2, 2, EPacketCountType.Single, Filled(SocketClient.DefaultSliceSize, 9));
        Assert.NotSame(part, other);

        Assert.True(queue.TryTake(out var resend));
        Assert.Equal(sent, resend.Packet!.Data);
        pool.Release(resend.Packet);
        Assert.Same(part, pool.RentPart(3, 5, 200, 1, 2, EPacketCountType.Single, slice));
    }

    [Fact]
    public async Task Parts_of_a_long_command_go_back_only_once_sent_and_confirmed_and_carry_the_next_one()
    {
        using var link = new BattleLink();
        // The peer must not confirm by itself, or the parts could be freed before the test has
        // looked at them.
        link.Peer.AutoConfirm = false;
        link.Client.StartListenLoop();
        link.Client.StartSendLoop();
        PacketValue[] first = [new string('q', 1100)];
        // Each ж takes two bytes in UTF-8, so this command is again cut into three parts, two of
        // them full.
        PacketValue[] second = [new string('ж', 400), 3, new byte[300]];

        link.Client.SendCommand(EClientCommandType.ChooseAbility, first);
        link.Host.RunFrames(1);
        await BattleLink.Eventually(() => link.Peer.ReceivedCount == 3, "the first command's parts");
        // Sent, but still stored until confirmed.
        Assert.Equal(0, link.Client.PacketPool.FreeCount(PacketPool.FullPartLength));
        // The indexes are read from the datagrams themselves, so the order of arrival does not
        // matter.
        foreach (var index in link.Peer.OfType(4).ConvertAll(IndexOf))
            link.Client.HandleDatagram(Confirmed(11, (ushort)index));
        // Three parts were confirmed, but the last one is shorter and does not count among the
        // full ones.
        Assert.Equal(2, link.Client.PacketPool.FreeCount(PacketPool.FullPartLength));

        link.Peer.ClearReceived();
        link.Client.SendCommand(EClientCommandType.ChooseAbility, second);
        link.Host.RunFrames(1);
        await BattleLink.Eventually(() => link.Peer.ReceivedCount == 3, "the second command's parts");
        // Both free buffers have been taken again for the full parts of the second command.
        Assert.Equal(0, link.Client.PacketPool.FreeCount(PacketPool.FullPartLength));
        var parts = link.Peer.OfType(4).OrderBy(IndexOf).ToList();
        Assert.Equal([544, 544], parts.Take(2).Select(p => p.Length));
        // Each part has the length of its data at byte 24 and the data from 28. Cutting by that
        // length drops the padding after it.
        var joined = parts.SelectMany(p => p[28..(28 + BitConverter.ToInt32(p, 24))]).ToArray();
        // The index 0 is only a filler: the comparison starts at byte 4, behind the packet type
        // and the index, which the parts carry themselves.
        var whole = new Packet(EPacketType.Reliable, [(ushort)0, (byte)EClientCommandType.ChooseAbility, ""], second);
        Assert.Equal(whole.Data[4..whole.Offset], joined);
    }

    [Fact]
    public void Parts_cut_when_the_indexes_run_out_go_back_once()
    {
        using var link = new BattleLink();
        // Nothing confirms these commands, so each keeps its index taken.
        for (int i = 0; i < ReliableStore.SlotCount - 1; i++)
            link.Client.SendCommand(EClientCommandType.IAmLeave);
        // One index is left: the first part takes it and the second finds none.
        Assert.Empty(link.Client.SlicePacketData(new byte[1100], EPacketCountType.Single, SocketClient.DefaultSliceSize));
        Assert.True(link.LogHasErrors());
        var pool = link.Client.PacketPool;
        // The first part was already cut when the second failed, and it must come back or its
        // buffer is lost to the pool.
        Assert.Equal(1, pool.FreeCount(PacketPool.FullPartLength));
        var slice = Filled(SocketClient.DefaultSliceSize, 1);
        // One free entry could still be the same packet released twice; two rentals must therefore
        // differ.
        Assert.NotSame(pool.RentPart(1, 1, 1, 1, 2, EPacketCountType.Single, slice), pool.RentPart(2, 1, 1, 2, 2, EPacketCountType.Single, slice));
    }

    [Fact]
    public async Task Packets_released_on_other_threads_while_one_rents_are_never_held_twice()
    {
        // As a connection uses it: one thread rents (under the command lock), the send loop and
        // the receive thread's confirmations let go.
        var pool = new PacketPool();
        // Keyed by reference, because the question is whether one and the same object is out
        // twice, not whether two packets look alike.
        var held = new System.Collections.Concurrent.ConcurrentDictionary<Packet, ushort>(ReferenceEqualityComparer.Instance);
        // The bound makes the renter wait when the releasers fall behind, so packets keep
        // circulating through the pool.
        var toRelease = new System.Collections.Concurrent.BlockingCollection<(Packet Packet, ushort Index)>(boundedCapacity: 64);
        int shared = 0;
        var releasers = new Task[3];
        for (int w = 0; w < releasers.Length; w++)
        {
            releasers[w] = Task.Run(() =>
            {
                foreach (var (packet, index) in toRelease.GetConsumingEnumerable())
                {
                    // Still what its renter wrote: nobody was handed it meanwhile.
                    if (packet.Data[2] != (byte)index || !held.TryRemove(packet, out _))
                        Interlocked.Increment(ref shared);
                    // Release comes after the removal from held. The other way round, the renter
                    // could get the packet while it is still listed and count a false clash.
                    pool.Release(packet);
                }
            });
        }
        for (int i = 0; i < 60_000; i++)
        {
            // Staying below 250 keeps the index in one byte, which the releasers compare with byte
            // 2 of the datagram.
            ushort index = (ushort)(i % 250);
            var packet = Rent(pool, index, Choose);
            if (!held.TryAdd(packet, index))
                Interlocked.Increment(ref shared);
            toRelease.Add((packet, index));
        }
        toRelease.CompleteAdding();
        await Task.WhenAll(releasers);
        Assert.Equal(0, shared);
        // Up to KeptPerLength packets stay for reuse; those released beyond that are not kept.
        Assert.InRange(pool.FreeCount(32), 1, PacketPool.KeptPerLength);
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
            // One hold and two releases would be enough to free a rented packet. These must stay
            // out, with their log ids untouched.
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
        // The command is still queued, since it leaves only with the frame run below. Confirming
        // it empties its slot in the store while the queue goes on holding the packet.
        link.Client.HandleDatagram(Confirmed(11, 1));
        link.Client.HandleDatagram(Confirmed(11, 1));
        link.Client.HandleDatagram(Confirmed(11, 40));
        link.Client.SendCommand(EClientCommandType.ChooseAbility, (byte)9, "pack-b");
        link.Host.RunFrames(1);
        await BattleLink.Eventually(() => link.Peer.ReceivedCount == 2, "both commands");

        // Sorted by index, so the check does not depend on the order in which the datagrams
        // arrived.
        var sent = link.Peer.OfType(1).OrderBy(IndexOf).ToList();
        Assert.Equal(Built(1, Choose), sent[0]);
        Assert.Equal(Built(2, (byte)9, "pack-b"), sent[1]);
        Assert.Equal(1, link.Client.PacketPool.FreeCount(32)); // index 1: confirmed and sent
        Assert.NotNull(link.Client.StoredPacket(2));

        link.Client.HandleDatagram(Confirmed(11, 2));
        link.Client.SendCommand(EClientCommandType.ChooseAbility, (byte)1, "p");
        link.Host.RunFrames(1);
        await BattleLink.Eventually(() => link.Peer.ReceivedCount == 3, "the command in a reused buffer");
        // Single also fails if index 3 was sent twice.
        Assert.Equal(Built(3, (byte)1, "p"), link.Peer.OfType(1).Single(d => IndexOf(d) == 3));
    }
}
