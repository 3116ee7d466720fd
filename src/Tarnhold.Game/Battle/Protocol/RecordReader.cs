using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Protocol;

/// <summary>
/// Reads the untagged values of one model record in order. Every read is checked against the bytes
/// left first, and every count against what those bytes could hold, so a short or hostile record
/// fails with an <see cref="InvalidDataException"/> before anything is allocated for it.
/// </summary>
public sealed class RecordReader
{
    private readonly byte[] _data;
    private readonly string _what;
    private int _position;

    public RecordReader(byte[] data, string what)
    {
        _data = data ?? throw new InvalidDataException(what + ": no record bytes");
        _what = what;
    }

    public int Position => _position;

    public int Remaining => _data.Length - _position;

    public byte ReadByte()
    {
        Need(1, "byte");
        return _data[_position++];
    }

    public bool ReadBool()
    {
        Need(1, "bool");
        return NetSerializer.DeserializeBool(_data, Advance(1), out _);
    }

    public int ReadInt()
    {
        Need(4, "int32");
        return NetSerializer.DeserializeInt(_data, Advance(4), out _);
    }

    public float ReadFloat()
    {
        Need(4, "float");
        return NetSerializer.DeserializeFloat(_data, Advance(4), out _);
    }

    public string ReadString()
    {
        Need(4, "string length");
        int count = NetSerializer.DeserializeInt(_data, _position, out _);
        if (count < 0 || count > Remaining - 4)
            throw Fail("string of " + count + " bytes at " + _position + " with " + (Remaining - 4) + " left");
        var text = NetSerializer.DeserializeString(_data, _position, out int used);
        _position += used;
        return text;
    }

    /// <summary>The next <paramref name="count"/> raw bytes, checked against the bytes left.</summary>
    public byte[] ReadBytes(int count)
    {
        if (count < 0 || count > Remaining)
            throw Fail(count + " raw bytes at " + _position + " with " + Remaining + " left");
        var bytes = _data.AsSpan(_position, count).ToArray();
        _position += count;
        return bytes;
    }

    public Vector2 ReadVector2()
    {
        Need(8, "2D vector");
        return NetSerializer.DeserializeVector2(_data, Advance(8), out _);
    }

    public Vector2[] ReadVector2Array()
    {
        int count = ReadCount(8, "2D vectors");
        var result = new Vector2[count];
        for (int k = 0; k < count; k++)
            result[k] = NetSerializer.DeserializeVector2(_data, Advance(8), out _);
        return result;
    }

    public Color ReadColor()
    {
        Need(16, "colour");
        return NetSerializer.DeserializeColor(_data, Advance(16), out _);
    }

    /// <summary>An int32 count of entries that take at least <paramref name="minEntrySize"/> bytes each.</summary>
    public int ReadCount(int minEntrySize, string entries)
    {
        int count = ReadInt();
        if (count < 0 || (long)count * minEntrySize > Remaining)
            throw Fail("count of " + count + " " + entries + " with " + Remaining + " bytes left");
        return count;
    }

    public ECellGroundType ReadGround()
    {
        byte b = ReadByte();
        if (b > (byte)ECellGroundType.ravine)
            throw Fail("unknown ground type " + b);
        return (ECellGroundType)b;
    }

    public InvalidDataException Fail(string what) => new(_what + ": " + what);

    private void Need(int size, string kind)
    {
        if (Remaining < size)
            throw Fail(kind + " at " + _position + " runs past the end of " + _data.Length + " bytes");
    }

    private int Advance(int size)
    {
        int at = _position;
        _position += size;
        return at;
    }
}
