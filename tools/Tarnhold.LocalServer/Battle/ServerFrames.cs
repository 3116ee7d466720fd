namespace Tarnhold.LocalServer.Battle;

/// <summary>
/// The server's datagrams: 4 leading bytes (a datagram number the client skips), the type byte,
/// then for the confirmed kinds the index as a tagged uint16 (the client skips its tag byte).
/// </summary>
internal static class ServerFrames
{
    public const byte Unreliable = 0, Reliable = 1, ReliableBuffer = 3, ReliablePart = 4, Connected = 6, Disconnected = 8, Pong = 10, Confirm = 11;
    public const byte Single = 1, Multiple = 2;

    /// <summary>The largest slice of a message cut into parts.</summary>
    public const int PartSize = 512;

    public static byte[] ConfirmFrame(ushort index) => new WireWriter().RawInt(0).RawByte(Confirm).UShort(index).ToArray();

    public static byte[] PongFrame(int tick) => new WireWriter().RawInt(0).RawByte(Pong).Int(tick).ToArray();

    /// <summary>A confirmed kind with its index and payload.</summary>
    public static byte[] Indexed(byte type, ushort index, ReadOnlySpan<byte> payload)
        => new WireWriter().RawInt(index).RawByte(type).UShort(index).Raw(payload).ToArray();

    /// <summary>A packet buffer: a skipped byte, a skipped int32, the entry count, then each entry with its length.</summary>
    public static byte[] Buffer(IReadOnlyList<byte[]> messages)
    {
        var w = new WireWriter().RawByte(0).RawInt(0).RawInt(messages.Count);
        foreach (var message in messages)
            w.RawInt(message.Length).Raw(message);
        return w.ToArray();
    }

    /// <summary>The part header and slice that follow the index of a part packet.</summary>
    public static byte[] PartBody(byte sliceId, int stamp, int number, int count, byte countType, ReadOnlySpan<byte> slice)
        => new WireWriter().Byte(sliceId).Int(stamp).Int(number).Int(count).Byte(countType).Block(slice).ToArray();
}
