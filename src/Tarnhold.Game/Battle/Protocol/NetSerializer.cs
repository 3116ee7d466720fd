using System.Buffers.Binary;
using System.Numerics;
using Tarnhold.Engine.Rendering;

namespace Tarnhold.Game.Battle.Protocol;

/// <summary>
/// Untagged little-endian readers for the byte blocks inside server messages (model records,
/// ability payloads, offers, chat, buffers). Each reader returns the value at <c>start</c> and
/// reports how many bytes it took; the caller adds that to its own position. Reading past the end
/// throws (<see cref="ArgumentOutOfRangeException"/>), and a negative or oversized count throws
/// <see cref="InvalidDataException"/> before anything is allocated; the delivery loop catches both.
/// </summary>
public static class NetSerializer
{
    public static int DeserializeInt(byte[] data, int start, out int bytesUsed)
    {
        bytesUsed = 4;
        return BinaryPrimitives.ReadInt32LittleEndian(Slice(data, start, 4));
    }

    public static float DeserializeFloat(byte[] data, int start, out int bytesUsed)
    {
        bytesUsed = 4;
        return BinaryPrimitives.ReadSingleLittleEndian(Slice(data, start, 4));
    }

    /// <summary>True only when the byte is 1.</summary>
    public static bool DeserializeBool(byte[] data, int start, out int bytesUsed)
    {
        bytesUsed = 1;
        return Slice(data, start, 1)[0] == 1;
    }

    /// <summary>An int32 byte count, then that many bytes of UTF-8.</summary>
    public static string DeserializeString(byte[] data, int start, out int bytesUsed)
    {
        int count = BinaryPrimitives.ReadInt32LittleEndian(Slice(data, start, 4));
        if (count < 0 || count > data.Length - start - 4)
            throw new InvalidDataException("String length " + count + " at " + start + " does not fit in " + data.Length + " bytes.");
        bytesUsed = 4 + count;
        return WireText.Decode(data.AsSpan(start + 4, count));
    }

    public static Vector2 DeserializeVector2(byte[] data, int start, out int bytesUsed)
    {
        var s = Slice(data, start, 8);
        bytesUsed = 8;
        return new Vector2(BinaryPrimitives.ReadSingleLittleEndian(s), BinaryPrimitives.ReadSingleLittleEndian(s.Slice(4)));
    }

    /// <summary>An int32 count n, then n 2D vectors.</summary>
    public static Vector2[] DeserializeVector2Array(byte[] data, int start, out int bytesUsed)
    {
        int count = BinaryPrimitives.ReadInt32LittleEndian(Slice(data, start, 4));
        if (count < 0 || count > (data.Length - start - 4) / 8)
            throw new InvalidDataException("Vector count " + count + " at " + start + " does not fit in " + data.Length + " bytes.");
        var result = new Vector2[count];
        int at = start + 4;
        for (int i = 0; i < count; i++, at += 8)
            result[i] = new Vector2(BinaryPrimitives.ReadSingleLittleEndian(data.AsSpan(at)), BinaryPrimitives.ReadSingleLittleEndian(data.AsSpan(at + 4)));
        bytesUsed = 4 + 8 * count;
        return result;
    }

    /// <summary>Four float32 components r, g, b, a, taken as they are.</summary>
    public static Color DeserializeColor(byte[] data, int start, out int bytesUsed)
    {
        var s = Slice(data, start, 16);
        bytesUsed = 16;
        return new Color(
            BinaryPrimitives.ReadSingleLittleEndian(s),
            BinaryPrimitives.ReadSingleLittleEndian(s.Slice(4)),
            BinaryPrimitives.ReadSingleLittleEndian(s.Slice(8)),
            BinaryPrimitives.ReadSingleLittleEndian(s.Slice(12)));
    }

    private static ReadOnlySpan<byte> Slice(byte[] data, int start, int length)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (start < 0 || length > data.Length - start)
            throw new ArgumentOutOfRangeException(nameof(start), "Reading " + length + " bytes at " + start + " runs past the end of " + data.Length + " bytes.");
        return data.AsSpan(start, length);
    }
}
