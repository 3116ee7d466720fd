using System.Buffers.Binary;

namespace Tarnhold.Game.Battle.Protocol;

/// <summary>
/// Unpacks a packet buffer: 1 skipped byte, a skipped int32, the entry count, then entries of an
/// int32 length and that many bytes of one server message. The whole buffer is checked before
/// anything is queued, so a malformed one delivers nothing; empty entries are skipped.
/// </summary>
internal static class PacketBufferReader
{
    private const int HeaderSize = 9;

    /// <summary>Queues one incoming packet per non-empty entry; returns how many were queued.</summary>
    public static int Unpack<TSink>(ReadOnlySpan<byte> buffer, TSink queue)
        where TSink : IPacketSink
    {
        if (!TryCount(buffer, out int count))
            return 0;
        int at = HeaderSize;
        int queued = 0;
        for (int i = 0; i < count; i++)
        {
            int length = BinaryPrimitives.ReadInt32LittleEndian(buffer.Slice(at, 4));
            at += 4;
            if (length > 0 && queue.Enqueue(new Packet(buffer.Slice(at, length).ToArray())))
                queued++;
            at += length;
        }
        return queued;
    }

    /// <summary>True when every entry's length lies inside the buffer; the count of entries to read.</summary>
    internal static bool TryCount(ReadOnlySpan<byte> buffer, out int count)
    {
        count = 0;
        if (buffer.Length < HeaderSize)
            return false;
        int claimed = BinaryPrimitives.ReadInt32LittleEndian(buffer.Slice(5, 4));
        if (claimed <= 0 || claimed > (buffer.Length - HeaderSize) / 4)
            return false;
        int at = HeaderSize;
        for (int i = 0; i < claimed; i++)
        {
            if (buffer.Length - at < 4)
                return false;
            int length = BinaryPrimitives.ReadInt32LittleEndian(buffer.Slice(at, 4));
            at += 4;
            if (length < 0 || length > buffer.Length - at)
                return false;
            at += length;
        }
        count = claimed;
        return true;
    }
}
