/*
 * Checks the untagged wire readers of NetSerializer against bytes written out in hex. A reader
 * takes an array and a start offset and reports how many bytes it used, so a caller walks a
 * message by adding that count to its offset. Broken counts in strings and vector arrays must end
 * in InvalidDataException, and fixed-size reads past the end in ArgumentOutOfRangeException.
 */
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Protocol;

namespace Tarnhold.Game.Tests.Battle.Protocol;

public class NetSerializerTests
{
    private static byte[] Hex(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    [Fact]
    public void ReadersReportTheBytesTheyTook()
    {
        // The leading FF is skipped, so a reader that ignored its offset would fail. The values
        // start at 1, 5, 9, 10, 17, 25 and 45, and the colour ends the array at 61.
        var data = Hex("FF 07000000 0000C03F 01 03000000 616263 0000803F 000000C0 02000000 0000803F 00000040 00004040 00008040" +
                       " 00005043 00000000 00000000 0000803F");
        int at = 1;
        Assert.Equal(7, NetSerializer.DeserializeInt(data, at, out int used));
        at += used;
        Assert.Equal(1.5f, NetSerializer.DeserializeFloat(data, at, out used));
        at += used;
        Assert.True(NetSerializer.DeserializeBool(data, at, out used));
        at += used;
        Assert.Equal("abc", NetSerializer.DeserializeString(data, at, out used));
        // Four bytes of count plus three of text.
        Assert.Equal(7, used);
        at += used;
        Assert.Equal(new Vector2(1, -2), NetSerializer.DeserializeVector2(data, at, out used));
        at += used;
        Assert.Equal(new[] { new Vector2(1, 2), new Vector2(3, 4) }, NetSerializer.DeserializeVector2Array(data, at, out used));
        // Four bytes of count plus two vectors of eight bytes.
        Assert.Equal(20, used);
        at += used;
        Assert.Equal(new Color(208, 0, 0, 1), NetSerializer.DeserializeColor(data, at, out used));
        Assert.Equal(16, used);
        Assert.Equal(data.Length, at + used);
    }

    [Fact]
    public void EmptyString_TakesFourBytes()
    {
        Assert.Equal(string.Empty, NetSerializer.DeserializeString(new byte[4], 0, out int used));
        Assert.Equal(4, used);
    }

    [Theory]
    [InlineData("FFFFFFFF")]         // negative count
    [InlineData("05000000 6162")]    // count past the end
    public void BadStringCounts_FailCleanly(string hex) =>
        Assert.Throws<InvalidDataException>(() => NetSerializer.DeserializeString(Hex(hex), 0, out _));

    [Theory]
    [InlineData("FFFFFFFF")]
    [InlineData("FFFFFF7F 00000000")] // a huge count is refused before anything is allocated
    [InlineData("02000000 0000803F 00000040")]
    public void BadVectorCounts_FailCleanly(string hex) =>
        Assert.Throws<InvalidDataException>(() => NetSerializer.DeserializeVector2Array(Hex(hex), 0, out _));

    [Fact]
    public void ReadingPastTheEnd_Throws()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => NetSerializer.DeserializeInt(new byte[3], 0, out _));
        // The array holds the 16 bytes a colour needs, but from offset 1 only 15 are left.
        Assert.Throws<ArgumentOutOfRangeException>(() => NetSerializer.DeserializeColor(new byte[16], 1, out _));
    }
}
