/*
 * Builds a byte record by appending values to one growing list; each writer returns the same
 * instance, so calls chain in the order the fields must be read.
 */
using System.Buffers.Binary;
using System.Text;

namespace Tarnhold.Benchmarks.Battle;

/// <summary>Untagged little-endian record values, written the way the battle server writes them.</summary>
internal sealed class RecordBytes
{
    private readonly List<byte> _bytes = new();

    /// <summary>
    /// Copies the whole list on each read.
    /// </summary>
    public byte[] Bytes => _bytes.ToArray();

    public RecordBytes Byte(byte v)
    {
        _bytes.Add(v);
        return this;
    }

    public RecordBytes Int(int v)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(b, v);
        return Raw(b);
    }

    public RecordBytes Float(float v)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(b, v);
        return Raw(b);
    }

    /// <summary>
    /// The prefix counts UTF-8 bytes, not characters: "é" is written as length 2 and two bytes.
    /// </summary>
    public RecordBytes Str(string v)
    {
        var utf8 = Encoding.UTF8.GetBytes(v);
        return Int(utf8.Length).Raw(utf8);
    }

    public RecordBytes Raw(ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes)
            _bytes.Add(b);
        return this;
    }
}
