using System.Net;
using System.Net.Sockets;

namespace Tarnhold.LocalServer.Battle;

public sealed partial class BattleServer
{
    private readonly List<byte[]> _group = new();
    private readonly List<ushort> _expired = new();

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
        peer.Unconfirmed[index] = new OutgoingFrame(frame, now);
        SendNow(peer, frame);
    }

    private void Resend(BattlePeer peer, long now)
    {
        _expired.Clear();
        foreach (var (index, outgoing) in peer.Unconfirmed)
        {
            if (now - outgoing.FirstSentMs > GiveUpMs)
            {
                _expired.Add(index);
            }
            else if (now - outgoing.LastSentMs >= ResendMs)
            {
                outgoing.LastSentMs = now;
                SendNow(peer, outgoing.Frame);
            }
        }
        foreach (ushort index in _expired)
            peer.Unconfirmed.Remove(index);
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
            _held = (frame, peer.EndPoint);
            return;
        }
        SendTo(frame, peer.EndPoint);
        if (_faultRandom.Next(100) < Faults.DuplicatePercent)
            SendTo(frame, peer.EndPoint);
        ReleaseHeld();
    }

    /// <summary>A datagram held back for reordering goes out after the one that overtook it.</summary>
    private void ReleaseHeld()
    {
        if (_held is not { } held)
            return;
        _held = null;
        SendTo(held.Frame, held.To);
    }

    private void SendTo(byte[] frame, IPEndPoint to)
    {
        try
        {
            _socket.SendTo(frame, SocketFlags.None, to);
        }
        catch (SocketException e)
        {
            _log.Warning("Battle server: sending to " + to + " failed: " + e.SocketErrorCode);
        }
        catch (ObjectDisposedException)
        {
        }
    }
}
