using System.Buffers.Binary;
using Tarnhold.Game.Battle.Protocol;

namespace Tarnhold.Game.Tests.Battle.Protocol;

/// <summary>A datagram's buffer of messages, unpacked from a receive buffer that is reused right after.</summary>
public class BufferUnpackTests
{
    // A buffer: the skipped byte and int32, the count, then each entry's length and bytes.
    private static byte[] Buffer(int count, IEnumerable<byte[]> entries)
    {
        var bytes = new List<byte> { 0, 0, 0, 0, 0 };
        bytes.AddRange(BitConverter.GetBytes(count));
        foreach (var entry in entries)
        {
            bytes.AddRange(BitConverter.GetBytes(entry.Length));
            bytes.AddRange(entry);
        }
        return bytes.ToArray();
    }

    // Entry i: a tagged byte i and a tagged int32 1000 + i; every third entry is empty.
    private static byte[] Entry(int i)
    {
        if (i % 3 == 2)
            return [];
        var entry = new byte[] { 8, (byte)i, 1, 0, 0, 0, 0 };
        BinaryPrimitives.WriteInt32LittleEndian(entry.AsSpan(3), 1000 + i);
        return entry;
    }

    private static List<int> NonEmpty(int count)
    {
        var kept = new List<int>();
        for (int i = 0; i < count; i++)
            if (i % 3 != 2)
                kept.Add(i);
        return kept;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(31)]
    [InlineData(32)]
    [InlineData(33)]
    [InlineData(100)]
    public void Every_non_empty_entry_is_delivered_in_order_and_keeps_its_bytes_after_the_receive_buffer_is_reused(int count)
    {
        var queue = new IncomingQueue();
        var received = Buffer(count, Enumerable.Range(0, count).Select(Entry));
        var expected = NonEmpty(count);

        Assert.Equal(expected.Count, PacketBufferReader.Unpack(received, queue));
        // The receive thread reads the next datagram into the same buffer.
        Array.Fill(received, (byte)0xEE);

        int firstLogId = 0;
        foreach (int i in expected)
        {
            Assert.True(queue.TryDequeue(out var packet));
            firstLogId = firstLogId == 0 ? packet.LogId : firstLogId;
            Assert.Equal(firstLogId + expected.IndexOf(i), packet.LogId);
            Assert.True(packet.ReadValue(out byte index));
            Assert.True(packet.ReadValue(out int value));
            Assert.Equal((i, 1000 + i), (index, value));
            Assert.Equal(0, packet.Remaining);
        }
        Assert.False(queue.TryDequeue(out _));
    }

    [Theory]
    [InlineData(32, -1)] // a negative length in the last entry
    [InlineData(32, 100)] // the last entry runs past the end
    [InlineData(33, -1)]
    [InlineData(33, 100)]
    [InlineData(5, 0)] // the count claims an entry more than there is
    public void A_buffer_with_one_bad_entry_delivers_none_of_them(int count, int lastLength)
    {
        var queue = new IncomingQueue();
        var entries = Enumerable.Range(0, count - 1).Select(Entry).ToList();
        var buffer = Buffer(count, entries);
        if (lastLength != 0)
            buffer = [.. buffer, .. BitConverter.GetBytes(lastLength), 8, 1];

        Assert.Equal(0, PacketBufferReader.Unpack(buffer, queue));
        Assert.False(queue.TryDequeue(out _));
    }
}
