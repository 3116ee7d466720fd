using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tarnhold.Game.Battle.Protocol;

/// <summary>
/// One value for a packet, typed at compile time: only the kinds the wire knows convert into it,
/// so an argument of an unsupported type cannot silently drop out of a command. A null string or
/// null byte block is a missing value and writes nothing. Read values come back in the same form.
/// </summary>
public readonly struct PacketValue
{
    // Scalars keep their bits in X; vectors and quaternions use all four components.
    private readonly Vector4 _vector;
    private readonly object? _reference;

    private PacketValue(EValueTag tag, int bits, Vector4 vector, object? reference, bool isBlock)
    {
        Tag = tag;
        _vector = bits == 0 ? vector : new Vector4(Unsafe.BitCast<int, float>(bits), 0, 0, 0);
        _reference = reference;
        IsBlock = isBlock;
    }

    /// <summary>The value's tag; <see cref="EValueTag.None"/> for a missing value or a byte block.</summary>
    public EValueTag Tag { get; }

    /// <summary>True for a byte block: a tagged int32 length followed by the raw bytes.</summary>
    public bool IsBlock { get; }

    /// <summary>True when the value writes nothing.</summary>
    public bool IsNone => Tag == EValueTag.None && !IsBlock;

    private int Bits => Unsafe.BitCast<float, int>(_vector.X);

    public int AsInt => Bits;
    public bool AsBool => Bits != 0;
    public float AsFloat => _vector.X;
    public byte AsByte => (byte)Bits;
    public ushort AsUShort => (ushort)Bits;
    public string? AsString => _reference as string;

    // The reference a string or block value holds, unchecked.
    internal object? Reference => _reference;
    public byte[]? AsBlock => _reference as byte[];
    public Vector2 AsVector2 => new(_vector.X, _vector.Y);
    public Vector3 AsVector3 => new(_vector.X, _vector.Y, _vector.Z);
    public Quaternion AsQuaternion => new(_vector.X, _vector.Y, _vector.Z, _vector.W);

    /// <summary>The missing value.</summary>
    public static PacketValue None => default;

    /// <summary>The int32 0, which a failed read hands back.</summary>
    public static PacketValue IntZero => new(EValueTag.Int, 0, default, null, false);

    public static PacketValue FromInt(int value) => new(EValueTag.Int, value, default, null, false);
    public static PacketValue FromBool(bool value) => new(EValueTag.Bool, value ? 1 : 0, default, null, false);
    public static PacketValue FromFloat(float value) => new(EValueTag.Float, 0, new Vector4(value, 0, 0, 0), null, false);
    public static PacketValue FromByte(byte value) => new(EValueTag.Byte, value, default, null, false);
    public static PacketValue FromUShort(ushort value) => new(EValueTag.UShort, value, default, null, false);
    public static PacketValue FromVector2(Vector2 value) => new(EValueTag.Vector2, 0, new Vector4(value.X, value.Y, 0, 0), null, false);
    public static PacketValue FromVector3(Vector3 value) => new(EValueTag.Vector3, 0, new Vector4(value, 0), null, false);

    public static PacketValue FromQuaternion(Quaternion value) =>
        new(EValueTag.Quaternion, 0, new Vector4(value.X, value.Y, value.Z, value.W), null, false);

    public static PacketValue FromString(string? value) =>
        value == null ? default : new(EValueTag.String, 0, default, value, false);

    /// <summary>A byte block; null is a missing value.</summary>
    public static PacketValue FromBlock(byte[]? bytes) =>
        bytes == null ? default : new(EValueTag.None, 0, default, bytes, true);

    public static implicit operator PacketValue(int value) => FromInt(value);
    public static implicit operator PacketValue(bool value) => FromBool(value);
    public static implicit operator PacketValue(float value) => FromFloat(value);
    public static implicit operator PacketValue(byte value) => FromByte(value);
    public static implicit operator PacketValue(ushort value) => FromUShort(value);
    public static implicit operator PacketValue(string? value) => FromString(value);
    public static implicit operator PacketValue(Vector2 value) => FromVector2(value);
    public static implicit operator PacketValue(Vector3 value) => FromVector3(value);
    public static implicit operator PacketValue(Quaternion value) => FromQuaternion(value);
    public static implicit operator PacketValue(byte[]? bytes) => FromBlock(bytes);
    public static implicit operator PacketValue(EClientCommandType command) => FromByte((byte)command);

    /// <summary>The value boxed as its CLR type (int, bool, float, string, …); null for a missing value.</summary>
    public object? ToObject() => Tag switch
    {
        EValueTag.Int => AsInt,
        EValueTag.Bool => AsBool,
        EValueTag.Float => AsFloat,
        EValueTag.String => AsString,
        EValueTag.Vector3 => AsVector3,
        EValueTag.Quaternion => AsQuaternion,
        EValueTag.Vector2 => AsVector2,
        EValueTag.Byte => AsByte,
        EValueTag.UShort => AsUShort,
        _ => _reference,
    };

    public override string ToString() => ToObject()?.ToString() ?? "none";
}
