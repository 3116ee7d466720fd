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
    public bool HandlePartPacket(ReadOnlySpan<byte> body, double nowMs)
    {
        var reader = new TaggedReader(body);
        if (!reader.ReadByte(out byte sliceId) || !reader.ReadInt(out int stamp))
            return false;
        if (sliceId >= _handlers.Length)
            return false;
        if (stamp == _completedStamps[sliceId])
            return false;
        if (!reader.ReadInt(out int partNumber))
            return false;
        var handler = _handlers[sliceId];
        if (!reader.ReadInt(out int partCount) || !reader.ReadByte(out byte countType))
            return false;
        if (partCount <= 0 || partCount > MaxPartCount || partNumber > MaxPartCount)
            return false;
        if (!handler.IsPacketReleased && (handler.Stamp != stamp || nowMs - handler.LastActivityMs > ExpiryMs))
            handler.Reset();
        if (handler.IsPacketReleased)
        {
            handler.Init((EPacketCountType)countType, partCount);
            handler.Stamp = stamp;
            handler.LastActivityMs = nowMs;
        }
        if (!reader.ReadInt(out int length) || !reader.ReadSpan(length, out var slice))
            return false;
        if (handler.CollectedBytes + (long)length > MaxMessageBytes)
        {
            handler.Reset();
            return false;
        }
        if (!handler.TryAddData(slice.ToArray(), partNumber))
            return false;
        handler.LastActivityMs = nowMs;
        if (!handler.IsFullPacketCollected)
            return false;
        _completedStamps[sliceId] = stamp;
        var type = handler.FullPacketType;
        HandleRestoredPacket(handler.ReleasePacket(), type);
        return true;
    }

    /// <summary>A reassembled buffer (a packet over bytes of its own) is unpacked in place; anything else is one message.</summary>
    public void HandleRestoredPacket(Packet packet, EPacketCountType countType)
    {
        if (countType == EPacketCountType.Multiple)
            PacketBufferReader.UnpackOwned(packet.Data, _queue);
        else
            _queue.Enqueue(packet);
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
