/*
 * Checks how a Packet built from received bytes is read. A value is a tag byte followed by its
 * little-endian data, and reads move the packet's Offset forward, so the tests follow both the
 * values and where the offset stands after success, a wrong type or damaged data. Failures are
 * reported by a false result and a default value, not by an exception. The last tests cover the
 * log ids that received packets take from LogIDGenerator, including several threads numbering at
 * once.
 */
using System.Numerics;
using Tarnhold.Game.Battle.Protocol;

namespace Tarnhold.Game.Tests.Battle.Protocol;

public class PacketReadTests
{
    private static Packet Incoming(string hex) => new(Convert.FromHexString(hex.Replace(" ", "")));

    [Fact]
    public void ReadsEveryTagInOrder()
    {
        // One value for each tag from 1 to 9. Multi-byte numbers are low byte first: FEFFFFFF is
        // -2 and FEFF is 65534. The string's count of 2 is in bytes, for one letter.
        var p = Incoming(
            "01 FEFFFFFF 02 01 03 0000C03F 04 02000000 D096 05 0000803F 00000040 00004040" +
            " 06 00000000 00000000 00000000 0000803F 07 000080BF 0000003F 08 C8 09 FEFF");
        Assert.True(p.ReadValue(out int i) && i == -2);
        Assert.True(p.ReadValue(out bool b) && b);
        Assert.True(p.ReadValue(out float f) && f == 1.5f);
        Assert.True(p.ReadString(out var s) && s == "Ж");
        Assert.True(p.ReadValue(out Vector3 v3) && v3 == new Vector3(1, 2, 3));
        Assert.True(p.ReadValue(out Quaternion q) && q == Quaternion.Identity);
        Assert.True(p.ReadValue(out Vector2 v2) && v2 == new Vector2(-1, 0.5f));
        Assert.True(p.ReadValue(out byte by) && by == 200);
        Assert.True(p.ReadValue(out ushort us) && us == 65534);
        // Nothing is left over, so the reads together took exactly the bytes given.
        Assert.False(p.TryRead(out _));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("636F686F72745F3137", "cohort_17")]
    [InlineData("C3A9", "é")]                                  // a Latin-1 letter, two UTF-8 bytes
    [InlineData("746F7765725FD096D0B5D0BBD182D0B0D18F", "tower_Желтая")]
    [InlineData("41FF42", "A\uFFFDB")]                        // a byte that is no UTF-8: the replacement character
    public void Strings_AreUtf8_WhetherReadAsStringsOrAsValues(string utf8, string expected)
    {
        expected = System.Text.RegularExpressions.Regex.Unescape(expected);
        var bytes = Convert.FromHexString(utf8);
        // Tag 4, then four bytes of count, then the text from byte 5. The count is of UTF-8 bytes,
        // so "é" has a count of 2.
        var data = new byte[5 + bytes.Length];
        data[0] = 4;
        BitConverter.GetBytes(bytes.Length).CopyTo(data, 1);
        bytes.CopyTo(data, 5);
        Assert.True(new Packet(data).ReadString(out var text));
        Assert.Equal(expected, text);
        // A fresh packet, because the first read has moved the other one to its end.
        Assert.True(new Packet(data).TryRead(out var value));
        Assert.Equal(expected, value.AsString);
    }

    [Fact]
    public void AtTheEnd_TryReadFailsWithInt0()
    {
        var p = Incoming("08 05");
        // The byte value takes both bytes, so the next read starts at offset 2 with nothing left
        // and must not move it.
        Assert.True(p.TryRead(out _));
        Assert.False(p.TryRead(out var value));
        Assert.Equal(EValueTag.Int, value.Tag);
        Assert.Equal(0, value.AsInt);
        Assert.Equal(2, p.Offset);
    }

    /// <summary>
    /// A failed read does not go back to the tag. In the first case the tag takes one byte and the
    /// count four, and only then is 10 found to exceed the three bytes left, so the offset stays at
    /// 5.
    /// </summary>
    [Theory]
    [InlineData("04 0A000000 414243", 5)]      // count runs past the end: offset after the count
    [InlineData("04 FFFFFFFF 414243", 5)]      // negative count fails the same way
    [InlineData("04 0100", 1)]                 // count itself cut short: offset after the tag
    [InlineData("01 0100", 1)]                 // int cut short
    [InlineData("63 01020304", 1)]             // unknown tag
    [InlineData("00 01020304", 1)]             // tag 0 is not a value
    public void FailedReads_LeaveTheOffsetWhereTheFaultWasFound(string hex, int offset)
    {
        var p = Incoming(hex);
        Assert.False(p.TryRead(out var value));
        Assert.Equal(0, value.AsInt);
        Assert.Equal(offset, p.Offset);
    }

    [Fact]
    public void WrongTypedRead_FailsAndSkipsTheValue()
    {
        var p = Incoming("08 07 01 05000000");
        // The value 08 07 is a whole byte value, so the failed int read still steps over it, to
        // offset 2, and the next read finds the int 5 intact.
        Assert.False(p.ReadValue(out int first));
        Assert.Equal(0, first);
        Assert.Equal(2, p.Offset);
        Assert.True(p.ReadValue(out int second));
        Assert.Equal(5, second);
        Assert.False(Incoming("01 05000000").ReadString(out var text));
        Assert.Null(text);
    }

    [Fact]
    public void BoolByteOf2_ReadsFalseInBothEncodings()
    {
        // The read itself succeeds; it is the value that is false. Only the byte 1 is seen to give
        // true in these tests, so treating any nonzero byte as true would break this.
        Assert.True(Incoming("02 02").ReadValue(out bool tagged));
        Assert.False(tagged);
        Assert.False(NetSerializer.DeserializeBool([2], 0, out int used));
        Assert.Equal(1, used);
    }

    [Fact]
    public void ReadValueAsObject_TakesAnyValue()
    {
        var p = Incoming("04 01000000 41 08 03");
        Assert.True(p.ReadValue(out object? text) && (string)text! == "A");
        // Unboxing works only with the exact type, so the cast would throw if the byte had been
        // boxed as an int.
        Assert.True(p.ReadValue(out object? b) && (byte)b! == 3);
    }

    /// <summary>
    /// Too long and negative lengths are refused whole: no partial copy, a null array and an
    /// unmoved offset.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(-1, false)]
    public void ReadBytes_CopiesOnlyWhatIsThere(int length, bool ok)
    {
        var p = Incoming("0A0B0C");
        Assert.Equal(ok, p.ReadBytes(out var bytes, length));
        if (ok)
            Assert.Equal(new byte[] { 10, 11, 12 }, bytes);
        else
            Assert.Null(bytes);
        Assert.Equal(ok ? 3 : 0, p.Offset);
    }

    [Fact]
    public void IncomingPackets_TakeIncreasingLogIds()
    {
        var a = Incoming("00");
        var b = Incoming("00");
        // Building the packet is enough to take an id; nothing has to be read.
        Assert.True(b.LogId > a.LogId && a.LogId > 0);
    }

    [Fact]
    public void LogIds_RiseOnEachThreadAndNeverRepeatAcrossThreads()
    {
        // Threads that number packets side by side, as tests and the receive threads of two battles do.
        var ids = new int[4][];
        var threads = new Thread[ids.Length];
        for (int t = 0; t < threads.Length; t++)
        {
            // Each thread needs its own copy, because the lambda would otherwise share t, which
            // the loop goes on changing.
            int slot = t;
            threads[t] = new Thread(() =>
            {
                var mine = new int[700];
                // Every seventh step reserves a run of 300 ids, the others take one. That is 100
                // runs and 600 single ids, or 30,600 per thread.
                for (int k = 0; k < mine.Length; k++)
                    mine[k] = k % 7 == 0 ? LogIDGenerator.Reserve(300) : Incoming("00").LogId;
                ids[slot] = mine;
            });
            threads[t].Start();
        }
        // The arrays are read only after all threads have ended, so they are complete and need no
        // lock.
        foreach (var thread in threads)
            thread.Join();

        var seen = new HashSet<int>();
        foreach (var mine in ids)
        {
            for (int k = 0; k < mine.Length; k++)
            {
                // Rising order is required only within a thread; between threads the ids may
                // interleave but not repeat, which the shared set checks.
                Assert.True(k == 0 || mine[k] > mine[k - 1]);
                // A reservation owns its whole run of numbers.
                int taken = k % 7 == 0 ? 300 : 1;
                for (int n = 0; n < taken; n++)
                    Assert.True(seen.Add(mine[k] + n), "log id " + (mine[k] + n) + " given twice");
            }
        }
    }
}
