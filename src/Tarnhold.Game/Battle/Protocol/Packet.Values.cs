using System.Buffers;
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Tarnhold.Game.Battle.Protocol;

// Writing several values at once, in one pass: the values are encoded into a buffer while the
// buffer length that writing them one by one would reach is worked out beside it (the doubling
// rule, and a byte block's exact growth; the server sees that length). The buffer is a pooled
// packet's own when the pool guessed its length, else a per-thread scratch buffer that the
// packet then takes one copy of.
public sealed partial class Packet
{
    // The scratch buffer starts at the largest pooled length; it keeps the largest length asked
    // up to MaxKeptScratch, and anything longer is used once and left to the collector.
    private const int ScratchSize = 2048;
    private const int MaxKeptScratch = 64 * 1024;

    // The widest fixed value after its tag: a quaternion.
    private const int WidestFixed = 16;

    [ThreadStatic]
    private static byte[]? t_scratch;

    // Encodes the type and the values into this thread's scratch buffer; length is the buffer
    // length of their packet. The span is valid until the next encoding on this thread.
    private static ReadOnlySpan<byte> Encode(EPacketType type, ReadOnlySpan<PacketValue> head, ReadOnlySpan<PacketValue> tail, out int length)
    {
        var scratch = t_scratch ??= new byte[ScratchSize];
        int at = Encode(ref scratch, type, head, tail, out length);
        return new ReadOnlySpan<byte>(scratch, 0, at);
    }

    // Encodes the type and the values from the start of buffer, which moves to the scratch buffer
    // if they outgrow it; returns the bytes written, and the packet's buffer length.
    private static int Encode(ref byte[] buffer, EPacketType type, ReadOnlySpan<PacketValue> head, ReadOnlySpan<PacketValue> tail, out int length)
    {
        buffer[0] = (byte)type;
        length = InitialSize;
        int at = EncodeValues(ref buffer, 1, 0, head, ref length);
        at = EncodeValues(ref buffer, at, 0, tail, ref length);
        length = Doubled(length, at);
        return at;
    }

    /// <summary>
    /// Writes the type and the values straight into this packet, one a pool hands out, and keeps
    /// them when its buffer has the length they reach: what the packet before wrote past the new
    /// end goes back to zero. Otherwise the packet is marked as written to its end and
    /// <paramref name="encoding"/> holds the values for a packet of <paramref name="length"/>: in
    /// this packet's buffer, or in the scratch buffer if they outgrew it. Either stays readable
    /// only until this packet goes back to its pool or the thread encodes again.
    /// </summary>
    internal bool TryFill(EPacketType type, scoped ReadOnlySpan<PacketValue> head, scoped ReadOnlySpan<PacketValue> tail, out ReadOnlySpan<byte> encoding, out int length)
    {
        var buffer = _data;
        int at = Encode(ref buffer, type, head, tail, out length);
        return Keep(buffer, at, length, out encoding);
    }

    // The reliable command's fixed fields: the type, the tagged index, the tagged command and the
    // tag and byte count of the session uid, whose text follows.
    private const int CommandHead = 1 + 3 + 2 + 5;

    /// <summary>
    /// <see cref="TryFill"/> for a reliable command: the index, the command and the session uid,
    /// then the arguments. The fixed fields go straight to their places, and an ASCII session uid
    /// is copied once, already measured; any other uid takes the general path. The bytes are the
    /// same either way.
    /// </summary>
    internal bool TryFillCommand(ushort index, byte command, string? session, ReadOnlySpan<PacketValue> arguments, out ReadOnlySpan<byte> encoding, out int length)
    {
        var buffer = _data;
        if (session == null || CommandHead + session.Length > buffer.Length
            || Ascii.FromUtf16(session, buffer.AsSpan(CommandHead, session.Length), out int count) != OperationStatus.Done)
            return TryFill(EPacketType.Reliable, [index, command, session], arguments, out encoding, out length);
        ref byte start = ref MemoryMarshal.GetArrayDataReference(buffer);
        start = (byte)EPacketType.Reliable;
        Unsafe.Add(ref start, 1) = (byte)EValueTag.UShort;
        Unsafe.WriteUnaligned(ref Unsafe.Add(ref start, 2), BitConverter.IsLittleEndian ? index : BinaryPrimitives.ReverseEndianness(index));
        Unsafe.Add(ref start, 4) = (byte)EValueTag.Byte;
        Unsafe.Add(ref start, 5) = command;
        Unsafe.Add(ref start, 6) = (byte)EValueTag.String;
        PutInt(buffer, 7, count);
        int at = CommandHead + count;
        length = InitialSize;
        if (!arguments.IsEmpty)
            at = EncodeValues(ref buffer, at, 0, arguments, ref length);
        length = Doubled(length, at);
        return Keep(buffer, at, length, out encoding);
    }

    // Keeps an encoding written from the start of this packet's buffer when that buffer has the
    // packet's length; otherwise hands it out (see TryFill).
    private bool Keep(byte[] buffer, int at, int length, out ReadOnlySpan<byte> encoding)
    {
        if (buffer == _data && length == _data.Length)
        {
            int stale = _offset;
            _offset = at;
            ClearPast(stale);
            _sendTick = 0;
            encoding = default;
            return true;
        }
        encoding = new ReadOnlySpan<byte>(buffer, 0, at);
        _offset = _data.Length;
        return false;
    }

    // Takes an encoding into this packet's buffer of its length, which is either zeroed or holds
    // a packet taken back out of a pool: the bytes of the old packet past the new end go back to
    // zero, so the padding is zero as in a fresh buffer.
    internal void Refill(ReadOnlySpan<byte> encoding)
    {
        int stale = _offset;
        encoding.CopyTo(_data);
        _offset = encoding.Length;
        ClearPast(stale);
        _sendTick = 0;
    }

    // Zeroes the bytes from the offset up to stale, the end of what the packet before wrote here.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void ClearPast(int stale)
    {
        if (stale > _offset)
            _data.AsSpan(_offset, Math.Min(stale, _data.Length) - _offset).Clear();
    }

    // Appends the values in one pass: encoded into the scratch buffer, then the buffer grows once
    // to the length they reach and takes the encoding.
    private void Append(ReadOnlySpan<PacketValue> values)
    {
        if (values.IsEmpty)
            return;
        var scratch = t_scratch ??= new byte[ScratchSize];
        int length = _data.Length;
        int written = EncodeValues(ref scratch, 0, _offset, values, ref length);
        length = Doubled(length, _offset + written);
        if (length > _data.Length)
            Array.Resize(ref _data, length);
        scratch.AsSpan(0, written).CopyTo(_data.AsSpan(_offset));
        _offset += written;
    }

    // Encodes the values at offset at of buffer, whose offset at stands for offset
    // at + shift of the packet; returns the new offset. Length follows a byte block's rule at each
    // block: first the doubling for its tagged length, then its bytes exactly when they do not fit.
    // The doubling for every other value is left to the caller, once, at the end: doubling until
    // the last offset fits gives the length doubling value by value reaches.
    private static int EncodeValues(ref byte[] buffer, int at, int shift, ReadOnlySpan<PacketValue> values, ref int length)
    {
        foreach (ref readonly var value in values)
        {
            var tag = value.Tag;
            if (tag == EValueTag.String)
            {
                // A string value holds a string: its tag says so from its making.
                var text = Unsafe.As<string>(value.Reference)!;
                if (text.Length == 0)
                {
                    if (at + 5 > buffer.Length)
                        buffer = Grow(buffer, at, at + 5);
                    buffer[at] = (byte)EValueTag.String;
                    PutInt(buffer, at + 1, 0);
                    at += 5;
                    continue;
                }
                // Room for one byte a character first: most strings are ASCII and are then encoded once.
                if (at + 5 + text.Length > buffer.Length)
                    buffer = Grow(buffer, at, at + 5 + text.Length);
                if (Ascii.FromUtf16(text, buffer.AsSpan(at + 5, text.Length), out int count) != OperationStatus.Done)
                {
                    count = Utf8.GetByteCount(text);
                    if (at + 5 + count > buffer.Length)
                        buffer = Grow(buffer, at, at + 5 + count);
                    Utf8.GetBytes(text, buffer.AsSpan(at + 5));
                }
                buffer[at] = (byte)EValueTag.String;
                PutInt(buffer, at + 1, count);
                at += 5 + count;
                continue;
            }
            if (value.IsBlock)
            {
                var block = value.AsBlock!;
                int n = block.Length;
                if (at + 5 + n > buffer.Length)
                    buffer = Grow(buffer, at, at + 5 + n);
                buffer[at] = (byte)EValueTag.Int;
                PutInt(buffer, at + 1, n);
                block.CopyTo(buffer.AsSpan(at + 5));
                at += 5;
                length = Doubled(length, at + shift);
                if (at + shift + n > length)
                    length += n;
                at += n;
                continue;
            }
            // A missing value writes nothing, not even its tag.
            if (tag == EValueTag.None)
                continue;
            if (at + 1 + WidestFixed > buffer.Length)
                buffer = Grow(buffer, at, at + 1 + WidestFixed);
            buffer[at] = (byte)tag;
            switch (tag)
            {
                case EValueTag.Int:
                    PutInt(buffer, at + 1, value.AsInt);
                    at += 5;
                    break;
                case EValueTag.Float:
                    PutFloat(buffer, at + 1, value.AsFloat);
                    at += 5;
                    break;
                case EValueTag.Bool:
                    buffer[at + 1] = value.AsBool ? (byte)1 : (byte)0;
                    at += 2;
                    break;
                case EValueTag.Byte:
                    buffer[at + 1] = value.AsByte;
                    at += 2;
                    break;
                case EValueTag.UShort:
                    ushort u = value.AsUShort;
                    Unsafe.WriteUnaligned(ref At(buffer, at + 1), BitConverter.IsLittleEndian ? u : BinaryPrimitives.ReverseEndianness(u));
                    at += 3;
                    break;
                case EValueTag.Vector2:
                    var v2 = value.AsVector2;
                    PutFloat(buffer, at + 1, v2.X);
                    PutFloat(buffer, at + 5, v2.Y);
                    at += 9;
                    break;
                case EValueTag.Vector3:
                    var v3 = value.AsVector3;
                    PutFloat(buffer, at + 1, v3.X);
                    PutFloat(buffer, at + 5, v3.Y);
                    PutFloat(buffer, at + 9, v3.Z);
                    at += 13;
                    break;
                case EValueTag.Quaternion:
                    var q = value.AsQuaternion;
                    PutFloat(buffer, at + 1, q.X);
                    PutFloat(buffer, at + 5, q.Y);
                    PutFloat(buffer, at + 9, q.Z);
                    PutFloat(buffer, at + 13, q.W);
                    at += 17;
                    break;
            }
        }
        return at;
    }

    // The scratch buffer with room for needed bytes, holding the bytes written so far in buffer
    // (the scratch buffer itself, or a packet's that is too short). A longer scratch buffer is
    // kept for the thread unless it is very long.
    private static byte[] Grow(byte[] buffer, int written, int needed)
    {
        var scratch = t_scratch ??= new byte[ScratchSize];
        if (needed > scratch.Length)
        {
            var larger = new byte[Math.Max(needed, scratch.Length * 2)];
            if (larger.Length <= MaxKeptScratch)
                t_scratch = larger;
            scratch = larger;
        }
        else if (scratch == buffer)
        {
            return scratch;
        }
        buffer.AsSpan(0, written).CopyTo(scratch);
        return scratch;
    }

    // Little-endian stores at offsets the caller has made room for.
    private static ref byte At(byte[] buffer, int at) => ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(buffer), at);

    private static void PutInt(byte[] buffer, int at, int value) =>
        Unsafe.WriteUnaligned(ref At(buffer, at), BitConverter.IsLittleEndian ? value : BinaryPrimitives.ReverseEndianness(value));

    private static void PutFloat(byte[] buffer, int at, float value) => PutInt(buffer, at, BitConverter.SingleToInt32Bits(value));

    private static int Doubled(int length, int needed)
    {
        while (needed > length)
            length *= 2;
        return length;
    }
}
