/*
 * Builds byte arrays for tests by appending to one growing list, so the expected layout is spelled
 * out apart from the client's own code. Each append method returns the same instance, so calls
 * chain and their order is the byte order. The T-prefixed value methods put a type byte first,
 * while their plain counterparts write the value bare.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Tarnhold.Game.Battle.Protocol;

namespace Tarnhold.Game.Tests.Battle.Model;

/// <summary>
/// The test side's own encoders: tagged server messages and untagged model records, written
/// byte by byte here and never with the client's writers.
/// </summary>
internal sealed class Wire
{
    private readonly List<byte> _bytes = new();

    public static Wire Tagged() => new();

    public static Wire Record() => new();

    public byte[] Bytes => _bytes.ToArray();

    public Packet ToPacket() => new(Bytes);

    // Tagged values.
    public Wire TByte(byte v) => Add(8).Add(v);
    public Wire TInt(int v) => Add(1).Int(v);
    public Wire TFloat(float v) => Add(3).Float(v);
    public Wire TBool(bool v) => Add(2).Add(v ? (byte)1 : (byte)0);
    public Wire TStr(string v) => Add(4).Str(v);
    public Wire TVec2(float x, float y) => Add(7).Float(x).Float(y);
    /// <summary>
    /// Only the length is tagged; the block's bytes follow bare, so a block of 8, 5 becomes 1, 2,
    /// 0, 0, 0, 8, 5.
    /// </summary>
    public Wire TBlock(byte[] block) => TInt(block.Length).Raw(block);

    // Untagged values.
    public Wire Byte(byte v) => Add(v);
    public Wire Bool(bool v) => Add(v ? (byte)1 : (byte)0);

    public Wire Int(int v)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(b, v);
        return Raw(b.ToArray());
    }

    public Wire Float(float v)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(b, v);
        return Raw(b.ToArray());
    }

    public Wire Str(string v)
    {
        // The length counts UTF-8 bytes, not chars: a single 'ж' is written as 2, 0, 0, 0 and then
        // its two bytes.
        var utf8 = Encoding.UTF8.GetBytes(v);
        return Int(utf8.Length).Raw(utf8);
    }

    public Wire Vec2(float x, float y) => Float(x).Float(y);

    public Wire Vec2Array(params Vector2[] points)
    {
        Int(points.Length);
        foreach (var p in points)
            Vec2(p.X, p.Y);
        return this;
    }

    public Wire Color(float r, float g, float b, float a) => Float(r).Float(g).Float(b).Float(a);

    public Wire Raw(byte[] bytes)
    {
        _bytes.AddRange(bytes);
        return this;
    }

    private Wire Add(byte b)
    {
        _bytes.Add(b);
        return this;
    }
}
