/*
 * Exercises how PartPacketAssembler rebuilds a message from parts that arrive out of order,
 * repeat, expire or are malformed, and how PacketBufferReader splits a buffer into entries. Part
 * bodies come from ScriptedBattlePeer's encoder with the datagram head cut off and go straight to
 * HandlePartPacket, which returns true when a part completes a message. The finished message lands
 * in the queue, which the tests drain. xUnit builds a new instance of the class for each test, so
 * no slices or queued packets carry over.
 */
using Tarnhold.Engine.Logging;
using Tarnhold.Game.Battle.Protocol;
using static Tarnhold.Game.Tests.Battle.Protocol.ScriptedBattlePeer;

namespace Tarnhold.Game.Tests.Battle.Protocol;

public class PartReassemblyTests
{
    private readonly IncomingQueue _queue = new();
    private readonly StringWriter _console = new();
    private readonly PartPacketAssembler _assembler;

    public PartReassemblyTests() => _assembler = new PartPacketAssembler(256, _queue, _console);

    // The bytes after the index of a server part packet.
    private static byte[] Body(byte sliceId, int stamp, int number, int count, byte[] slice, byte countType = 1) =>
        Part(0, sliceId, stamp, number, count, countType, slice)[8..];

    /// <summary>
    /// Time is passed in as nowMs instead of being read from a clock, so a test can jump past the
    /// expiry without waiting.
    /// </summary>
    private bool Add(byte sliceId, int stamp, int number, int count, string slice, double nowMs = 0) =>
        _assembler.HandlePartPacket(Body(sliceId, stamp, number, count, System.Text.Encoding.ASCII.GetBytes(slice)), nowMs);

    private List<string> Delivered()
    {
        // Draining empties the queue, so a second call in the same test sees only what was
        // delivered since the first.
        var list = new List<string>();
        while (_queue.TryDequeue(out var p))
            list.Add(p.ReadBytes(out var bytes, p.Remaining) ? System.Text.Encoding.ASCII.GetString(bytes!) : "unreadable");
        return list;
    }

    [Fact]
    public void PartsInOrder312_ReassembleIn123()
    {
        Assert.False(Add(1, 10, 3, 3, "ccc"));
        Assert.False(Add(1, 10, 1, 3, "aaa"));
        Assert.True(Add(1, 10, 2, 3, "bbb"));
        Assert.Equal(["aaabbbccc"], Delivered());
    }

    [Fact]
    public void DuplicateBeforeCompletion_IsRejectedAndLateCopiesAfterItAreIgnored()
    {
        Add(2, 10, 1, 2, "a");
        Assert.False(Add(2, 10, 1, 2, "a"));
        Assert.Contains("Sliced part has been already collected.", _console.ToString());
        Assert.True(Add(2, 10, 2, 2, "b"));
        // The message is complete by now; the unchanged stamp 10 marks these as late copies rather
        // than the start of a new message.
        Assert.False(Add(2, 10, 1, 2, "a"));
        Assert.False(Add(2, 10, 2, 2, "b"));
        Assert.Equal(["ab"], Delivered());
        // A new message under the same slice id with a new stamp collects afresh.
        Add(2, 11, 1, 2, "c");
        Assert.True(Add(2, 11, 2, 2, "d"));
        Assert.Equal(["cd"], Delivered());
    }

    [Fact]
    public void NewStampForABusySliceId_StartsOver()
    {
        Add(3, 10, 1, 3, "old");
        // The part held for stamp 10 must be thrown away: if kept, it would make n1 a duplicate of
        // part 1.
        Add(3, 20, 1, 2, "n1");
        Assert.True(Add(3, 20, 2, 2, "n2"));
        Assert.Equal(["n1n2"], Delivered());
    }

    [Fact]
    public void UnfinishedMessage_Expires()
    {
        Add(4, 10, 1, 2, "old", nowMs: 0);
        _assembler.ExpireStale(PartPacketAssembler.ExpiryMs + 1);
        Assert.True(_assembler.Handler(4).IsPacketReleased);
        // The expired message's stamp is accepted again, unlike after completion, and "old" no
        // longer counts as part 1.
        Add(4, 10, 1, 2, "x", nowMs: 40000);
        Assert.True(Add(4, 10, 2, 2, "y", nowMs: 40001));
        Assert.Equal(["xy"], Delivered());
    }

    [Fact]
    public void PartNumberAboveTheCount_WidensTheMessage()
    {
        // Part 5 of a claimed 3 raises the count to 5. Later parts that still claim 3 don't lower
        // it, so completion waits for all five.
        Add(5, 1, 5, 3, "e");
        Assert.Equal(5, _assembler.Handler(5).PartCount);
        Add(5, 1, 1, 3, "a");
        Add(5, 1, 2, 3, "b");
        Add(5, 1, 3, 3, "c");
        Assert.True(Add(5, 1, 4, 3, "d"));
        Assert.Equal(["abcde"], Delivered());
    }

    [Theory]
    [InlineData(0, 3)]                                   // part number 0
    [InlineData(-1, 3)]
    [InlineData(1, 0)]                                   // count of 0
    [InlineData(1, -5)]
    [InlineData(1, PartPacketAssembler.MaxPartCount + 1)]
    [InlineData(PartPacketAssembler.MaxPartCount + 1, 2)]
    public void OutOfBoundsNumbersAndCounts_AreRejected(int number, int count)
    {
        Assert.False(Add(6, 1, number, count, "z"));
        Assert.Empty(Delivered());
        if (number == 0 && count > 0)
            Assert.Contains("Order number 0 equals or below zero.", _console.ToString());
    }

    [Fact]
    public void MessageLargerThanTheCap_IsDropped()
    {
        // Two such parts exceed the cap by one or two bytes. The claimed count of 3 means the
        // second isn't the last part, so the release checked below comes from the size and not
        // from completion.
        var big = new byte[PartPacketAssembler.MaxMessageBytes / 2 + 1];
        Assert.False(_assembler.HandlePartPacket(Body(7, 1, 1, 3, big), 0));
        Assert.False(_assembler.HandlePartPacket(Body(7, 1, 2, 3, big), 0));
        Assert.True(_assembler.Handler(7).IsPacketReleased);
    }

    [Theory]
    [InlineData("")]
    [InlineData("08")]                 // slice id only
    [InlineData("08 01 01 0A000000")]  // header stops after the stamp
    public void TruncatedHeaders_AreDropped(string hex) =>
        Assert.False(_assembler.HandlePartPacket(Convert.FromHexString(hex.Replace(" ", "")), 0));

    [Fact]
    public void SliceLengthPastTheEnd_IsDropped()
    {
        // With the last byte cut off, the slice length still says 3 but only two bytes follow it.
        var body = Body(8, 1, 1, 1, [1, 2, 3]);
        Assert.False(_assembler.HandlePartPacket(body[..^1], 0));
        Assert.Empty(Delivered());
    }

    [Fact]
    public void MultipleMessage_IsDeliveredEntryByEntry()
    {
        // The buffer's head takes 9 bytes, so the cut at 10 falls inside the first entry's length,
        // and entries can be read only once both parts are joined. The empty middle entry is not
        // delivered.
        var buffer = Buffer(3, "one"u8.ToArray(), [], "two"u8.ToArray());
        Assert.False(_assembler.HandlePartPacket(Body(9, 1, 2, 2, buffer[10..], countType: 2), 0));
        Assert.True(_assembler.HandlePartPacket(Body(9, 1, 1, 2, buffer[..10], countType: 2), 0));
        Assert.Equal(["one", "two"], Delivered());
    }

    [Fact]
    public void BufferEntries_ReadTheirOwnValuesAndStopAtTheirEnd()
    {
        // Entries: a tagged int 7, then a tagged int 9 and a tagged byte 3.
        var buffer = Buffer(2, [1, 7, 0, 0, 0], [1, 9, 0, 0, 0, 8, 3]);
        Assert.Equal(2, PacketBufferReader.Unpack(buffer, _queue));

        Assert.True(_queue.TryDequeue(out var first));
        // One tag and four bytes. The second entry lies further on in the same buffer, so reads
        // past these five must fail instead of running into it.
        Assert.Equal(5, first.Remaining);
        Assert.True(first.ReadValue(out int seven));
        Assert.Equal(7, seven);
        Assert.False(first.TryRead(out _));
        Assert.False(first.ReadValue(out int _));
        Assert.False(first.ReadBytes(out _, 1));

        Assert.True(_queue.TryDequeue(out var second));
        Assert.True(second.ReadValue(out int nine));
        Assert.True(second.ReadValue(out byte three));
        Assert.Equal((9, (byte)3), (nine, three));
        Assert.Equal(0, second.Remaining);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(1000)] // more entries than bytes left
    public void BufferWithABadCount_DeliversNothing(int count)
    {
        Assert.Equal(0, PacketBufferReader.Unpack(Buffer(count, "x"u8.ToArray()), _queue));
        Assert.Empty(Delivered());
    }

    [Fact]
    public void BufferWithANegativeEntryLength_DeliversNothing()
    {
        // The first entry is valid, but the bad length of the second makes the result 0 for the
        // whole buffer, not 1.
        var buffer = Concat(Buffer(2, "ok"u8.ToArray()), Int(-4));
        Assert.Equal(0, PacketBufferReader.Unpack(buffer, _queue));
    }

    [Fact]
    public void The_reassembly_lines_written_through_the_socket_writer_land_in_the_game_log()
    {
        var log = new RecordingLog();
        var queue = new IncomingQueue();
        // LogLineWriter stands where the other tests use a StringWriter and turns the written
        // lines into log entries; the last check makes sure that none of them is empty.
        var assembler = new PartPacketAssembler(256, queue, new LogLineWriter(log));
        assembler.HandlePartPacket(Body(1, 10, 1, 2, System.Text.Encoding.ASCII.GetBytes("aa")), 0);
        assembler.HandlePartPacket(Body(1, 10, 2, 2, System.Text.Encoding.ASCII.GetBytes("bb")), 0);

        Assert.Contains(log.Lines, l => l.Message == "Packet handler inited" && l.Level == ELogLevel.Info);
        Assert.DoesNotContain(log.Lines, l => l.Message.Length == 0);
    }
}
