using System.Buffers;
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Tarnhold.Game.Battle.Protocol;

// Writing several values at once, in one pass: each value is encoded once into a per-thread
// scratch buffer while the buffer length that one-by-one writing would reach (the doubling and
// block rules; the server sees that length) is worked out beside it; the packet's buffer is then
// sized once and the encoded bytes copied in.
public sealed partial class Packet
{
    [ThreadStatic]
    private static byte[]? t_scratch;

    // Encodes the values into the scratch buffer; returns the bytes written, and the length the
    // packet's buffer grows to from (length, offset).
    private static int Encode(ReadOnlySpan<PacketValue> values, ref int length, int offset, out byte[] scratch)
    {
        scratch = t_scratch ??= new byte[256];
        int at = 0;
        foreach (ref readonly var value in values)
        {
            if (value.IsBlock)
            {
                var block = value.AsBlock!;
                int n = block.Length;
                scratch = Room(at + 5 + n);
                scratch[at] = (byte)EValueTag.Int;
                BinaryPrimitives.WriteInt32LittleEndian(scratch.AsSpan(at + 1, 4), n);
                block.CopyTo(scratch.AsSpan(at + 5));
                at += 5 + n;
                length = Doubled(length, offset + 5);
                offset += 5;
                if (offset + n > length)
                    length += n;
                offset += n;
                continue;
            }
            int size;
            switch (value.Tag)
            {
                case EValueTag.Int:
                case EValueTag.Float:
                    scratch = Room(at + 5);
                    BinaryPrimitives.WriteInt32LittleEndian(scratch.AsSpan(at + 1, 4), value.Tag == EValueTag.Int ? value.AsInt : BitConverter.SingleToInt32Bits(value.AsFloat));
                    size = 4;
                    break;
                case EValueTag.Bool:
                    scratch = Room(at + 2);
                    scratch[at + 1] = value.AsBool ? (byte)1 : (byte)0;
                    size = 1;
                    break;
                case EValueTag.Byte:
                    scratch = Room(at + 2);
                    scratch[at + 1] = value.AsByte;
                    size = 1;
                    break;
                case EValueTag.UShort:
                    scratch = Room(at + 3);
                    BinaryPrimitives.WriteUInt16LittleEndian(scratch.AsSpan(at + 1, 2), value.AsUShort);
                    size = 2;
                    break;
                case EValueTag.Vector2:
                    scratch = Room(at + 9);
                    WriteFloats(scratch.AsSpan(at + 1, 8), value.AsVector2.X, value.AsVector2.Y);
                    size = 8;
                    break;
                case EValueTag.Vector3:
                    var v3 = value.AsVector3;
                    scratch = Room(at + 13);
                    WriteFloats(scratch.AsSpan(at + 1, 8), v3.X, v3.Y);
                    BinaryPrimitives.WriteSingleLittleEndian(scratch.AsSpan(at + 9, 4), v3.Z);
                    size = 12;
                    break;
                case EValueTag.Quaternion:
                    var q = value.AsQuaternion;
                    scratch = Room(at + 17);
                    WriteFloats(scratch.AsSpan(at + 1, 8), q.X, q.Y);
                    WriteFloats(scratch.AsSpan(at + 9, 8), q.Z, q.W);
                    size = 16;
                    break;
                case EValueTag.String:
                    var text = value.AsString!;
                    scratch = Room(at + 5 + Utf8.GetMaxByteCount(text.Length));
                    int count = EncodeString(text, scratch.AsSpan(at + 5));
                    BinaryPrimitives.WriteInt32LittleEndian(scratch.AsSpan(at + 1, 4), count);
                    size = 4 + count;
                    break;
                default:
                    continue;
            }
            scratch[at] = (byte)value.Tag;
            at += 1 + size;
            length = Doubled(length, offset + 1 + size);
            offset += 1 + size;
        }
        return at;
    }

    // The scratch buffer with room for at least this many bytes (kept at the largest size asked).
    private static byte[] Room(int needed)
    {
        var scratch = t_scratch!;
        if (needed <= scratch.Length)
            return scratch;
        Array.Resize(ref scratch, Math.Max(needed, scratch.Length * 2));
        t_scratch = scratch;
        return scratch;
    }

    private static void WriteFloats(Span<byte> span, float a, float b)
    {
        BinaryPrimitives.WriteSingleLittleEndian(span, a);
        BinaryPrimitives.WriteSingleLittleEndian(span.Slice(4), b);
    }

    // Appends the encoded values, growing the buffer once to the length they reach.
    private void Append(ReadOnlySpan<PacketValue> values)
    {
        int length = _data.Length;
        int written = Encode(values, ref length, _offset, out var scratch);
        if (length > _data.Length)
            Array.Resize(ref _data, length);
        scratch.AsSpan(0, written).CopyTo(_data.AsSpan(_offset));
        _offset += written;
    }

    // Encodes a string into a span with room for it; returns the bytes written.
    private static int EncodeString(string text, Span<byte> destination)
    {
        if (text.Length == 0)
            return 0;
        if (Ascii.FromUtf16(text, destination, out int written) == OperationStatus.Done)
            return written;
        return Utf8.GetBytes(text, destination);
    }

    private static int Doubled(int length, int needed)
    {
        while (needed > length)
            length *= 2;
        return length;
    }
}
