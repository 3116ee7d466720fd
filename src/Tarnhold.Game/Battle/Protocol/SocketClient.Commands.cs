namespace Tarnhold.Game.Battle.Protocol;

// Reliable packets the client sends: connect, disconnect and commands, sliced into part packets
// when a command is longer than 512 bytes. Taking indexes, storing and queueing happen under one
// lock, because the registration is sent from the receive thread and everything else from the
// frame thread: the queue order then matches the index order.
public sealed partial class SocketClient
{
    /// <summary>Queues the reliable <c>Connect</c> packet; the connect deadline starts now.</summary>
    public void Connect()
    {
        SendControl(EPacketType.Connect);
        if (_connectRequestedAtMs < 0 && State == EConnectionState.NotEstablished)
            _connectRequestedAtMs = NowMs;
    }

    /// <summary>Queues the reliable <c>Disconnect</c> packet.</summary>
    public void Disconnect() => SendControl(EPacketType.Disconnect);

    /// <summary>
    /// Builds and queues the reliable command packet: the index, the command, the session uid and
    /// the arguments; a missing argument (a null string) writes nothing. A command whose encoding
    /// is longer than 512 bytes goes out as part packets, each under an index of its own.
    /// </summary>
    public void SendCommand(EClientCommandType command, params ReadOnlySpan<PacketValue> arguments)
    {
        lock (_commandLock)
        {
            if (!TryNextIndex(out ushort index))
                return;
            var packet = _packetPool.RentCommand(index, (byte)command, _sessionUid, arguments);
            // Everything after the type byte and the tagged index.
            if (packet.PayloadLength - 3 <= _defaultMaxPackSize)
            {
                Queue(index, packet);
                return;
            }
            var parts = SlicePacketData(packet.PayloadSpan(3), EPacketCountType.Single, _defaultMaxPackSize);
            // The whole encoding was needed only to be cut into the parts.
            _packetPool.Release(packet);
            foreach (var part in parts)
                _sendBufferPackets.AddPacket(OutgoingItem.Of(part));
        }
    }

    /// <summary>
    /// Cuts <paramref name="data"/> into part packets of at most <paramref name="sliceSize"/> bytes,
    /// each stored under its own reliable index, in part order. All parts share a new slice id and
    /// one time stamp (milliseconds since the connection was created). Each part comes with a hold
    /// for its first send, which the caller queues.
    /// </summary>
    internal Packet[] SlicePacketData(ReadOnlySpan<byte> data, EPacketCountType countType, int sliceSize)
    {
        if (sliceSize <= 0)
            throw new ArgumentOutOfRangeException(nameof(sliceSize), "Part packet length is invalid!");
        lock (_commandLock)
        {
            int count = data.Length / sliceSize + (data.Length % sliceSize > 0 ? 1 : 0);
            _sliceId = unchecked((byte)(_sliceId + 1));
            int stamp = (int)(NowMs - _clientStartTimeMs);
            var parts = new Packet[count];
            for (int i = 0; i < count; i++)
            {
                int length = Math.Min(sliceSize, data.Length - i * sliceSize);
                if (length <= 0)
                    throw new InvalidOperationException("Part packet length is invalid!");
                if (!TryNextIndex(out ushort index))
                {
                    for (int j = 0; j < i; j++)
                    {
                        reliablePackets.Confirm(parts[j].Data[2] | (parts[j].Data[3] << 8));
                        _packetPool.Release(parts[j]);
                    }
                    return [];
                }
                var part = _packetPool.RentPart(index, _sliceId, stamp, i + 1, count, countType, data.Slice(i * sliceSize, length));
                // The renter's hold passes to the store; the first send takes one of its own.
                part.Hold();
                reliablePackets.Store(index, part);
                parts[i] = part;
            }
            return parts;
        }
    }

    private void SendControl(EPacketType type)
    {
        lock (_commandLock)
        {
            if (!TryNextIndex(out ushort index))
                return;
            Queue(index, _packetPool.Rent(type, [index], default));
        }
    }

    // Stores a rented packet under its index and queues its first send: the store keeps the
    // renter's hold and the queue takes a second one.
    private void Queue(ushort index, Packet packet)
    {
        packet.Hold();
        reliablePackets.Store(index, packet);
        _sendBufferPackets.AddPacket(OutgoingItem.Of(packet));
    }

    private bool TryNextIndex(out ushort index)
    {
        if (reliablePackets.TryNextIndex(out index))
            return true;
        _log.Error("Every reliable index holds an unconfirmed packet: the packet is dropped");
        return false;
    }
}
