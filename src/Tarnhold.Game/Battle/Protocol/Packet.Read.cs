using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tarnhold.Game.Battle.Protocol;

// The sequential readers of an incoming packet. None of them throws on short or mistyped data.
public sealed partial class Packet
{
    /// <summary>
    /// Reads the next tagged value. False at the end of the data, on an unknown tag, on a value that
    /// does not fit in the bytes left, or on a negative string length; the value is then the int32 0.
    /// A failed read does not restore the read position.
    /// </summary>
    public bool TryRead(out PacketValue value)
    {
        // An int32 or a byte that is all there, read in place; the rest by the general reader.
        var data = _data;
        int at = _offset, end = End;
        if ((uint)at < (uint)end)
        {
            byte tag = data[at];
            if (tag == (byte)EValueTag.Int && end - at > 4)
            {
                value = PacketValue.FromInt(BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(at + 1, 4)));
                _offset = at + 5;
                return true;
            }
            if (tag == (byte)EValueTag.Byte && end - at > 1)
            {
                value = PacketValue.FromByte(data[at + 1]);
                _offset = at + 2;
                return true;
            }
        }
        var reader = new TaggedReader(_data.AsSpan(0, End), _offset);
        bool ok = reader.TryRead(out value);
        _offset = reader.Position;
        return ok;
    }

    /// <summary>
    /// Reads the next value and returns true only when it is a <typeparamref name="T"/>; otherwise
    /// false and the default of T, with the read position after the value that was skipped.
    /// </summary>
    public bool ReadValue<T>(out T value)
    {
        if (TryReadFast(out value))
            return true;
        value = default!;
        if (!TryRead(out var v))
            return false;
        if (typeof(T) == typeof(int))
            return Take(v.Tag == EValueTag.Int, v.AsInt, out value);
        if (typeof(T) == typeof(byte))
            return Take(v.Tag == EValueTag.Byte, v.AsByte, out value);
        if (typeof(T) == typeof(bool))
            return Take(v.Tag == EValueTag.Bool, v.AsBool, out value);
        if (typeof(T) == typeof(float))
            return Take(v.Tag == EValueTag.Float, v.AsFloat, out value);
        if (typeof(T) == typeof(ushort))
            return Take(v.Tag == EValueTag.UShort, v.AsUShort, out value);
        if (typeof(T) == typeof(Vector2))
            return Take(v.Tag == EValueTag.Vector2, v.AsVector2, out value);
        if (typeof(T) == typeof(Vector3))
            return Take(v.Tag == EValueTag.Vector3, v.AsVector3, out value);
        if (typeof(T) == typeof(Quaternion))
            return Take(v.Tag == EValueTag.Quaternion, v.AsQuaternion, out value);
        if (typeof(T) == typeof(PacketValue))
            return Take(true, v, out value);
        if (v.ToObject() is T typed)
        {
            value = typed;
            return true;
        }
        return false;
    }

    /// <summary>True and the text when the next value is a string; otherwise false and null.</summary>
    public bool ReadString(out string? text)
    {
        if (TryReadStringFast(out text))
            return true;
        text = null;
        if (!TryRead(out var v) || v.Tag != EValueTag.String)
            return false;
        text = v.AsString;
        return true;
    }

    /// <summary>Copies the next <paramref name="length"/> raw bytes; false and null when fewer remain or the length is negative.</summary>
    public bool ReadBytes(out byte[]? bytes, int length)
    {
        bytes = null;
        if (length < 0 || _offset < 0 || End - _offset < length)
            return false;
        bytes = _data.AsSpan(_offset, length).ToArray();
        _offset += length;
        return true;
    }

    // The common case of a read: the value is there and of the asked type. Anything else goes
    // through the general reader, which owns the failure rules.
    private bool TryReadFast<T>(out T value)
    {
        value = default!;
        var data = _data;
        int at = _offset, end = End;
        if ((uint)at >= (uint)end)
            return false;
        byte tag = data[at];
        int left = end - at - 1;
        if (typeof(T) == typeof(int))
        {
            if (tag != (byte)EValueTag.Int || left < 4)
                return false;
            int v = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(at + 1, 4));
            value = Unsafe.As<int, T>(ref v);
            _offset = at + 5;
            return true;
        }
        if (typeof(T) == typeof(byte))
        {
            if (tag != (byte)EValueTag.Byte || left < 1)
                return false;
            byte v = data[at + 1];
            value = Unsafe.As<byte, T>(ref v);
            _offset = at + 2;
            return true;
        }
        if (typeof(T) == typeof(bool))
        {
            if (tag != (byte)EValueTag.Bool || left < 1)
                return false;
            bool v = data[at + 1] == 1;
            value = Unsafe.As<bool, T>(ref v);
            _offset = at + 2;
            return true;
        }
        if (typeof(T) == typeof(float))
        {
            if (tag != (byte)EValueTag.Float || left < 4)
                return false;
            float v = BinaryPrimitives.ReadSingleLittleEndian(data.AsSpan(at + 1, 4));
            value = Unsafe.As<float, T>(ref v);
            _offset = at + 5;
            return true;
        }
        if (typeof(T) == typeof(ushort))
        {
            if (tag != (byte)EValueTag.UShort || left < 2)
                return false;
            ushort v = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(at + 1, 2));
            value = Unsafe.As<ushort, T>(ref v);
            _offset = at + 3;
            return true;
        }
        if (typeof(T) == typeof(string))
        {
            if (!TryReadStringFast(out var text))
                return false;
            value = Unsafe.As<string, T>(ref text!);
            return true;
        }
        return false;
    }

    private bool TryReadStringFast(out string? text)
    {
        text = null;
        var data = _data;
        int at = _offset, end = End;
        if ((uint)at >= (uint)end || data[at] != (byte)EValueTag.String || end - at < 5)
            return false;
        int count = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(at + 1, 4));
        if (count < 0 || end - at - 5 < count)
            return false;
        text = WireText.Decode(data.AsSpan(at + 5, count));
        _offset = at + 5 + count;
        return true;
    }

    private static bool Take<TValue, T>(bool matches, TValue v, out T value)
    {
        if (!matches)
        {
            value = default!;
            return false;
        }
        value = Unsafe.As<TValue, T>(ref v);
        return true;
    }
}
