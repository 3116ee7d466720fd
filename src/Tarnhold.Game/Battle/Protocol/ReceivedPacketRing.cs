namespace Tarnhold.Game.Battle.Protocol;

/// <summary>
/// Received packets reused in the order they were handed out, so that a server message costs no
/// object of its own. The receive thread takes the packets one after another round a ring; the
/// deliverer gives each one back (<see cref="GiveBack"/>) once every handler of its message has
/// returned, and from then on the packet reads nothing. A slot whose packet has not been given
/// back yet (still queued, or still being handled) is never reused: a new packet takes the slot
/// and the old one stays with whoever holds it. Messages are delivered in the order they were
/// received, so by the time the ring comes round, its packets have normally been given back.
/// One thread at a time takes; the deliverer gives back from one thread at a time.
/// </summary>
internal sealed class ReceivedPacketRing
{
    private readonly Packet?[] _slots;
    private int _next;

    public ReceivedPacketRing(int size = IncomingQueue.DefaultCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        _slots = new Packet?[size];
    }

    /// <summary>A packet reading <paramref name="length"/> bytes of <paramref name="bytes"/> from <paramref name="start"/>.</summary>
    public Packet Take(byte[] bytes, int start, int length, int logId)
    {
        int at = _next;
        _next = at + 1 == _slots.Length ? 0 : at + 1;
        var packet = _slots[at];
        if (packet != null && packet.TryRewrap(bytes, start, length, logId))
            return packet;
        packet = new Packet(bytes, start, length, logId);
        _slots[at] = packet;
        return packet;
    }

    /// <summary>
    /// Gives back a delivered packet whose handlers have all returned: its bytes are let go at
    /// once, and the ring may reuse it for a later message. Packets being written are left alone.
    /// </summary>
    public static void GiveBack(Packet packet) => packet.GiveBack();
}
