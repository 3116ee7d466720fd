namespace Tarnhold.Game.Battle.Protocol;

/// <summary>Queues into places of an <see cref="IncomingQueue"/> reserved beforehand, so nothing is dropped.</summary>
internal readonly struct ReservedIncoming : IPacketSink
{
    private readonly IncomingQueue _queue;

    public ReservedIncoming(IncomingQueue queue)
    {
        _queue = queue;
    }

    public int Enqueue(ReadOnlySpan<Packet> packets)
    {
        _queue.EnqueueReserved(packets);
        return packets.Length;
    }
}
