using System.Collections.Concurrent;

namespace Tarnhold.Game.Battle.Protocol;

/// <summary>
/// What waits to be sent, in three lanes so a flood of one kind cannot hold back the others:
/// pings, packets (connect, disconnect, commands and their resends) and confirmations. A
/// confirmation waits at most once per index: a copy of a server packet that arrives while its
/// confirmation is still waiting adds nothing. Confirmations and resends are bounded; what does
/// not fit is dropped and counted, because the server resends what it does not see confirmed and
/// the resend pass comes round again. A first send is never dropped: the reliable store, which
/// every first send is in, bounds those. Any thread may add; only the frame thread takes. A queued
/// packet comes with a hold (see <see cref="PacketPool"/>) that passes to whoever takes it; one
/// dropped or cleared here is released here.
/// </summary>
internal sealed class OutgoingQueue
{
    public const int MaxConfirms = 4096;
    public const int MaxResends = 1024;

    private readonly PacketPool? _pool;

    private readonly ConcurrentQueue<OutgoingItem> _pings = new();
    private readonly ConcurrentQueue<OutgoingItem> _packets = new();
    private readonly ConcurrentQueue<ushort> _confirms = new();
    // 1 while the confirmation of that index waits in the queue.
    private readonly int[] _confirmWaiting = new int[65536];
    private int _pingCount;
    private int _packetCount;
    private int _confirmCount;
    private int _droppedConfirms;
    private int _droppedResends;
    private bool _confirmTurn;

    public OutgoingQueue(PacketPool? pool = null)
    {
        _pool = pool;
    }

    /// <summary>Everything waiting, all lanes together.</summary>
    public int Count => Volatile.Read(ref _pingCount) + Volatile.Read(ref _packetCount) + Volatile.Read(ref _confirmCount);

    public int ConfirmCount => Volatile.Read(ref _confirmCount);

    public void AddPing(OutgoingItem ping)
    {
        _pings.Enqueue(ping);
        Interlocked.Increment(ref _pingCount);
    }

    /// <summary>A packet's first send: always queued.</summary>
    public void AddPacket(OutgoingItem item)
    {
        _packets.Enqueue(item);
        Interlocked.Increment(ref _packetCount);
    }

    /// <summary>A stored packet sent again; dropped (and counted) when too many already wait.</summary>
    public bool AddResend(OutgoingItem item)
    {
        if (Volatile.Read(ref _packetCount) >= MaxResends)
        {
            Interlocked.Increment(ref _droppedResends);
            _pool?.Release(item.Packet);
            return false;
        }
        AddPacket(item);
        return true;
    }

    /// <summary>Queues the confirmation of <paramref name="index"/> unless one already waits.</summary>
    public bool AddConfirm(ushort index)
    {
        if (Interlocked.CompareExchange(ref _confirmWaiting[index], 1, 0) != 0)
            return false;
        if (Interlocked.Increment(ref _confirmCount) > MaxConfirms)
        {
            Interlocked.Decrement(ref _confirmCount);
            Volatile.Write(ref _confirmWaiting[index], 0);
            Interlocked.Increment(ref _droppedConfirms);
            return false;
        }
        _confirms.Enqueue(index);
        return true;
    }

    /// <summary>
    /// The next item to send: pings first, then packets and confirmations taking turns, so each
    /// gets at least half of a busy frame. A confirmation taken here no longer blocks a new one
    /// for its index.
    /// </summary>
    public bool TryTake(out OutgoingItem item)
    {
        if (_pings.TryDequeue(out item))
        {
            Interlocked.Decrement(ref _pingCount);
            return true;
        }
        bool confirmFirst = _confirmTurn;
        _confirmTurn = !_confirmTurn;
        if (confirmFirst)
            return TryTakeConfirm(out item) || TryTakePacket(out item);
        return TryTakePacket(out item) || TryTakeConfirm(out item);
    }

    /// <summary>Confirmations and resends dropped since the last call.</summary>
    public (int Confirms, int Resends) TakeDropped() =>
        (Interlocked.Exchange(ref _droppedConfirms, 0), Interlocked.Exchange(ref _droppedResends, 0));

    /// <summary>Empties every lane without sending.</summary>
    public void Clear()
    {
        while (TryTake(out var item))
            _pool?.Release(item.Packet);
    }

    private bool TryTakePacket(out OutgoingItem item)
    {
        if (!_packets.TryDequeue(out item))
            return false;
        Interlocked.Decrement(ref _packetCount);
        return true;
    }

    private bool TryTakeConfirm(out OutgoingItem item)
    {
        if (!_confirms.TryDequeue(out ushort index))
        {
            item = default;
            return false;
        }
        Interlocked.Decrement(ref _confirmCount);
        Volatile.Write(ref _confirmWaiting[index], 0);
        item = OutgoingItem.Confirm(index);
        return true;
    }
}
