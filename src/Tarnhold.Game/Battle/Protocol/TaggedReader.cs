using System.Buffers.Binary;
using System.Numerics;

namespace Tarnhold.Game.Battle.Protocol;

/// <summary>
/// Reads tagged values from a span without copying it. <see cref="Packet"/> reads through it, and
/// the receive thread parses part headers with it straight from the receive buffer. A failed read
/// leaves the position where the failure was found (after the tag, or after a string's count).
/// </summary>
internal ref struct TaggedReader
{
    private readonly ReadOnlySpan<byte> _data;

    public TaggedReader(ReadOnlySpan<byte> data, int position = 0)
    {
        _data = data;
        Position = position;
    }

    public int Position { get; private set; }

    public readonly int Remaining => _data.Length - Position;

    /// <summary>Reads the next value; on failure the value is the int32 0.</summary>
    public bool TryRead(out PacketValue value)
    {
        value = PacketValue.IntZero;
        if (Position < 0 || Position >= _data.Length)
            return false;
        var tag = (EValueTag)_data[Position];
        Position++;
        int size = FixedSize(tag);
        if (size > 0)
        {
            if (_data.Length - Position < size)
                return false;
            value = ReadFixed(tag, _data.Slice(Position, size));
            Position += size;
            return true;
        }
        if (tag != EValueTag.String || _data.Length - Position < 4)
            return false;
        int count = BinaryPrimitives.ReadInt32LittleEndian(_data.Slice(Position, 4));
        Position += 4;
        if (count < 0 || _data.Length - Position < count)
            return false;
        value = PacketValue.FromString(WireText.Decode(_data.Slice(Position, count)));
        Position += count;
        return true;
    }

    /// <summary>Reads a value and checks its tag; the value is skipped either way.</summary>
    public bool TryRead(EValueTag expected, out PacketValue value) => TryRead(out value) && value.Tag == expected;

    public bool ReadInt(out int value)
    {
        bool ok = TryRead(EValueTag.Int, out var v);
        value = ok ? v.AsInt : 0;
        return ok;
    }

    public bool ReadByte(out byte value)
    {
        bool ok = TryRead(EValueTag.Byte, out var v);
        value = ok ? v.AsByte : (byte)0;
        return ok;
    }

    /// <summary>The next raw bytes, as a view; false when fewer remain or the length is negative.</summary>
    public bool ReadSpan(int length, out ReadOnlySpan<byte> bytes)
    {
        bytes = default;
        if (length < 0 || Position < 0 || _data.Length - Position < length)
            return false;
        bytes = _data.Slice(Position, length);
        Position += length;
        return true;
    }

    private static int FixedSize(EValueTag tag) => tag switch
    {
        EValueTag.Int => 4,
        EValueTag.Bool => 1,
        EValueTag.Float => 4,
        EValueTag.Vector3 => 12,
        EValueTag.Quaternion => 16,
        EValueTag.Vector2 => 8,
        EValueTag.Byte => 1,
        EValueTag.UShort => 2,
        _ => 0,
    };

    private static PacketValue ReadFixed(EValueTag tag, ReadOnlySpan<byte> s) => tag switch
    {
        EValueTag.Int => PacketValue.FromInt(BinaryPrimitives.ReadInt32LittleEndian(s)),
        EValueTag.Bool => PacketValue.FromBool(s[0] == 1),
        EValueTag.Float => PacketValue.FromFloat(BinaryPrimitives.ReadSingleLittleEndian(s)),
        EValueTag.Vector3 => PacketValue.FromVector3(new Vector3(F(s, 0), F(s, 4), F(s, 8))),
        EValueTag.Quaternion => PacketValue.FromQuaternion(new Quaternion(F(s, 0), F(s, 4), F(s, 8), F(s, 12))),
        EValueTag.Vector2 => PacketValue.FromVector2(new Vector2(F(s, 0), F(s, 4))),
        EValueTag.Byte => PacketValue.FromByte(s[0]),
        _ => PacketValue.FromUShort(BinaryPrimitives.ReadUInt16LittleEndian(s)),
    };

    private static float F(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadSingleLittleEndian(s.Slice(at));
}
