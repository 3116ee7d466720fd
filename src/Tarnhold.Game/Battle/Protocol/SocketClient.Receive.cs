using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Tarnhold.Engine.Logging;
using Tarnhold.Game.App.Analytics;

namespace Tarnhold.Game.Battle.Protocol;

// The receive thread: reads datagrams from the server's end point only, parses their framing and
// hands messages to the frame thread. A datagram too short for its framing is dropped.
public sealed partial class SocketClient
{
    private const int ServerHeaderSize = 5;
    private const int IndexFieldSize = 3;
    private const double SweepIntervalMs = 1000;

    private readonly Packet _receiveScratch = new(EPacketType.Confirm);
    private double _nextSweepAtMs;

    private void ListenLoop()
    {
        var buffer = new byte[ReceiveBufferSize];
        var from = new SocketAddress(_serverAddress.Family);
        while (_isActive)
        {
            try
            {
                var socket = _udpSocket;
                if (socket == null)
                    return;
                if (!socket.Poll(1000, SelectMode.SelectRead))
                {
                    SweepParts();
                    continue;
                }
                int length = socket.ReceiveFrom(buffer, SocketFlags.None, from);
                if (!_isActive)
                    return;
                if (from.Equals(_serverAddress))
                    HandleDatagram(buffer.AsSpan(0, length));
                SweepParts();
            }
            catch (Exception e)
            {
                if (!_isActive)
                    return;
                _log.Exception("SocketClient.ListenLoop", e);
                AppAnalytics.ReportError(AnalyticsErrorCodes.ListenLoop, e);
            }
        }
    }

    private void SweepParts()
    {
        double now = NowMs;
        if (now < _nextSweepAtMs)
            return;
        _nextSweepAtMs = now + SweepIntervalMs;
        _partPackets.ExpireStale(now);
    }

    /// <summary>
    /// Acts on one datagram from the server: 4 skipped bytes, the type, the body. The receive
    /// thread's: one thread at a time.
    /// </summary>
    internal void HandleDatagram(ReadOnlySpan<byte> datagram)
    {
        if (datagram.Length < ServerHeaderSize)
            return;
        var type = (EPacketType)datagram[4];
        var body = datagram.Slice(ServerHeaderSize);
        switch (type)
        {
            case EPacketType.Unreliable:
                _packetQueue.Enqueue(Received(body));
                return;
            case EPacketType.UnreliableBuffer:
                PacketBufferReader.Unpack(body, ReusedPackets, _packetQueue);
                return;
            case EPacketType.Pong:
                HandlePong(new Packet(body.ToArray()));
                return;
        }
        if (body.Length < IndexFieldSize)
            return;
        ushort index = BinaryPrimitives.ReadUInt16LittleEndian(body.Slice(1, 2));
        var payload = body.Slice(IndexFieldSize);
        switch (type)
        {
            case EPacketType.Reliable:
                if (TakeReliable(index, 1))
                    _packetQueue.EnqueueReserved(Received(payload));
                break;
            case EPacketType.ReliableBuffer:
                if (TakeReliable(index, PacketBufferReader.Places(payload)))
                    PacketBufferReader.Unpack(payload, ReusedPackets, new ReservedIncoming(_packetQueue));
                break;
            case EPacketType.ReliablePart:
                TakeReliablePart(index, payload);
                break;
            case EPacketType.Connected:
                HandleConnected();
                _sendBufferPackets.AddConfirm(index);
                break;
            case EPacketType.Disconnected:
                SendConfirmNow(index);
                if (SetState(EConnectionState.Disconnected))
                    OnDisconnected?.Invoke();
                break;
            case EPacketType.Confirm:
                reliablePackets.Confirm(index);
                break;
        }
    }

    // Where the receive thread takes its packets from when delivered packets are only lent.
    private ReceivedPacketRing? ReusedPackets => LendsDeliveredPackets ? _receivedPackets : null;

    // One server message in bytes of its own, since the datagram buffer is reused.
    private Packet Received(ReadOnlySpan<byte> message)
    {
        var bytes = message.ToArray();
        var ring = ReusedPackets;
        return ring != null ? ring.Take(bytes, 0, bytes.Length, LogIDGenerator.Next()) : new Packet(bytes);
    }

    // A server reliable message is confirmed only once it has its places in the incoming queue:
    // when the frame thread has fallen so far behind that they are not free, it is left
    // unconfirmed and the server sends it again. A copy of one already taken is confirmed again
    // and not taken twice. True when the caller is to queue the message into its reserved places.
    private bool TakeReliable(ushort index, int places)
    {
        double now = NowMs;
        if (!_delivered.IsFresh(index, now))
        {
            _sendBufferPackets.AddConfirm(index);
            return false;
        }
        if (places > 0 && !_packetQueue.TryReserve(places))
            return false;
        _delivered.Record(index, now);
        _sendBufferPackets.AddConfirm(index);
        return places > 0;
    }

    // A part is confirmed once it is kept; the part that completes a message only when the whole
    // message has its places in the incoming queue.
    private void TakeReliablePart(ushort index, ReadOnlySpan<byte> payload)
    {
        double now = NowMs;
        if (_delivered.IsFresh(index, now))
        {
            if (!_partPackets.TryTakePart(payload, now))
                return;
            _delivered.Record(index, now);
        }
        _sendBufferPackets.AddConfirm(index);
    }

    private void HandleConnected()
    {
        if (!SetState(EConnectionState.Connected))
            return;
        _connectRequestedAtMs = -1;
        StartPingLoop();
        OnConnected?.Invoke();
    }

    // The confirmation of the server's disconnection goes straight out, ahead of the queue.
    private void SendConfirmNow(ushort index)
    {
        try
        {
            _receiveScratch.Reset(EPacketType.Confirm);
            _receiveScratch.Write(index);
            _udpSocket?.SendTo(_receiveScratch.Data, SocketFlags.None, _serverAddress);
        }
        catch (Exception e)
        {
            if (!_isActive)
                return;
            _log.Exception("SocketClient.SendDataToServer", e);
            AppAnalytics.ReportError(AnalyticsErrorCodes.SendDataToServer, e);
        }
    }
}
