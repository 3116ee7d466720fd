using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tarnhold.Game.Battle.Protocol;

/// <summary>
/// Unpacks a packet buffer: 1 skipped byte, a skipped int32, the entry count, then entries of an
/// int32 length and that many bytes of one server message. The whole buffer is checked before
/// anything is queued, so a malformed one delivers nothing; empty entries are skipped. Each packet
/// reads its entry as a slice of one array: a datagram's entries are copied out of it once,
/// together, and a reassembled buffer, which is already an array of its own, is not copied.
/// </summary>
internal static class PacketBufferReader
{
    private const int HeaderSize = 9;

    /// <summary>Queues one incoming packet per non-empty entry; returns how many were queued.</summary>
    public static int Unpack<TSink>(ReadOnlySpan<byte> buffer, TSink queue)
        where TSink : IPacketSink => Unpack(buffer, null, queue);

    /// <summary>
    /// Queues one incoming packet per non-empty entry, taken from <paramref name="ring"/> when one
    /// is given; returns how many were queued.
    /// </summary>
    public static int Unpack<TSink>(ReadOnlySpan<byte> buffer, ReceivedPacketRing? ring, TSink queue)
        where TSink : IPacketSink
    {
        if (buffer.Length < HeaderSize)
            return 0;
        // A buffer of no more entries than one batch holds is checked and sliced in one pass.
        int claimed = ReadInt32(ref MemoryMarshal.GetReference(buffer), 5);
        if (claimed > 0 && claimed <= BatchSize)
            return UnpackBatch(buffer, claimed, ring, queue);
        if (!TryCount(buffer, out int count, out int nonEmpty) || nonEmpty == 0)
            return 0;
        // The receive thread reuses its datagram buffer: the entries get one copy of their own.
        return Queue(buffer.Slice(HeaderSize).ToArray(), 0, count, nonEmpty, ring, queue);
    }

    // Checks each entry and makes its packet over the copy the entries are about to get; only a
    // buffer whose every entry fits is copied, numbered and queued.
    private static int UnpackBatch<TSink>(ReadOnlySpan<byte> buffer, int claimed, ReceivedPacketRing? ring, TSink queue)
        where TSink : IPacketSink
    {
        if (claimed > (buffer.Length - HeaderSize) / 4)
            return 0;
        // The receive thread reuses its datagram buffer: the entries get one copy of their own.
        var entries = new byte[buffer.Length - HeaderSize];
        var batch = new Batch();
        Span<Packet> packets = batch;
        ref byte start = ref MemoryMarshal.GetReference(buffer);
        int at = HeaderSize, filled = 0;
        for (int i = 0; i < claimed; i++)
        {
            if (buffer.Length - at < 4)
                return 0;
            int length = ReadInt32(ref start, at);
            at += 4;
            if (length < 0 || length > buffer.Length - at)
                return 0;
            if (length > 0)
                packets[filled++] = ring != null ? ring.Take(entries, at - HeaderSize, length, 0) : new Packet(entries, at - HeaderSize, length, 0);
            at += length;
        }
        if (filled == 0)
            return 0;
        buffer.Slice(HeaderSize).CopyTo(entries);
        // One reservation numbers the whole buffer's packets in entry order.
        int logId = LogIDGenerator.Reserve(filled);
        packets = packets.Slice(0, filled);
        for (int i = 0; i < packets.Length; i++)
            packets[i].Renumber(logId + i);
        return queue.Enqueue(packets);
    }

    /// <summary>
    /// Unpacks a buffer that is an array of its own which nothing else writes to (a reassembled
    /// message): the entries are read in place.
    /// </summary>
    public static int UnpackOwned<TSink>(byte[] buffer, TSink queue)
        where TSink : IPacketSink
    {
        if (!TryCount(buffer, out int count, out int nonEmpty) || nonEmpty == 0)
            return 0;
        return Queue(buffer, HeaderSize, count, nonEmpty, null, queue);
    }

    // Queues the count entries from offset at of entries, whose lengths were checked to lie inside it.
    // The packets go to the sink a batch at a time, so a queue takes its lock once a batch.
    private static int Queue<TSink>(byte[] entries, int at, int count, int nonEmpty, ReceivedPacketRing? ring, TSink queue)
        where TSink : IPacketSink
    {
        // One reservation numbers the whole buffer's packets in entry order.
        int logId = LogIDGenerator.Reserve(nonEmpty);
        ref byte start = ref MemoryMarshal.GetArrayDataReference(entries);
        var batch = new Batch();
        Span<Packet> packets = batch;
        int queued = 0, filled = 0;
        for (int i = 0; i < count; i++)
        {
            int length = ReadInt32(ref start, at);
            at += 4;
            if (length > 0)
            {
                packets[filled++] = ring != null ? ring.Take(entries, at, length, logId++) : new Packet(entries, at, length, logId++);
                if (filled == packets.Length)
                {
                    queued += queue.Enqueue(packets);
                    filled = 0;
                }
            }
            at += length;
        }
        if (filled > 0)
            queued += queue.Enqueue(packets.Slice(0, filled));
        return queued;
    }

    private const int BatchSize = 32;

    // Packets handed to a sink together, on the stack.
    [InlineArray(BatchSize)]
    private struct Batch
    {
        private Packet _first;
    }

    /// <summary>How many messages unpacking the buffer queues: its non-empty entries, 0 when it is malformed.</summary>
    public static int Places(ReadOnlySpan<byte> buffer) =>
        TryCount(buffer, out _, out int nonEmpty) ? nonEmpty : 0;

    /// <summary>True when every entry's length lies inside the buffer; the count of entries to read.</summary>
    internal static bool TryCount(ReadOnlySpan<byte> buffer, out int count) => TryCount(buffer, out count, out _);

    private static bool TryCount(ReadOnlySpan<byte> buffer, out int count, out int nonEmpty)
    {
        count = 0;
        nonEmpty = 0;
        if (buffer.Length < HeaderSize)
            return false;
        int claimed = BinaryPrimitives.ReadInt32LittleEndian(buffer.Slice(5, 4));
        if (claimed <= 0 || claimed > (buffer.Length - HeaderSize) / 4)
            return false;
        ref byte start = ref MemoryMarshal.GetReference(buffer);
        int at = HeaderSize;
        int filled = 0;
        for (int i = 0; i < claimed; i++)
        {
            if (buffer.Length - at < 4)
                return false;
            int length = ReadInt32(ref start, at);
            at += 4;
            if (length < 0 || length > buffer.Length - at)
                return false;
            if (length > 0)
                filled++;
            at += length;
        }
        count = claimed;
        nonEmpty = filled;
        return true;
    }

    // A little-endian int32 at an offset the caller has checked.
    private static int ReadInt32(ref byte start, int at)
    {
        int value = Unsafe.ReadUnaligned<int>(ref Unsafe.Add(ref start, at));
        return BitConverter.IsLittleEndian ? value : BinaryPrimitives.ReverseEndianness(value);
    }
}
