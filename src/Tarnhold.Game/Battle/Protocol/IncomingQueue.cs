using System.Collections.Concurrent;

namespace Tarnhold.Game.Battle.Protocol;

/// <summary>
/// Received server messages waiting for delivery on the frame thread. Bounded, so a stalled frame
/// loop cannot make the receive thread grow memory without end; what does not fit is dropped and
/// counted, and the connection writes the count once a second.
/// </summary>
internal sealed class IncomingQueue : IPacketSink
{
    public const int DefaultCapacity = 4096;

    private readonly ConcurrentQueue<Packet> _queue = new();
    private readonly int _capacity;
    private int _count;
    private int _dropped;
    private int _droppedSinceTaken;

    public IncomingQueue(int capacity = DefaultCapacity)
    {
        _capacity = capacity;
    }

    public int Count => Volatile.Read(ref _count);

    /// <summary>Messages dropped because the queue was full.</summary>
    public int Dropped => Volatile.Read(ref _dropped);

    /// <summary>Messages dropped since the last call.</summary>
    public int TakeDropped() => Interlocked.Exchange(ref _droppedSinceTaken, 0);

    public bool Enqueue(Packet packet)
    {
        if (Interlocked.Increment(ref _count) > _capacity)
        {
            Interlocked.Decrement(ref _count);
            Interlocked.Increment(ref _dropped);
            Interlocked.Increment(ref _droppedSinceTaken);
            return false;
        }
        _queue.Enqueue(packet);
        return true;
    }

    public bool TryDequeue(out Packet packet)
    {
        if (!_queue.TryDequeue(out packet!))
            return false;
        Interlocked.Decrement(ref _count);
        return true;
    }
}
