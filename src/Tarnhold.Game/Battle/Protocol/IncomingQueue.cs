namespace Tarnhold.Game.Battle.Protocol;

/// <summary>
/// Received server messages waiting for delivery on the frame thread. The receive thread adds
/// under a lock, a whole packet buffer's messages at once; the frame thread takes from a queue of
/// its own, and swaps it for the filled one under the lock only when its own has run dry, so a
/// delivered message costs no atomic operation and a buffer of many messages one lock on each
/// side. Bounded, so a stalled frame loop cannot make the receive thread grow memory without end:
/// an unreliable message that does not fit is dropped and counted. A reliable one first reserves
/// its places: when they are not free it is neither queued nor confirmed, so the server sends it
/// again later; those are counted too, and the connection writes both counts once a second.
/// Any thread may add; one thread at a time takes.
/// </summary>
internal sealed class IncomingQueue : IPacketSink
{
    public const int DefaultCapacity = 4096;

    private readonly object _gate = new();
    private readonly int _capacity;
    // Filled under the gate.
    private Queue<Packet> _filling = new();
    // The taker's own; swapped with the filled one under the gate.
    private Queue<Packet> _taking = new();
    // Messages added so far, written under the gate, and taken so far, written by the taker only:
    // the difference is what waits, and each count has one writer.
    private int _added;
    private int _taken;
    private int _dropped;
    private int _droppedSinceTaken;
    private int _deferredSinceTaken;
    // Places promised to reliable messages not yet queued, written under the gate.
    private int _reserved;

    public IncomingQueue(int capacity = DefaultCapacity)
    {
        _capacity = capacity;
    }

    /// <summary>
    /// Places in use: messages waiting and places promised to reliable messages on their way in;
    /// read from another thread, it may count some just taken.
    /// </summary>
    public int Count
    {
        get
        {
            int taken = Volatile.Read(ref _taken);
            return Volatile.Read(ref _added) - taken + Volatile.Read(ref _reserved);
        }
    }

    /// <summary>Messages dropped because the queue was full.</summary>
    public int Dropped => Volatile.Read(ref _dropped);

    /// <summary>Messages dropped since the last call.</summary>
    public int TakeDropped() => Interlocked.Exchange(ref _droppedSinceTaken, 0);

    /// <summary>Reliable messages left for the server to resend since the last call.</summary>
    public int TakeDeferred() => Interlocked.Exchange(ref _deferredSinceTaken, 0);

    /// <summary>
    /// Reserves places for <paramref name="places"/> messages at once, each to be queued with
    /// <see cref="EnqueueReserved(Packet)"/>; false, with nothing reserved and the message counted
    /// as deferred, when they do not all fit.
    /// </summary>
    public bool TryReserve(int places)
    {
        lock (_gate)
        {
            if (places <= Room())
            {
                _reserved += places;
                return true;
            }
        }
        Interlocked.Increment(ref _deferredSinceTaken);
        return false;
    }

    /// <summary>Queues a message into a place taken by <see cref="TryReserve"/>.</summary>
    public void EnqueueReserved(Packet packet) => EnqueueReserved(new ReadOnlySpan<Packet>(in packet));

    /// <summary>Queues messages, in order, into places taken by <see cref="TryReserve"/>.</summary>
    public void EnqueueReserved(ReadOnlySpan<Packet> packets)
    {
        lock (_gate)
        {
            for (int i = 0; i < packets.Length; i++)
                _filling.Enqueue(packets[i]);
            _reserved -= packets.Length;
            Volatile.Write(ref _added, _added + packets.Length);
        }
    }

    public bool Enqueue(Packet packet) => Enqueue(new ReadOnlySpan<Packet>(in packet)) == 1;

    /// <summary>Adds the packets in order, as many as there is room for; the rest are dropped and counted.</summary>
    public int Enqueue(ReadOnlySpan<Packet> packets)
    {
        int queued;
        lock (_gate)
        {
            queued = Math.Clamp(Room(), 0, packets.Length);
            for (int i = 0; i < queued; i++)
                _filling.Enqueue(packets[i]);
            Volatile.Write(ref _added, _added + queued);
        }
        int lost = packets.Length - queued;
        if (lost > 0)
        {
            Interlocked.Add(ref _dropped, lost);
            Interlocked.Add(ref _droppedSinceTaken, lost);
        }
        return queued;
    }

    // Under the gate: places neither waiting nor promised.
    private int Room() => _capacity - (_added - Volatile.Read(ref _taken)) - _reserved;

    public bool TryDequeue(out Packet packet)
    {
        if (_taking.Count == 0)
        {
            lock (_gate)
            {
                if (_filling.Count == 0)
                {
                    packet = null!;
                    return false;
                }
                (_filling, _taking) = (_taking, _filling);
            }
        }
        packet = _taking.Dequeue();
        Volatile.Write(ref _taken, _taken + 1);
        return true;
    }
}
