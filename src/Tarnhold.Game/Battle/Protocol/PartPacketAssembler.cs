namespace Tarnhold.Game.Battle.Protocol;

/// <summary>
/// Reassembles the server's part packets on the receive thread: one handler per slice id, and the
/// stamp of the last message completed under each id so late copies are ignored. Guards against a
/// hostile or broken sender: counts are bounded, a new stamp under a busy slice id starts over,
/// and unfinished messages expire.
/// </summary>
internal sealed class PartPacketAssembler
{
    /// <summary>Most parts one message may have.</summary>
    public const int MaxPartCount = 4096;

    /// <summary>Most bytes one reassembled message may hold.</summary>
    public const int MaxMessageBytes = 1 << 20;

    /// <summary>An unfinished message with no new part for this long is dropped.</summary>
    public const double ExpiryMs = 30000;

    private readonly PartPacketHandler[] _handlers;
    private readonly int[] _completedStamps;
    private readonly IncomingQueue _queue;

    public PartPacketAssembler(int size, IncomingQueue queue, TextWriter? console)
    {
        size = Math.Clamp(size, 1, 256);
        _queue = queue;
        _handlers = new PartPacketHandler[size];
        _completedStamps = new int[size];
        for (int i = 0; i < size; i++)
        {
            _handlers[i] = new PartPacketHandler { Console = console };
            _completedStamps[i] = -1;
        }
    }

    internal PartPacketHandler Handler(int sliceId) => _handlers[sliceId % _handlers.Length];

    /// <summary>Takes the bytes after the reliable index of a received part; true when a message was completed.</summary>
    public bool HandlePartPacket(ReadOnlySpan<byte> body, double nowMs) =>
        Handle(body, nowMs) == EPartOutcome.Completed;

    /// <summary>
    /// Takes a received part, as <see cref="HandlePartPacket"/>; false only when the part would
    /// complete a message the incoming queue has no room for. That part is not kept and must not
    /// be confirmed: the server sends it again, and the message is completed then.
    /// </summary>
    public bool TryTakePart(ReadOnlySpan<byte> body, double nowMs) =>
        Handle(body, nowMs) != EPartOutcome.NoRoom;

    private EPartOutcome Handle(ReadOnlySpan<byte> body, double nowMs)
    {
        var reader = new TaggedReader(body);
        if (!reader.ReadByte(out byte sliceId) || !reader.ReadInt(out int stamp))
            return EPartOutcome.Ignored;
        if (sliceId >= _handlers.Length)
            return EPartOutcome.Ignored;
        if (stamp == _completedStamps[sliceId])
            return EPartOutcome.Ignored;
        if (!reader.ReadInt(out int partNumber))
            return EPartOutcome.Ignored;
        var handler = _handlers[sliceId];
        if (!reader.ReadInt(out int partCount) || !reader.ReadByte(out byte countType))
            return EPartOutcome.Ignored;
        if (partCount <= 0 || partCount > MaxPartCount || partNumber > MaxPartCount)
            return EPartOutcome.Ignored;
        if (!handler.IsPacketReleased && (handler.Stamp != stamp || nowMs - handler.LastActivityMs > ExpiryMs))
            handler.Reset();
        if (handler.IsPacketReleased)
        {
            handler.Init((EPacketCountType)countType, partCount);
            handler.Stamp = stamp;
            handler.LastActivityMs = nowMs;
        }
        if (!reader.ReadInt(out int length) || !reader.ReadSpan(length, out var slice))
            return EPartOutcome.Ignored;
        if (handler.CollectedBytes + (long)length > MaxMessageBytes)
        {
            handler.Reset();
            return EPartOutcome.Ignored;
        }
        if (!handler.TryAddData(slice.ToArray(), partNumber))
            return EPartOutcome.Ignored;
        handler.LastActivityMs = nowMs;
        if (!handler.IsFullPacketCollected)
            return EPartOutcome.Collected;
        var type = handler.FullPacketType;
        var packet = handler.JoinParts();
        int places = type == EPacketCountType.Multiple ? PacketBufferReader.Places(packet.Data) : 1;
        if (places > 0 && !_queue.TryReserve(places))
        {
            handler.TakeBack(partNumber);
            return EPartOutcome.NoRoom;
        }
        handler.Reset();
        _completedStamps[sliceId] = stamp;
        if (type == EPacketCountType.Multiple)
            PacketBufferReader.UnpackOwned(packet.Data, new ReservedIncoming(_queue));
        else
            _queue.EnqueueReserved(packet);
        return EPartOutcome.Completed;
    }

    /// <summary>Drops unfinished messages that have waited longer than <see cref="ExpiryMs"/>.</summary>
    public void ExpireStale(double nowMs)
    {
        foreach (var handler in _handlers)
        {
            if (!handler.IsPacketReleased && nowMs - handler.LastActivityMs > ExpiryMs)
                handler.Reset();
        }
    }
}
