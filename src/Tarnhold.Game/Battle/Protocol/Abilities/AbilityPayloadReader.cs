using System.Buffers.Binary;
using System.Numerics;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>
/// Reads the untagged values of one ability payload in order, without allocating: ids come back
/// as <see cref="WireId"/>s, slices of the payload for the model's lookups to compare. Every read and every count is checked against
/// the bytes left first, so a short or hostile payload fails with an <see cref="InvalidDataException"/>
/// before anything is allocated for it.
/// </summary>
public ref struct AbilityPayloadReader
{
    private readonly byte[] _array;
    private readonly ReadOnlySpan<byte> _data;
    private readonly string _what;
    private int _position;

    public AbilityPayloadReader(byte[] data, string what)
    {
        _array = data ?? throw new InvalidDataException(what + ": no payload");
        _data = data;
        _what = what;
        _position = 0;
    }

    public readonly int Remaining => _data.Length - _position;

    public byte ReadByte() => Take(1, "byte")[0];

    /// <summary>True only for the byte 1.</summary>
    public bool ReadBool() => Take(1, "bool")[0] == 1;

    public int ReadInt() => BinaryPrimitives.ReadInt32LittleEndian(Take(4, "int32"));

    public float ReadFloat() => BinaryPrimitives.ReadSingleLittleEndian(Take(4, "float"));

    public Vector2 ReadVector2()
    {
        var bytes = Take(8, "2D vector");
        return new Vector2(BinaryPrimitives.ReadSingleLittleEndian(bytes), BinaryPrimitives.ReadSingleLittleEndian(bytes[4..]));
    }

    /// <summary>A string's UTF-8 bytes: an int32 length, then that many bytes.</summary>
    public WireId ReadId()
    {
        int length = ReadInt();
        if (length < 0 || length > Remaining)
            throw Fail("string of " + length + " bytes at " + _position + " with " + Remaining + " left");
        var id = new WireId(_array.AsMemory(_position, length));
        _position += length;
        return id;
    }

    /// <summary>A string, decoded.</summary>
    public string ReadString() => ReadId().ToString();

    /// <summary>The next <paramref name="count"/> raw bytes, copied.</summary>
    public byte[] ReadBytes(int count)
    {
        if (count < 0 || count > Remaining)
            throw Fail(count + " raw bytes at " + _position + " with " + Remaining + " left");
        return Take(count, "raw bytes").ToArray();
    }

    /// <summary>An int32 count of entries that take at least <paramref name="minEntrySize"/> bytes each.</summary>
    public int ReadCount(int minEntrySize, string entries)
    {
        int count = ReadInt();
        if (count < 0 || (long)count * minEntrySize > Remaining)
            throw Fail("count of " + count + " " + entries + " with " + Remaining + " bytes left");
        return count;
    }

    /// <summary>A counted list of vectors as cells, each coordinate truncated toward zero.</summary>
    public CellCoords[] ReadCells()
    {
        var cells = new CellCoords[ReadCount(8, "2D vectors")];
        for (int k = 0; k < cells.Length; k++)
            cells[k] = new CellCoords(ReadVector2());
        return cells;
    }

    private ReadOnlySpan<byte> Take(int size, string kind)
    {
        if (Remaining < size)
            throw Fail(kind + " at " + _position + " runs past the end of " + _data.Length + " bytes");
        var bytes = _data.Slice(_position, size);
        _position += size;
        return bytes;
    }

    private readonly InvalidDataException Fail(string what) => new(_what + ": " + what);
}
