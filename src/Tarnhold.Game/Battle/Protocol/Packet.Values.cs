using System.Buffers;
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Text;

namespace Tarnhold.Game.Battle.Protocol;

// Writing several values without byte blocks: the buffer is sized from the fewest bytes the
// values take, then each value is stored straight into it.
public sealed partial class Packet
{
    // The buffer length writing the values one by one reaches, and the fewest bytes they take
    // (strings counted as one byte a character); false when a byte block is among them.
    internal static bool TryLength(ReadOnlySpan<PacketValue> head, ReadOnlySpan<PacketValue> tail, out int length, out int least)
    {
        // Without byte blocks the buffer one-by-one writing reaches is the smallest doubling of 32
        // that holds everything; a string with wider characters grows it by the same doubling rule
        // while it is written.
        least = 1;
        length = 0;
        if (!LeastSize(head, ref least) || !LeastSize(tail, ref least))
            return false;
        length = Doubled(InitialSize, least);
        return true;
    }

    // Writes the type and the values into the zeroed buffer, which holds at least least bytes.
    internal void Fill(EPacketType type, ReadOnlySpan<PacketValue> head, ReadOnlySpan<PacketValue> tail, int least)
    {
        var data = _data;
        data[0] = (byte)type;
        int at = WriteValues(ref data, 1, head, ref least);
        _offset = WriteValues(ref data, at, tail, ref least);
        _data = data;
    }

    // Writes a packet taken back out of a pool, whose buffer still holds the bytes of the packet it
    // was: every byte before the new offset is written over, and those of the old packet past it
    // go back to zero, so the padding is zero as in a fresh buffer.
    internal void Refill(EPacketType type, ReadOnlySpan<PacketValue> head, ReadOnlySpan<PacketValue> tail, int least)
    {
        int written = _offset;
        Fill(type, head, tail, least);
        int stale = Math.Min(written, _data.Length);
        if (stale > _offset)
            _data.AsSpan(_offset, stale - _offset).Clear();
        _sendTick = 0;
        _logIdOrHolds = 1;
    }

    // Writes values without byte blocks at offset into a buffer that holds at least bytes, the
    // fewest the packet can reach; returns the new offset. A string of wider characters than one
    // byte each raises that least and the buffer follows by the doubling rule.
    private static int WriteValues(ref byte[] data, int at, ReadOnlySpan<PacketValue> values, ref int least)
    {
        foreach (ref readonly var value in values)
        {
            var tag = value.Tag;
            // A missing value writes nothing, not even its tag.
            if (tag == EValueTag.None)
                continue;
            data[at] = (byte)tag;
            switch (tag)
            {
                case EValueTag.Int:
                    PutInt(data, at + 1, value.AsInt);
                    at += 5;
                    break;
                case EValueTag.Float:
                    PutFloat(data, at + 1, value.AsFloat);
                    at += 5;
                    break;
                case EValueTag.Bool:
                    data[at + 1] = value.AsBool ? (byte)1 : (byte)0;
                    at += 2;
                    break;
                case EValueTag.Byte:
                    data[at + 1] = value.AsByte;
                    at += 2;
                    break;
                case EValueTag.UShort:
                    ushort u = value.AsUShort;
                    Unsafe.WriteUnaligned(ref At(data, at + 1), BitConverter.IsLittleEndian ? u : BinaryPrimitives.ReverseEndianness(u));
                    at += 3;
                    break;
                case EValueTag.Vector2:
                    var v2 = value.AsVector2;
                    PutFloat(data, at + 1, v2.X);
                    PutFloat(data, at + 5, v2.Y);
                    at += 9;
                    break;
                case EValueTag.Vector3:
                    var v3 = value.AsVector3;
                    PutFloat(data, at + 1, v3.X);
                    PutFloat(data, at + 5, v3.Y);
                    PutFloat(data, at + 9, v3.Z);
                    at += 13;
                    break;
                case EValueTag.Quaternion:
                    var q = value.AsQuaternion;
                    PutFloat(data, at + 1, q.X);
                    PutFloat(data, at + 5, q.Y);
                    PutFloat(data, at + 9, q.Z);
                    PutFloat(data, at + 13, q.W);
                    at += 17;
                    break;
                case EValueTag.String:
                    var text = value.AsString!;
                    if (Ascii.FromUtf16(text, data.AsSpan(at + 5, text.Length), out int count) != OperationStatus.Done)
                    {
                        count = Utf8.GetByteCount(text);
                        least += count - text.Length;
                        if (least > data.Length)
                            Array.Resize(ref data, Doubled(data.Length, least));
                        Utf8.GetBytes(text, data.AsSpan(at + 5));
                    }
                    PutInt(data, at + 1, count);
                    at += 5 + count;
                    break;
            }
        }
        return at;
    }

    // Adds the fewest bytes the values take (a string's characters as one byte each) to size;
    // false when a byte block is among them, whose exact-length growth needs the exact sizes.
    private static bool LeastSize(ReadOnlySpan<PacketValue> values, ref int size)
    {
        foreach (ref readonly var value in values)
        {
            if (value.IsBlock)
                return false;
            size += value.Tag switch
            {
                EValueTag.Int or EValueTag.Float => 5,
                EValueTag.Bool or EValueTag.Byte => 2,
                EValueTag.UShort => 3,
                EValueTag.Vector2 => 9,
                EValueTag.Vector3 => 13,
                EValueTag.Quaternion => 17,
                EValueTag.String => 5 + value.AsString!.Length,
                _ => 0,
            };
        }
        return true;
    }
}
