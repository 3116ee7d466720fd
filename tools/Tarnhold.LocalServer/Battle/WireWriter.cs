/*
 * Builds a battle message by appending to one buffer that grows as needed. The tagged methods
 * write a tag byte and then call their raw counterpart, and every write ends in Reserve, which
 * claims the space and moves the length on. The writing methods return the writer, so calls can be
 * chained, and ToArray takes the result.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Tarnhold.LocalServer.Battle;

/// <summary>
/// Writes the battle protocol's values into a growing buffer: tagged values (a tag byte, then the
/// little-endian value) and untagged record values (the same layouts without the tag).
/// </summary>
public sealed class WireWriter
{
    /// <summary>
    /// WireReader checks values against these same constants, so changing a number changes both
    /// sides of the protocol here.
    /// </summary>
    public const byte TagInt = 1, TagBool = 2, TagFloat = 3, TagString = 4, TagVector2 = 7, TagByte = 8, TagUShort = 9;

    private byte[] _buffer = new byte[64];
    private int _length;

    public int Length => _length;

    /// <summary>
    /// Returns a copy of the written part only, so later writes do not alter a message already
    /// taken.
    /// </summary>
    public byte[] ToArray() => _buffer.AsSpan(0, _length).ToArray();

    public WireWriter Raw(ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(Reserve(bytes.Length));
        return this;
    }

    public WireWriter RawByte(byte value)
    {
        Reserve(1)[0] = value;
        return this;
    }

    public WireWriter RawInt(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(Reserve(4), value);
        return this;
    }

    public WireWriter RawUShort(ushort value)
    {
        BinaryPrimitives.WriteUInt16LittleEndian(Reserve(2), value);
        return this;
    }

    public WireWriter RawFloat(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(Reserve(4), value);
        return this;
    }

    public WireWriter RawBool(bool value) => RawByte(value ? (byte)1 : (byte)0);

    /// <summary>
    /// The length counts UTF-8 bytes, not characters: "é" is written as length 2 and two bytes.
    /// </summary>
    public WireWriter RawString(string value)
    {
        int count = Encoding.UTF8.GetByteCount(value);
        RawInt(count);
        Encoding.UTF8.GetBytes(value, Reserve(count));
        return this;
    }

    public WireWriter RawVector2(Vector2 value) => RawFloat(value.X).RawFloat(value.Y);

    /// <summary>A colour as four floats r, g, b, a.</summary>
    public WireWriter RawColor(float r, float g, float b, float a) => RawFloat(r).RawFloat(g).RawFloat(b).RawFloat(a);

    /// <summary>
    /// Int(5) gives the bytes 1, 5, 0, 0, 0: the tag, then the value with its low byte first.
    /// </summary>
    public WireWriter Int(int value) => RawByte(TagInt).RawInt(value);

    public WireWriter Bool(bool value) => RawByte(TagBool).RawBool(value);

    public WireWriter Float(float value) => RawByte(TagFloat).RawFloat(value);

    public WireWriter String(string value) => RawByte(TagString).RawString(value);

    public WireWriter Vector2(Vector2 value) => RawByte(TagVector2).RawVector2(value);

    public WireWriter Byte(byte value) => RawByte(TagByte).RawByte(value);

    public WireWriter UShort(ushort value) => RawByte(TagUShort).RawUShort(value);

    /// <summary>A byte block: its length as a tagged int32, then the raw bytes.</summary>
    public WireWriter Block(ReadOnlySpan<byte> bytes) => Int(bytes.Length).Raw(bytes);

    /// <summary>
    /// Grows to double the size or to the exact need, whichever is larger: with 60 of 64 bytes
    /// used, 10 more give 128, while 200 more give 260. Fill the returned span before the next
    /// call, since growing moves the data to a new array.
    /// </summary>
    private Span<byte> Reserve(int count)
    {
        if (_length + count > _buffer.Length)
            Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, _length + count));
        var span = _buffer.AsSpan(_length, count);
        _length += count;
        return span;
    }
}
