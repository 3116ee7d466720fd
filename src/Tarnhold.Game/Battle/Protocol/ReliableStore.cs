namespace Tarnhold.Game.Battle.Protocol;

/// <summary>
/// Reliable indexes and the packets sent under them until the server confirms them. Indexes run
/// 1 … 65,534, then 0; 65,535 is never used. The frame thread (commands, resends) and the receive
/// thread (the registration, confirmations) both use it, so every member takes the lock: two
/// packets never get one index. An index whose slot still holds an unconfirmed packet is skipped
/// rather than overwritten. A stored packet is held (see <see cref="PacketPool"/>) until its index
/// is confirmed or its slot is stored over.
/// </summary>
internal sealed class ReliableStore
{
    /// <summary>Number of slots: indexes 0 … 65,534.</summary>
    public const int SlotCount = 65535;

    private readonly PacketPool? _pool;
    private readonly object _lock = new();
    private readonly Packet?[] _slots = new Packet?[SlotCount];
    private ushort _index;
    private int _count;

    public ReliableStore(PacketPool? pool = null)
    {
        _pool = pool;
    }

    /// <summary>The last index handed out.</summary>
    public ushort Index
    {
        get
        {
            lock (_lock)
                return _index;
        }
    }

    /// <summary>Packets stored and not yet confirmed.</summary>
    public int Count
    {
        get
        {
            lock (_lock)
                return _count;
        }
    }

    /// <summary>The next free index; false only when every slot holds an unconfirmed packet.</summary>
    public bool TryNextIndex(out ushort index)
    {
        lock (_lock)
        {
            for (int tries = 0; tries < SlotCount; tries++)
            {
                _index = _index >= SlotCount - 1 ? (ushort)0 : (ushort)(_index + 1);
                if (_slots[_index] == null)
                {
                    index = _index;
                    return true;
                }
            }
            index = 0;
            return false;
        }
    }

    /// <summary>Keeps the packet under the index; the store takes over the caller's hold on it.</summary>
    public void Store(ushort index, Packet packet)
    {
        if (index >= SlotCount)
        {
            _pool?.Release(packet);
            return;
        }
        Packet? replaced;
        lock (_lock)
        {
            replaced = _slots[index];
            if (replaced == null)
                _count++;
            _slots[index] = packet;
        }
        if (replaced != packet)
            _pool?.Release(replaced);
    }

    public Packet? Get(int index)
    {
        if (index < 0 || index >= SlotCount)
            return null;
        lock (_lock)
            return _slots[index];
    }

    /// <summary>
    /// Empties the slot of a confirmed index and lets go of its packet, which goes back to the
    /// pool unless a send of it still waits; an empty slot or 65,535 changes nothing, so a second
    /// confirmation of one index releases nothing.
    /// </summary>
    public void Confirm(int index)
    {
        if (index < 0 || index >= SlotCount)
            return;
        Packet? confirmed;
        lock (_lock)
        {
            confirmed = _slots[index];
            if (confirmed == null)
                return;
            _slots[index] = null;
            _count--;
        }
        _pool?.Release(confirmed);
    }

    /// <summary>
    /// The next stored packet at or after <paramref name="cursor"/> whose send has been tried at
    /// least once (a packet still waiting for its first send is not resent); advances the cursor
    /// past it. <paramref name="seen"/> counts the stored packets this pass has passed, so the walk
    /// stops after the last one instead of visiting every empty slot. Null at the end of the pass.
    /// The caller gets a hold on the packet, taken before a confirmation can let it go, and
    /// releases it once the resend has left or been dropped.
    /// </summary>
    public Packet? NextResend(ref int cursor, ref int seen)
    {
        lock (_lock)
        {
            for (int i = Math.Max(cursor, 0); i < SlotCount && seen < _count; i++)
            {
                var packet = _slots[i];
                if (packet == null)
                    continue;
                seen++;
                if (packet.IsSendAttempted)
                {
                    packet.Hold();
                    cursor = i + 1;
                    return packet;
                }
            }
            cursor = SlotCount;
            return null;
        }
    }
}
