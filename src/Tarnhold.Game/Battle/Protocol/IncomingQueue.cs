using System.Collections.Concurrent;
using Tarnhold.Engine.Logging;

namespace Tarnhold.Game.Battle.Protocol;

/// <summary>
/// Received server messages waiting for delivery on the frame thread. Bounded, so a stalled frame
/// loop cannot make the receive thread grow memory without end; what does not fit is logged and
/// dropped.
/// </summary>
internal sealed class IncomingQueue : IPacketSink
{
    public const int DefaultCapacity = 4096;

    private readonly ConcurrentQueue<Packet> _queue = new();
    private readonly ILog _log;
    private readonly int _capacity;
    private int _count;

    public IncomingQueue(ILog log, int capacity = DefaultCapacity)
    {
        _log = log;
        _capacity = capacity;
    }

    public int Count => Volatile.Read(ref _count);

    /// <summary>Messages dropped because the queue was full.</summary>
    public int Dropped { get; private set; }

    public bool Enqueue(Packet packet)
    {
        if (Interlocked.Increment(ref _count) > _capacity)
        {
            Interlocked.Decrement(ref _count);
            Dropped++;
            _log.Warning("Incoming battle queue is full (" + _capacity + "): dropped message log_id " + packet.LogId);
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
