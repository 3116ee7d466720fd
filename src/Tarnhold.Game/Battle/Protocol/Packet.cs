using System.Buffers;
using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Text;

namespace Tarnhold.Game.Battle.Protocol;

/// <summary>
/// One battle datagram. An outgoing packet starts as a 32-byte buffer holding its type in byte 0,
/// takes tagged values (doubling the buffer when a value does not fit) and is sent whole, zero
/// padding included. An incoming packet wraps the bytes it was built from and is read in order;
/// its readers never throw on short or mistyped data.
/// </summary>
public sealed partial class Packet
{
    /// <summary>The length of a fresh outgoing buffer.</summary>
    public const int InitialSize = 32;

    private static readonly Encoding Utf8 = Encoding.UTF8;

    private byte[] _data;
    private int _offset;
    // Where a received packet's bytes end in _data; -1 for every packet being written.
    private int _end = -1;
    // A received packet's log number; for a packet being written, its holders when it was rented
    // from a PacketPool (0 for any other, and once back in the pool). One field keeps a received
    // packet, of which there is one per server message, at five words.
    private int _logIdOrHolds;
    // 0 until a send is tried, -1 after a failed first try, then the millisecond tick of the last
    // good send (made odd and positive, so neither of the other two).
    private int _sendTick;

    /// <summary>Starts an outgoing packet of <paramref name="type"/> and writes <paramref name="values"/>.</summary>
    public Packet(EPacketType type, params ReadOnlySpan<PacketValue> values)
        : this(type, values, default)
    {
    }

    /// <summary>
    /// Starts an outgoing packet of <paramref name="type"/> and writes <paramref name="head"/>, then
    /// <paramref name="tail"/>: a command's fixed fields and its arguments, in one pass over them.
    /// </summary>
    public Packet(EPacketType type, ReadOnlySpan<PacketValue> head, ReadOnlySpan<PacketValue> tail)
    {
        var encoding = Encode(type, head, tail, out int length);
        _data = new byte[length];
        encoding.CopyTo(_data);
        _offset = encoding.Length;
    }

    // An outgoing packet over a zeroed buffer of length bytes, for a pool to fill.
    internal Packet(int length)
    {
        _data = new byte[length];
    }

    public Packet(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        _data = bytes;
        _offset = 0;
        _end = bytes.Length;
        _logIdOrHolds = LogIDGenerator.Next();
    }

    // Wraps received bytes under a number the caller took from LogIDGenerator.
    internal Packet(byte[] bytes, int logId)
    {
        _data = bytes;
        _end = bytes.Length;
        _logIdOrHolds = logId;
    }

    // Wraps a slice of received bytes shared with other packets (the entries of one buffer datagram);
    // reads start at the slice and stop at its end.
    internal Packet(byte[] bytes, int start, int length, int logId)
    {
        _data = bytes;
        _offset = start;
        _end = start + length;
        _logIdOrHolds = logId;
    }

    // Gives a received packet its log number once the buffer it came in has been checked whole.
    internal void Renumber(int logId) => _logIdOrHolds = logId;

    // The end marker of a received packet given back to its ring: it reads nothing until reused.
    private const int GivenBack = -2;

    // A received packet whose handlers have all returned lets go of its bytes; the store of the
    // marker comes last, so the ring sees the packet free only once nothing else is written to it.
    internal void GiveBack()
    {
        if (!IsIncoming)
            return;
        _data = [];
        _offset = 0;
        _logIdOrHolds = 0;
        Volatile.Write(ref _end, GivenBack);
    }

    // Reads a slice of new bytes, as the slice constructor does, if the packet has been given
    // back; false, with nothing changed, while it is still queued or being handled.
    internal bool TryRewrap(byte[] bytes, int start, int length, int logId)
    {
        if (Volatile.Read(ref _end) != GivenBack)
            return false;
        _data = bytes;
        _offset = start;
        _logIdOrHolds = logId;
        _end = start + length;
        return true;
    }

    /// <summary>Diagnostic number of an incoming packet; 0 for an outgoing one.</summary>
    public int LogId => IsIncoming ? _logIdOrHolds : 0;

    /// <summary>Bytes written so far (outgoing) or the read position (incoming).</summary>
    public int Offset => _offset;

    /// <summary>Length of the buffer: for an outgoing packet, the length of the datagram.</summary>
    public int Length => _data.Length;

    /// <summary>Bytes left to read in an incoming packet.</summary>
    public int Remaining => End - _offset;

    // The end of the readable bytes.
    private int End => _end < 0 ? _data.Length : _end;

    private bool IsIncoming => _end >= 0;

    /// <summary>The whole buffer: the datagram of an outgoing packet, the data of an incoming one.</summary>
    internal byte[] Data => _data;

    /// <summary>Number of payload bytes of an outgoing packet (everything after the type byte).</summary>
    public int PayloadLength => _offset - 1;

    /// <summary>True once the packet has been handed to the socket successfully.</summary>
    public bool IsPacketSended => Volatile.Read(ref _sendTick) > 0;

    /// <summary>True once a send of this packet has been tried, whether or not it succeeded.</summary>
    internal bool IsSendAttempted => Volatile.Read(ref _sendTick) != 0;

    /// <summary>Records a successful send.</summary>
    public void SetSendTime()
    {
        Volatile.Write(ref _sendTick, (Environment.TickCount & int.MaxValue) | 1);
    }

    /// <summary>Records a tried send that failed; a packet sent before stays sent.</summary>
    internal void MarkSendAttempted()
    {
        if (Volatile.Read(ref _sendTick) == 0)
            Volatile.Write(ref _sendTick, -1);
    }

    /// <summary>Clears an outgoing packet for reuse as a fresh one of <paramref name="type"/>.</summary>
    internal void Reset(EPacketType type)
    {
        Clear();
        _data[0] = (byte)type;
        _offset = 1;
    }

    // Zeroes the written bytes (the rest of an outgoing buffer is zero already) and the send state.
    // A control packet's 32-byte buffer is zeroed whole in one store.
    internal void Clear()
    {
        if (_data.Length == InitialSize)
            Vector256<byte>.Zero.StoreUnsafe(ref MemoryMarshal.GetArrayDataReference(_data));
        else
            _data.AsSpan(0, _offset).Clear();
        _offset = 0;
        _sendTick = 0;
    }

    // The renter's hold on a packet a pool hands out.
    internal void TakeFirstHold() => Volatile.Write(ref _logIdOrHolds, 1);

    /// <summary>Takes one more hold on a pooled packet the caller already holds; other packets are left alone.</summary>
    internal void Hold()
    {
        if (!IsIncoming && Volatile.Read(ref _logIdOrHolds) > 0)
            Interlocked.Increment(ref _logIdOrHolds);
    }

    // Lets go of one hold; true when that was the last hold of a pooled packet, which may then be reused.
    internal bool Release()
    {
        if (IsIncoming)
            return false;
        int holds = Volatile.Read(ref _logIdOrHolds);
        if (holds <= 0)
            return false;
        // The only holder: a new hold is taken only by a holder, so nobody else can change it now.
        if (holds == 1)
        {
            Volatile.Write(ref _logIdOrHolds, 0);
            return true;
        }
        return Interlocked.Decrement(ref _logIdOrHolds) == 0;
    }

    /// <summary>A copy of everything after the type byte of an outgoing packet.</summary>
    public byte[] GetPayload()
    {
        if (_offset <= 1)
            return [];
        return _data.AsSpan(1, _offset - 1).ToArray();
    }

    internal ReadOnlySpan<byte> PayloadSpan(int skip) =>
        _offset - 1 - skip <= 0 ? default : _data.AsSpan(1 + skip, _offset - 1 - skip);

    /// <summary>Writes each value in order: byte blocks as blocks, the rest as tagged values.</summary>
    public void WriteAll(params ReadOnlySpan<PacketValue> values)
    {
        if (values.Length <= 1)
        {
            foreach (ref readonly var value in values)
                Write(in value);
            return;
        }
        Append(values);
    }

    public void Write(in PacketValue value)
    {
        if (value.IsBlock)
        {
            AddData(value.AsBlock!);
            return;
        }
        switch (value.Tag)
        {
            case EValueTag.Int: Write(value.AsInt); break;
            case EValueTag.Bool: Write(value.AsBool); break;
            case EValueTag.Float: Write(value.AsFloat); break;
            case EValueTag.String: Write(value.AsString); break;
            case EValueTag.Vector3: Write(value.AsVector3); break;
            case EValueTag.Quaternion: Write(value.AsQuaternion); break;
            case EValueTag.Vector2: Write(value.AsVector2); break;
            case EValueTag.Byte: Write(value.AsByte); break;
            case EValueTag.UShort: Write(value.AsUShort); break;
        }
    }

    public void Write(int value) => BinaryPrimitives.WriteInt32LittleEndian(Reserve(EValueTag.Int, 4), value);

    public void Write(bool value) => Reserve(EValueTag.Bool, 1)[0] = value ? (byte)1 : (byte)0;

    public void Write(float value) => BinaryPrimitives.WriteSingleLittleEndian(Reserve(EValueTag.Float, 4), value);

    public void Write(byte value) => Reserve(EValueTag.Byte, 1)[0] = value;

    public void Write(ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(Reserve(EValueTag.UShort, 2), value);

    /// <summary>Writes a string as its UTF-8 byte count and bytes; null writes nothing.</summary>
    public void Write(string? value)
    {
        if (value == null)
            return;
        // Room for one byte a character first: most strings are ASCII and are then encoded once.
        int at = _offset;
        EnsureRoom(at + 5 + value.Length);
        int count;
        if (Ascii.FromUtf16(value, _data.AsSpan(at + 5, value.Length), out count) != OperationStatus.Done)
        {
            count = Utf8.GetByteCount(value);
            EnsureRoom(at + 5 + count);
            Utf8.GetBytes(value, _data.AsSpan(at + 5));
        }
        _data[at] = (byte)EValueTag.String;
        BinaryPrimitives.WriteInt32LittleEndian(_data.AsSpan(at + 1, 4), count);
        _offset = at + 5 + count;
    }

    public void Write(Vector2 value)
    {
        var span = Reserve(EValueTag.Vector2, 8);
        BinaryPrimitives.WriteSingleLittleEndian(span, value.X);
        BinaryPrimitives.WriteSingleLittleEndian(span.Slice(4), value.Y);
    }

    public void Write(Vector3 value)
    {
        var span = Reserve(EValueTag.Vector3, 12);
        BinaryPrimitives.WriteSingleLittleEndian(span, value.X);
        BinaryPrimitives.WriteSingleLittleEndian(span.Slice(4), value.Y);
        BinaryPrimitives.WriteSingleLittleEndian(span.Slice(8), value.Z);
    }

    public void Write(Quaternion value)
    {
        var span = Reserve(EValueTag.Quaternion, 16);
        BinaryPrimitives.WriteSingleLittleEndian(span, value.X);
        BinaryPrimitives.WriteSingleLittleEndian(span.Slice(4), value.Y);
        BinaryPrimitives.WriteSingleLittleEndian(span.Slice(8), value.Z);
        BinaryPrimitives.WriteSingleLittleEndian(span.Slice(12), value.W);
    }

    /// <summary>
    /// Appends a byte block: its length as a tagged int32, then the raw bytes. When the raw bytes do
    /// not fit, the buffer grows by exactly their length (not doubled): the server sees that length.
    /// </summary>
    public bool AddData(ReadOnlySpan<byte> bytes)
    {
        Write(bytes.Length);
        if (_offset + bytes.Length > _data.Length)
            Array.Resize(ref _data, _data.Length + bytes.Length);
        bytes.CopyTo(_data.AsSpan(_offset));
        _offset += bytes.Length;
        return true;
    }

    public bool AddData(byte[] bytes) => AddData(bytes.AsSpan());

    // What a part packet writes before its slice: the type, the index, the slice id, the stamp,
    // the part number and count, the count type and the slice's tagged length.
    private const int PartHeadSize = 1 + 3 + 2 + 5 + 5 + 5 + 2 + 5;

    /// <summary>The buffer length of a part packet carrying <paramref name="sliceLength"/> bytes.</summary>
    internal static int PartLength(int sliceLength)
    {
        int length = Doubled(InitialSize, PartHeadSize);
        return PartHeadSize + sliceLength > length ? length + sliceLength : length;
    }

    /// <summary>
    /// Writes a part packet, field by field as it is read, into a buffer of
    /// <see cref="PartLength"/> bytes that is zeroed or holds a packet taken back out of a pool;
    /// what that packet wrote past the new end goes back to zero.
    /// </summary>
    internal void FillPart(ushort index, byte sliceId, int stamp, int number, int count, EPacketCountType countType, ReadOnlySpan<byte> slice)
    {
        int stale = _offset;
        _data[0] = (byte)EPacketType.ReliablePart;
        _offset = 1;
        Write(index);
        Write(sliceId);
        Write(stamp);
        Write(number);
        Write(count);
        Write((byte)countType);
        AddData(slice);
        ClearPast(stale);
        _sendTick = 0;
    }

    // Makes room for a tag and size bytes, doubling the buffer until they fit; writes the tag and
    // returns the span for the value.
    private Span<byte> Reserve(EValueTag tag, int size)
    {
        int needed = _offset + 1 + size;
        EnsureRoom(needed);
        _data[_offset] = (byte)tag;
        var span = _data.AsSpan(_offset + 1, size);
        _offset = needed;
        return span;
    }

    // Doubles the buffer until it holds needed bytes.
    private void EnsureRoom(int needed)
    {
        if (needed > _data.Length)
            Array.Resize(ref _data, Doubled(_data.Length, needed));
    }
}
