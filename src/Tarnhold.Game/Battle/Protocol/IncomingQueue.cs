using System.Collections.Concurrent;

namespace Tarnhold.Game.Battle.Protocol;

/// <summary>
/// Received server messages waiting for delivery on the frame thread. Bounded, so a stalled frame
/// loop cannot make the receive thread grow memory without end. An unreliable message that does
/// not fit is dropped and counted. A reliable one first reserves its places: when they are not
/// free it is neither queued nor confirmed, so the server sends it again later; those are counted
/// too, and the connection writes both counts once a second.
/// </summary>
internal sealed class IncomingQueue : IPacketSink
{
    public const int DefaultCapacity = 4096;

    private readonly ConcurrentQueue<Packet> _queue = new();
    private readonly int _capacity;
    private int _count;
    private int _dropped;
    private int _droppedSinceTaken;
    private int _deferredSinceTaken;

    public IncomingQueue(int capacity = DefaultCapacity)
    {
        _capacity = capacity;
    }

    public int Count => Volatile.Read(ref _count);

    /// <summary>Messages dropped because the queue was full.</summary>
    public int Dropped => Volatile.Read(ref _dropped);

    /// <summary>Messages dropped since the last call.</summary>
    public int TakeDropped() => Interlocked.Exchange(ref _droppedSinceTaken, 0);

    /// <summary>Reliable messages left for the server to resend since the last call.</summary>
    public int TakeDeferred() => Interlocked.Exchange(ref _deferredSinceTaken, 0);

    /// <summary>
    /// Reserves places for <paramref name="places"/> messages at once, each to be queued with
    /// <see cref="EnqueueReserved"/>; false, with nothing reserved and the message counted as
    /// deferred, when they do not all fit.
    /// </summary>
    public bool TryReserve(int places)
    {
        while (true)
        {
            int count = Volatile.Read(ref _count);
            if (places > _capacity - count)
            {
                Interlocked.Increment(ref _deferredSinceTaken);
                return false;
            }
            if (Interlocked.CompareExchange(ref _count, count + places, count) == count)
                return true;
        }
    }

    /// <summary>Queues a message into a place taken by <see cref="TryReserve"/>.</summary>
    public void EnqueueReserved(Packet packet) => _queue.Enqueue(packet);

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
