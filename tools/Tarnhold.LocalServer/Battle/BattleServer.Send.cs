using System.Net.Sockets;

namespace Tarnhold.LocalServer.Battle;

public sealed partial class BattleServer
{
    private readonly List<byte[]> _group = new();
    private readonly List<OutgoingFrame> _resending = new();

    /// <summary>A datagram queued for a peer, sent once the lock is let go.</summary>
    private readonly record struct Datagram(byte[] Frame, BattlePeer To);

    /// <summary>Sends the tick's messages of a peer: small ones packed into buffers, large ones cut into parts.</summary>
    private void Flush(BattlePeer peer, long now)
    {
        if (peer.Outbox.Count == 0)
            return;
        _group.Clear();
        int size = 0;
        foreach (var message in peer.Outbox)
        {
            if (message.Length > ServerFrames.PartSize)
            {
                FlushGroup(peer, now);
                size = 0;
                SendParts(peer, message, now);
                continue;
            }
            if (size + message.Length + 4 > BufferBytes)
            {
                FlushGroup(peer, now);
                size = 0;
            }
            _group.Add(message);
            size += message.Length + 4;
        }
        FlushGroup(peer, now);
        peer.Outbox.Clear();
    }

    private void FlushGroup(BattlePeer peer, long now)
    {
        if (_group.Count == 1)
            SendReliable(peer, ServerFrames.Reliable, _group[0], now);
        else if (_group.Count > 1)
            SendReliable(peer, ServerFrames.ReliableBuffer, ServerFrames.Buffer(_group), now);
        _group.Clear();
    }

    private void SendParts(BattlePeer peer, byte[] message, long now)
    {
        int count = (message.Length + ServerFrames.PartSize - 1) / ServerFrames.PartSize;
        byte slice = peer.NextSliceId();
        int stamp = (int)now;
        for (int k = 0; k < count; k++)
        {
            int at = k * ServerFrames.PartSize;
            var bytes = message.AsSpan(at, Math.Min(ServerFrames.PartSize, message.Length - at));
            SendReliable(peer, ServerFrames.ReliablePart, ServerFrames.PartBody(slice, stamp, k + 1, count, ServerFrames.Single, bytes), now);
        }
    }

    private void SendReliable(BattlePeer peer, byte type, ReadOnlySpan<byte> payload, long now)
    {
        ushort index = peer.NextIndex();
        var frame = ServerFrames.Indexed(type, index, payload);
        var outgoing = new OutgoingFrame(peer, index, frame, now);
        peer.Unconfirmed[index] = outgoing;
        _resends.Add(outgoing);
        SendNow(peer, frame);
    }

    /// <summary>The unconfirmed datagrams that are due go again, up to the tick's cap.</summary>
    private void Resend(long now)
    {
        _resending.Clear();
        _resends.TakeDue(now, _options.ResendsPerTick, _resending);
        foreach (var outgoing in _resending)
            SendNow(outgoing.Peer, outgoing.Frame);
        _resending.Clear();
    }

    /// <summary>One datagram to a peer, through the scripted faults.</summary>
    private void SendNow(BattlePeer peer, byte[] frame)
    {
        if (Faults.Silence || _faultRandom.Next(100) < Faults.LossPercent)
        {
            Faults.Dropped++;
            return;
        }
        if (_held == null && _faultRandom.Next(100) < Faults.ReorderPercent)
        {
            _held = new Datagram(frame, peer);
            return;
        }
        _pending.Add(new Datagram(frame, peer));
        if (_faultRandom.Next(100) < Faults.DuplicatePercent)
            _pending.Add(new Datagram(frame, peer));
        ReleaseHeld();
    }

    /// <summary>A datagram held back for reordering goes out after the one that overtook it.</summary>
    private void ReleaseHeld()
    {
        if (_held is not { } held)
            return;
        _held = null;
        _pending.Add(held);
    }

    /// <summary>Sends what a loop queued under the lock, after letting it go, and empties the list.</summary>
    private void SendAll(List<Datagram> datagrams)
    {
        foreach (var datagram in datagrams)
        {
            Sending?.Invoke(datagram.Frame);
            try
            {
                _socket.SendTo(datagram.Frame, SocketFlags.None, datagram.To.Address);
            }
            catch (SocketException e)
            {
                _log.Warning("Battle server: sending to " + datagram.To.EndPoint + " failed: " + e.SocketErrorCode);
            }
            catch (ObjectDisposedException)
            {
            }
        }
        datagrams.Clear();
    }
}
