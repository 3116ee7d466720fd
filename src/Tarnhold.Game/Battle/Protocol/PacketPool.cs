using System.Numerics;

namespace Tarnhold.Game.Battle.Protocol;

/// <summary>
/// Outgoing packets kept for reuse, by buffer length: 32 bytes doubled up to 2 KiB, and the length
/// of a part packet carrying a full slice. A rented packet counts its holders: whoever rents it
/// holds it once, the reliable store holds it until its index is confirmed, and every queued send
/// holds it until the datagram has left. It comes back here only when the last holder lets go, so
/// a packet still stored, queued or being sent is never handed out again; the bytes it held are
/// written over or zeroed when it is next rented. Any thread may rent and release.
/// </summary>
internal sealed class PacketPool
{
    /// <summary>Buffer lengths kept by doubling: 32 · 2^k for k below this.</summary>
    public const int LengthClasses = 7;

    /// <summary>The buffer length of a part packet carrying a full slice, which is kept too.</summary>
    public static readonly int FullPartLength = Packet.PartLength(SocketClient.DefaultSliceSize);

    /// <summary>Packets kept per length; more released at once are left to the collector.</summary>
    public const int KeptPerLength = 32;

    // Free packets by length class, the full part's last. A slot is taken with one atomic
    // exchange, so two threads never take the same packet. It is filled with a plain store: two
    // releases racing for the same empty slot may leave one of their packets to the collector,
    // which costs an allocation later, never a packet handed out twice.
    private readonly Packet?[][] _free = new Packet?[LengthClasses + 1][];

    // The guess for the next command's buffer length: the last rented command's whose length
    // the pool keeps.
    private int _lastLength = Packet.InitialSize;

    public PacketPool()
    {
        for (int i = 0; i < _free.Length; i++)
            _free[i] = new Packet?[KeptPerLength];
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
        if (ClassOf(length) >= 0)
            Volatile.Write(ref _lastLength, length);
        var rented = Rent(encoding, length);
        // Only now: the encoding may lie in the guessed packet's buffer.
        Release(packet);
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
            if (Volatile.Read(ref slots[i]) == null)
            {
                Volatile.Write(ref slots[i], packet);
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
            if (Volatile.Read(ref slots[i]) != null)
                count++;
        return count;
    }

    private static Packet? Take(Packet?[] slots)
    {
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i] == null)
                continue;
            var packet = Interlocked.Exchange(ref slots[i], null);
            if (packet != null)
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
}
