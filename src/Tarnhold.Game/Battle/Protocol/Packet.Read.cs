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
        var reader = new TaggedReader(_data, _offset);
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
        if (length < 0 || _offset < 0 || _data.Length - _offset < length)
            return false;
        bytes = _data.AsSpan(_offset, length).ToArray();
        _offset += length;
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
