using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Tarnhold.LocalServer.Battle;

/// <summary>
/// Reads tagged values from a client datagram. Every read checks the tag and the bounds; a
/// mismatch throws <see cref="MalformedDatagramException"/>, which drops the datagram.
/// </summary>
public ref struct WireReader
{
    /// <summary>The longest string a client may send, in bytes.</summary>
    public const int MaxStringBytes = 1024;

    private readonly ReadOnlySpan<byte> _data;
    private int _offset;

    public WireReader(ReadOnlySpan<byte> data)
    {
        _data = data;
        _offset = 0;
    }

    public readonly int Offset => _offset;

    public readonly int Remaining => _data.Length - _offset;

    /// <summary>The tag of the next value, or 0 at the end of the data.</summary>
    public readonly byte PeekTag => _offset < _data.Length ? _data[_offset] : (byte)0;

    public ushort UShort() => BinaryPrimitives.ReadUInt16LittleEndian(Take(WireWriter.TagUShort, 2));

    public byte Byte() => Take(WireWriter.TagByte, 1)[0];

    public int Int() => BinaryPrimitives.ReadInt32LittleEndian(Take(WireWriter.TagInt, 4));

    public float Float()
    {
        float value = BinaryPrimitives.ReadSingleLittleEndian(Take(WireWriter.TagFloat, 4));
        return float.IsFinite(value) ? value : throw new MalformedDatagramException("a float that is not finite");
    }

    public Vector2 Vector2()
    {
        var bytes = Take(WireWriter.TagVector2, 8);
        var value = new Vector2(BinaryPrimitives.ReadSingleLittleEndian(bytes), BinaryPrimitives.ReadSingleLittleEndian(bytes[4..]));
        return float.IsFinite(value.X) && float.IsFinite(value.Y) ? value : throw new MalformedDatagramException("a vector that is not finite");
    }

    public string String()
    {
        int count = BinaryPrimitives.ReadInt32LittleEndian(Take(WireWriter.TagString, 4));
        if (count < 0 || count > MaxStringBytes || count > Remaining)
            throw new MalformedDatagramException("a string of " + count + " bytes");
        var bytes = _data.Slice(_offset, count);
        _offset += count;
        try
        {
            return new UTF8Encoding(false, true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new MalformedDatagramException("a string that is not UTF-8");
        }
    }

    /// <summary>A byte block: a tagged int32 length, then that many raw bytes.</summary>
    public ReadOnlySpan<byte> Block(int maxLength)
    {
        int length = Int();
        if (length < 0 || length > maxLength || length > Remaining)
            throw new MalformedDatagramException("a block of " + length + " bytes");
        var bytes = _data.Slice(_offset, length);
        _offset += length;
        return bytes;
    }

    private ReadOnlySpan<byte> Take(byte tag, int size)
    {
        if (_offset >= _data.Length || _data[_offset] != tag)
            throw new MalformedDatagramException("expected tag " + tag + " at " + _offset);
        if (_offset + 1 + size > _data.Length)
            throw new MalformedDatagramException("a value cut short at " + _offset);
        var span = _data.Slice(_offset + 1, size);
        _offset += 1 + size;
        return span;
    }
}
