/*
 * Checks the exact bytes that Packet produces: the type byte, then each value as a one-byte tag
 * followed by little-endian data. Data is the whole buffer, not just the written part, so
 * comparing it also pins how the buffer grows from its first 32 bytes, while Offset marks where
 * the written bytes end. Fixed hex strings pin the format, and the longer cases compare other ways
 * of building a packet with one-by-one writes as the reference.
 */
using System.Numerics;
using Tarnhold.Game.Battle.Protocol;

namespace Tarnhold.Game.Tests.Battle.Protocol;

public class PacketWriteTests
{
    private static byte[] Hex(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    private static byte[] Padded(string hex, int length)
    {
        var head = Hex(hex);
        // The new array is all zeros, which is how a packet's buffer looks past its last written
        // byte.
        var all = new byte[length];
        head.CopyTo(all, 0);
        return all;
    }

    [Fact]
    public void Connect_IsThe32ByteDatagramWithTheIndex()
    {
        // The ushort cast selects tag 9, and 0x0102 goes out low byte first as 02 01; a plain int
        // would take tag 1 and four bytes.
        var packet = new Packet(EPacketType.Connect, (ushort)0x0102);
        Assert.Equal(Padded("05 09 02 01", 32), packet.Data);
    }

    [Fact]
    public void Ping_MatchesTheDocumentedBytes()
    {
        var packet = new Packet(EPacketType.Ping, 350, 0);
        Assert.Equal(Padded("09 01 5E 01 00 00 01 00 00 00 00", 32), packet.Data);
    }

    [Fact]
    public void FortyByteString_DoublesTheBufferTo64()
    {
        var packet = new Packet(EPacketType.Reliable);
        packet.Write(new string('a', 40));
        // The type, the tag, a four-byte length and 40 characters make 46 bytes, past 32 but
        // within one doubling.
        Assert.Equal(64, packet.Length);
        Assert.Equal(46, packet.Offset);
        Assert.Equal(Hex("01 04 28 00 00 00"), packet.Data[..6]);
        Assert.All(packet.Data[46..], b => Assert.Equal(0, b));
    }

    [Fact]
    public void BlockThatDoesNotFit_GrowsByItsLengthNotByDoubling()
    {
        var block = new byte[512];
        // Values run from 1 to 251 and are never zero, so block bytes can't be mistaken for the
        // zero tail.
        for (int i = 0; i < block.Length; i++)
            block[i] = (byte)(i % 251 + 1);
        var at23 = new Packet(EPacketType.Reliable);
        at23.Write(new string('x', 15));   // 1 + 1 + 4 + 15 = 21
        at23.Write(true);                  // 23
        Assert.Equal(23, at23.Offset);
        Assert.True(at23.AddData(block));
        // The five-byte length header ends at 28 and still fits in 32. The 512 bytes don't, so the
        // buffer becomes 32 + 512 = 544, where doubling would have ended at 1024. The block stops
        // at 540, leaving four zeros.
        Assert.Equal(544, at23.Length);
        Assert.Equal(Hex("01 00 02 00 00"), at23.Data[23..28]);
        Assert.Equal(block, at23.Data[28..540]);
        Assert.Equal(new byte[4], at23.Data[540..]);
    }

    [Fact]
    public void ValuesWrittenTogether_GrowExactlyAsWrittenOneByOne()
    {
        var block = new byte[512];
        var together = new Packet(EPacketType.Reliable, new string('x', 15), true, block, 7, new string('y', 100), new byte[3]);
        var single = new Packet(EPacketType.Reliable);
        single.Write(new string('x', 15));
        single.Write(true);
        single.AddData(block);
        // The int moves the offset from 540 to 545, one past 544, which forces the doubling; the
        // string then ends at 650 and the last block at 658.
        single.Write(7);
        single.Write(new string('y', 100));
        single.AddData(new byte[3]);
        Assert.Equal(1088, single.Length); // 544, doubled for the int and the string, then the last block fits
        Assert.Equal(single.Data, together.Data);
    }

    /// <summary>A spawn command's fixed fields and arguments written one value at a time: the bytes every other path must give.</summary>
    internal static Packet SpawnCommandOneByOne(PacketValue[] arguments)
    {
        var single = new Packet(EPacketType.Reliable);
        single.Write((ushort)7);
        single.Write((byte)EClientCommandType.SpawnCohort);
        single.Write("session-uid-0001");
        foreach (var a in arguments)
            single.Write(in a);
        return single;
    }

    public static TheoryData<PacketValue[]> AppendedCommands => new()
    {
        { new PacketValue[] { "tower_12", "tower_31", 3, new Vector2(1, 2), new Vector2(3, 4), new Vector2(5, 6), 0.5f } },
        { new PacketValue[] { "Жёлтая башня", new string('щ', 300), (ushort)9, true } },
        { new PacketValue[] { new byte[700], "после блока", new Quaternion(1, 2, 3, 4), new Vector3(5, 6, 7) } },
        // Twenty characters would fit 64 bytes as ASCII, but these take two bytes each: 128.
        { new PacketValue[] { new string('ж', 20) } },
        { new PacketValue[] { "tower_Ж", (string?)null, PacketValue.None, new string('a', 40) + "ё", 1 } },
        { new PacketValue[] { } },
        // Blocks between values whose doubling reaches past them, and a wide string after both.
        { new PacketValue[] { new byte[20], 5, new byte[40], new Vector3(1, 2, 3), new string('ы', 30) } },
        { new PacketValue[] { new byte[0], new byte[1], "", 1.5f } },
        // Longer than the first encoding buffer: the wide string and the block each outgrow it.
        { new PacketValue[] { new string('a', 2020), "ёжик в тумане", new byte[3000], "хвост" } },
        { new PacketValue[] { new string('ж', 1500), new Quaternion(1, 2, 3, 4) } },
        // Longer than any buffer kept between commands.
        { new PacketValue[] { new byte[70000], "после" } },
    };

    [Theory]
    [MemberData(nameof(AppendedCommands))]
    public void ArgumentsAppendedTogether_AreTheBytesOfOneByOneWrites(PacketValue[] arguments)
    {
        var together = new Packet(EPacketType.Reliable);
        together.Write((ushort)7);
        together.Write((byte)EClientCommandType.SpawnCohort);
        together.Write("session-uid-0001");
        together.WriteAll(arguments);
        var single = SpawnCommandOneByOne(arguments);
        var command = new Packet(EPacketType.Reliable, [(ushort)7, (byte)EClientCommandType.SpawnCohort, "session-uid-0001"], arguments);

        Assert.Equal(single.Offset, together.Offset);
        // Comparing whole buffers also demands equal capacity, so a path that sizes the buffer
        // once for the total must still end at the length that step-by-step growth gives.
        Assert.Equal(single.Data, together.Data);
        Assert.Equal(single.Offset, command.Offset);
        Assert.Equal(single.Data, command.Data);
    }

    [Fact]
    public void EveryTag_IsWrittenLittleEndianAfterItsTag()
    {
        var packet = new Packet(
            EPacketType.Unreliable,
            -2, true, 1.5f, "Ж", new Vector3(1, 2, 3), new Quaternion(0, 0, 0, 1), new Vector2(-1, 0.5f), (byte)200, (ushort)65534);
        // These add up to 1 + 5 + 2 + 5 + 7 + 13 + 17 + 9 + 2 + 3 = 64 bytes, so the last value
        // fills the doubled buffer exactly and must not make it grow again.
        var expected = Hex(
            "00" + "01 FEFFFFFF" + "02 01" + "03 0000C03F" + "04 02000000 D096" +
            "05 0000803F 00000040 00004040" + "06 00000000 00000000 00000000 0000803F" +
            "07 000080BF 0000003F" + "08 C8" + "09 FEFF");
        Assert.Equal(expected, packet.Data[..expected.Length]);
        Assert.Equal(64, packet.Length);
    }

    [Fact]
    public void MissingValues_WriteNothing()
    {
        // A null string, a null block and None leave no tag behind; only the type and the tagged
        // byte 11 remain.
        var packet = new Packet(EPacketType.Reliable, (byte)11, (string?)null, PacketValue.None, (byte[]?)null);
        Assert.Equal(Padded("01 08 0B", 32), packet.Data);
    }

    [Fact]
    public void Payload_IsEverythingAfterTheTypeByte()
    {
        var packet = new Packet(EPacketType.Reliable, (ushort)3, (byte)4);
        // Three bytes for the tagged ushort and two for the tagged byte; the zeros up to 32 are
        // not payload.
        Assert.Equal(5, packet.PayloadLength);
        Assert.Equal(Hex("09 03 00 08 04"), packet.GetPayload());
    }
}
