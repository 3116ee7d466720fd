using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace Tarnhold.Game.Battle.Protocol;

// Writing several values at once: the buffer is grown once, to exactly the length the one-by-one
// doubling and block rules reach (the server sees that length), and the values are then written
// without growth checks.
public sealed partial class Packet
{
    // Writes a value known to fit (the buffer was presized), without growth checks.
    private void WriteFitted(in PacketValue value)
    {
        var data = _data;
        int at = _offset;
        switch (value.Tag)
        {
            case EValueTag.Int:
                data[at] = (byte)EValueTag.Int;
                BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(at + 1, 4), value.AsInt);
                _offset = at + 5;
                return;
            case EValueTag.Float:
                data[at] = (byte)EValueTag.Float;
                BinaryPrimitives.WriteSingleLittleEndian(data.AsSpan(at + 1, 4), value.AsFloat);
                _offset = at + 5;
                return;
            case EValueTag.Byte:
                data[at] = (byte)EValueTag.Byte;
                data[at + 1] = value.AsByte;
                _offset = at + 2;
                return;
            case EValueTag.UShort:
                data[at] = (byte)EValueTag.UShort;
                BinaryPrimitives.WriteUInt16LittleEndian(data.AsSpan(at + 1, 2), value.AsUShort);
                _offset = at + 3;
                return;
            case EValueTag.Vector2:
                var v = value.AsVector2;
                var span = data.AsSpan(at, 9);
                span[0] = (byte)EValueTag.Vector2;
                BinaryPrimitives.WriteSingleLittleEndian(span.Slice(1, 4), v.X);
                BinaryPrimitives.WriteSingleLittleEndian(span.Slice(5, 4), v.Y);
                _offset = at + 9;
                return;
            case EValueTag.String:
                // The buffer was sized for this string: encode straight in, then put the count in front.
                data[at] = (byte)EValueTag.String;
                int count = EncodeString(value.AsString!, data.AsSpan(at + 5));
                BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(at + 1, 4), count);
                _offset = at + 5 + count;
                return;
            default:
                Write(in value);
                return;
        }
    }

    // Grows the buffer once to the length that writing the values one by one reaches, so a long
    // command is not copied at every doubling.
    private void Presize(ReadOnlySpan<PacketValue> values)
    {
        int length = GrownLength(_data.Length, _offset, values);
        if (length > _data.Length)
            Array.Resize(ref _data, length);
    }

    // The buffer length after writing the values from (length, offset), by the doubling and block rules.
    private static int GrownLength(int length, int offset, ReadOnlySpan<PacketValue> values)
    {
        foreach (ref readonly var value in values)
        {
            if (value.IsBlock)
            {
                int n = value.AsBlock!.Length;
                length = Doubled(length, offset + 5);
                offset += 5;
                if (offset + n > length)
                    length += n;
                offset += n;
                continue;
            }
            int size = value.Tag switch
            {
                EValueTag.Int or EValueTag.Float => 4,
                EValueTag.Bool or EValueTag.Byte => 1,
                EValueTag.UShort => 2,
                EValueTag.Vector2 => 8,
                EValueTag.Vector3 => 12,
                EValueTag.Quaternion => 16,
                EValueTag.String => 4 + StringByteCount(value.AsString!),
                _ => -1,
            };
            if (size < 0)
                continue;
            length = Doubled(length, offset + 1 + size);
            offset += 1 + size;
        }
        return length;
    }

    // UTF-8 byte count of a string; ASCII text (the usual ids and keys) counts one byte a char.
    private static int StringByteCount(string text)
    {
        if (text.Length == 0)
            return 0;
        return Ascii.IsValid(text) ? text.Length : Utf8.GetByteCount(text);
    }

    // Encodes a string into a span sized for it; returns the bytes written.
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
