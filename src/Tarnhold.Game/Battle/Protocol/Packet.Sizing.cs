using System.Buffers;
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Tarnhold.Game.Battle.Protocol;

// Writing several values at once, with the buffer grown once to the length that one-by-one
// writing would reach (the doubling and block rules; the server sees that length). Values without
// byte blocks are sized from their lengths and written straight in; with a block among them each
// value is encoded once into a per-thread scratch buffer while that length is worked out beside it.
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
                if (at + 5 + n > scratch.Length)
                    scratch = Grow(at + 5 + n);
                scratch[at] = (byte)EValueTag.Int;
                PutInt(scratch, at + 1, n);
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
            if (value.Tag == EValueTag.String)
            {
                var text = value.AsString!;
                int most = at + 5 + Utf8.GetMaxByteCount(text.Length);
                if (most > scratch.Length)
                    scratch = Grow(most);
                int count = EncodeString(text, scratch.AsSpan(at + 5));
                PutInt(scratch, at + 1, count);
                size = 4 + count;
            }
            else
            {
                // Room for the largest fixed value (a quaternion) after its tag.
                if (at + 17 > scratch.Length)
                    scratch = Grow(at + 17);
                switch (value.Tag)
                {
                    case EValueTag.Int:
                        PutInt(scratch, at + 1, value.AsInt);
                        size = 4;
                        break;
                    case EValueTag.Float:
                        PutFloat(scratch, at + 1, value.AsFloat);
                        size = 4;
                        break;
                    case EValueTag.Bool:
                        scratch[at + 1] = value.AsBool ? (byte)1 : (byte)0;
                        size = 1;
                        break;
                    case EValueTag.Byte:
                        scratch[at + 1] = value.AsByte;
                        size = 1;
                        break;
                    case EValueTag.UShort:
                        ushort u = value.AsUShort;
                        Unsafe.WriteUnaligned(ref At(scratch, at + 1), BitConverter.IsLittleEndian ? u : BinaryPrimitives.ReverseEndianness(u));
                        size = 2;
                        break;
                    case EValueTag.Vector2:
                        var v2 = value.AsVector2;
                        PutFloat(scratch, at + 1, v2.X);
                        PutFloat(scratch, at + 5, v2.Y);
                        size = 8;
                        break;
                    case EValueTag.Vector3:
                        var v3 = value.AsVector3;
                        PutFloat(scratch, at + 1, v3.X);
                        PutFloat(scratch, at + 5, v3.Y);
                        PutFloat(scratch, at + 9, v3.Z);
                        size = 12;
                        break;
                    case EValueTag.Quaternion:
                        var q = value.AsQuaternion;
                        PutFloat(scratch, at + 1, q.X);
                        PutFloat(scratch, at + 5, q.Y);
                        PutFloat(scratch, at + 9, q.Z);
                        PutFloat(scratch, at + 13, q.W);
                        size = 16;
                        break;
                    default:
                        continue;
                }
            }
            scratch[at] = (byte)value.Tag;
            at += 1 + size;
            length = Doubled(length, offset + 1 + size);
            offset += 1 + size;
        }
        return at;
    }

    // A larger scratch buffer with what was written so far (kept at the largest size asked).
    private static byte[] Grow(int needed)
    {
        var scratch = t_scratch!;
        Array.Resize(ref scratch, Math.Max(needed, scratch.Length * 2));
        t_scratch = scratch;
        return scratch;
    }

    // Little-endian stores at offsets the caller has made room for.
    private static ref byte At(byte[] buffer, int at) => ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(buffer), at);

    private static void PutInt(byte[] buffer, int at, int value) =>
        Unsafe.WriteUnaligned(ref At(buffer, at), BitConverter.IsLittleEndian ? value : BinaryPrimitives.ReverseEndianness(value));

    private static void PutFloat(byte[] buffer, int at, float value) => PutInt(buffer, at, BitConverter.SingleToInt32Bits(value));

    // Appends the values, growing the buffer once to the length they reach: written straight in
    // when no byte block is among them, else encoded into the scratch buffer and copied.
    private void Append(ReadOnlySpan<PacketValue> values)
    {
        if (values.IsEmpty)
            return;
        int least = _offset;
        if (LeastSize(values, ref least))
        {
            EnsureRoom(least);
            _offset = WriteValues(ref _data, _offset, values, ref least);
            return;
        }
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
