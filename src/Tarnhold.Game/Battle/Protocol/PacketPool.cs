using System.Numerics;

namespace Tarnhold.Game.Battle.Protocol;

/// <summary>
/// Outgoing packets kept for reuse, by buffer length: 32 bytes doubled up to 2 KiB, and the length
/// of a part packet carrying a full slice. A rented packet counts its holders: whoever rents it
/// holds it once, the reliable store holds it until its index is confirmed, and every queued send
/// holds it until the datagram has left. It comes back here only when the last holder lets go, so
/// a packet still stored, queued or being sent is never handed out again; the bytes it held are
/// written over or zeroed when it is next rented. One thread at a time rents (the connection rents
/// under its command lock); any thread may release.
/// </summary>
internal sealed class PacketPool
{
    /// <summary>Buffer lengths kept by doubling: 32 · 2^k for k below this.</summary>
    public const int LengthClasses = 7;

    /// <summary>The buffer length of a part packet carrying a full slice, which is kept too.</summary>
    public static readonly int FullPartLength = Packet.PartLength(SocketClient.DefaultSliceSize);

    /// <summary>Packets kept per length; more released at once are left to the collector.</summary>
    public const int KeptPerLength = 32;

    // Free packets by length class, the full part's last. Slots are read and written with plain
    // ordered loads and stores, no atomic exchange: renting is one thread's at a time, so no two
    // renters take the same packet, and a packet in a slot has no holder left to race with. Two
    // releases racing for the same empty slot, or a release landing on a slot being emptied, may
    // leave a packet to the collector, which costs an allocation later, never a packet handed
    // out twice.
    private readonly Slot[][] _free = new Slot[LengthClasses + 1][];

    // The guess for the next command's buffer length: the last rented command's whose length
    // the pool keeps.
    private int _lastLength = Packet.InitialSize;

    public PacketPool()
    {
        for (int i = 0; i < _free.Length; i++)
            _free[i] = new Slot[KeptPerLength];
    }

    /// <summary>
    /// An outgoing packet of <paramref name="type"/> holding <paramref name="head"/>, then
    /// <paramref name="tail"/>, byte for byte what the packet constructor builds; the caller holds
    /// it once.
    /// </summary>
    public Packet Rent(EPacketType type, ReadOnlySpan<PacketValue> head, ReadOnlySpan<PacketValue> tail)
    {
        // The values are written straight into a packet of the length the last one reached, the
        // likeliest; a packet of another length takes one copy of them, and the guess goes back.
        int guess = Volatile.Read(ref _lastLength);
        var packet = Take(guess);
        if (packet.TryFill(type, head, tail, out var encoding, out int length))
            return packet;
        return RentOther(packet, encoding, length);
    }

    /// <summary>
    /// A reliable command packet: <paramref name="index"/>, <paramref name="command"/> and
    /// <paramref name="session"/>, then <paramref name="arguments"/>; byte for byte what
    /// <see cref="Rent(EPacketType, ReadOnlySpan{PacketValue}, ReadOnlySpan{PacketValue})"/> builds
    /// from the same values. The caller holds it once.
    /// </summary>
    public Packet RentCommand(ushort index, byte command, string? session, ReadOnlySpan<PacketValue> arguments)
    {
        int guess = Volatile.Read(ref _lastLength);
        var packet = Take(guess);
        if (packet.TryFillCommand(index, command, session, arguments, out var encoding, out int length))
            return packet;
        return RentOther(packet, encoding, length);
    }

    // The values did not fit the guessed packet: a packet of their length takes the encoding,
    // which may lie in the guessed packet's buffer, so that one goes back only after.
    private Packet RentOther(Packet guessed, ReadOnlySpan<byte> encoding, int length)
    {
        if (ClassOf(length) >= 0)
            Volatile.Write(ref _lastLength, length);
        var rented = Rent(encoding, length);
        Release(guessed);
        return rented;
    }

    // An outgoing packet holding the encoding in a buffer of length bytes; the caller holds it
    // once. A length the pool does not keep gets a packet of its own that is never pooled.
    private Packet Rent(ReadOnlySpan<byte> encoding, int length)
    {
        var packet = Take(length);
        packet.Refill(encoding);
        return packet;
    }

    /// <summary>
    /// A part packet carrying <paramref name="slice"/>, byte for byte the one written field by
    /// field; the caller holds it once. A part of a length the pool keeps (a full slice's, or a
    /// doubling of 32) is pooled; any other is not.
    /// </summary>
    public Packet RentPart(ushort index, byte sliceId, int stamp, int number, int count, EPacketCountType countType, ReadOnlySpan<byte> slice)
    {
        var packet = Take(Packet.PartLength(slice.Length));
        packet.FillPart(index, sliceId, stamp, number, count, countType, slice);
        return packet;
    }

    // A free packet of the length, held by the caller, or a new one: counted when the length is
    // kept, else never pooled.
    private Packet Take(int length)
    {
        int lengthClass = ClassOf(length);
        if (lengthClass < 0)
            return new Packet(length);
        var packet = Take(_free[lengthClass]) ?? new Packet(length);
        packet.TakeFirstHold();
        return packet;
    }

    /// <summary>Lets go of one hold; the last one puts the packet back. Packets not from a pool are left alone.</summary>
    public void Release(Packet? packet)
    {
        if (packet == null || !packet.Release())
            return;
        int lengthClass = ClassOf(packet.Length);
        if (lengthClass < 0)
            return;
        var slots = _free[lengthClass];
        for (int i = 0; i < slots.Length; i++)
        {
            if (Volatile.Read(ref slots[i].Packet) == null)
            {
                Volatile.Write(ref slots[i].Packet, packet);
                return;
            }
        }
    }

    /// <summary>Free packets kept for buffers of <paramref name="length"/> bytes.</summary>
    internal int FreeCount(int length)
    {
        int lengthClass = ClassOf(length);
        if (lengthClass < 0)
            return 0;
        int count = 0;
        var slots = _free[lengthClass];
        for (int i = 0; i < slots.Length; i++)
            if (Volatile.Read(ref slots[i].Packet) != null)
                count++;
        return count;
    }

    private static Packet? Take(Slot[] slots)
    {
        for (int i = 0; i < slots.Length; i++)
        {
            var packet = Volatile.Read(ref slots[i].Packet);
            if (packet == null)
                continue;
            Volatile.Write(ref slots[i].Packet, null);
            return packet;
        }
        return null;
    }

    // The class of a length the pool keeps: 32 → 0, 64 → 1, …, a full part last; -1 for any other.
    private static int ClassOf(int length)
    {
        if (length < Packet.InitialSize || (length & (length - 1)) != 0)
            return length == FullPartLength ? LengthClasses : -1;
        int lengthClass = BitOperations.Log2((uint)length) - 5;
        return lengthClass < LengthClasses ? lengthClass : -1;
    }

    // A slot of its own type: a reference to an element of a struct array takes no type check,
    // which a reference into an array of packets would on every store.
    private struct Slot
    {
        public Packet? Packet;
    }
}
