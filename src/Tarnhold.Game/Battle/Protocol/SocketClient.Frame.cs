using System.Net.Sockets;
using Tarnhold.Engine.Logging;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.App.Settings;

namespace Tarnhold.Game.Battle.Protocol;

// The loops that run on the frame thread: sending, delivery, resends, pings and the connect
// deadline. Each is a step of one tickable, so an idle frame allocates nothing.
public sealed partial class SocketClient
{
    private const double DeliveryIntervalMs = 10;
    private const double ResendGapMs = 3;
    private const double ResendPassPauseMs = 500;
    private const double ReportIntervalMs = 1000;

    private readonly Packet _sendScratch = new(EPacketType.Confirm);
    private double _nextDeliveryAtMs;
    private double _nextResendAtMs;
    private int _resendCursor;
    private int _resendSeen;
    private double _nextDropReportAtMs;
    private double _nextMaxSnapshotSaveAtMs;
    private bool _maxSnapshotUnsaved;

    /// <summary>Runs one step of every started loop. Called by the frame scheduler.</summary>
    public void FrameTick()
    {
        if (!_isActive)
        {
            if (_tickRegistered)
            {
                _tickRegistered = false;
                _scheduler.RemoveTickable(this);
            }
            return;
        }
        double now = NowMs;
        CheckConnectDeadline(now);
        if (_udpSocket == null)
            return;
        PingStep(now);
        if (_resendLoopOn)
            ResendStep(now);
        if (_sendLoopOn)
            SendStep(now);
        ReportDrops(now);
        if (_deliveryLoopOn && now >= _nextDeliveryAtMs)
        {
            _nextDeliveryAtMs = now + DeliveryIntervalMs;
            DeliveryStep();
        }
    }

    private void CheckConnectDeadline(double now)
    {
        if (_connectRequestedAtMs < 0 || now - _connectRequestedAtMs <= ConnectDeadlineMs)
            return;
        _connectRequestedAtMs = -1;
        if (!ChangeState(EConnectionState.NotEstablished, EConnectionState.Disconnected))
            return;
        _log.Warning("Battle server did not confirm the connection in " + ConnectDeadlineMs + " ms");
        OnDisconnected?.Invoke();
    }

    private void ResendStep(double now)
    {
        if (now < _nextResendAtMs)
            return;
        // The packet comes held; the queue keeps the hold, or lets it go when the resend is dropped.
        var packet = reliablePackets.NextResend(ref _resendCursor, ref _resendSeen);
        if (packet != null)
        {
            _sendBufferPackets.AddResend(OutgoingItem.Of(packet));
            _nextResendAtMs = now + ResendGapMs;
            return;
        }
        _resendCursor = 0;
        _resendSeen = 0;
        _nextResendAtMs = now + ResendPassPauseMs;
    }

    // Sends at most the frame's share; pings go first and packets and confirmations take turns
    // (see OutgoingQueue). The longest queue seen is stored at most once a second.
    private void SendStep(double now)
    {
        int n = _sendBufferPackets.Count;
        if (n > maxSnapshotCount)
        {
            maxSnapshotCount = n;
            _maxSnapshotUnsaved = true;
        }
        if (_maxSnapshotUnsaved && now >= _nextMaxSnapshotSaveAtMs)
            SaveMaxSnapshotCount(now);
        int limit = Math.Min(n, ConnectionLimits.MaxBufferSendThreshold);
        for (int i = 0; i < limit && _isActive; i++)
        {
            if (!_sendBufferPackets.TryTake(out var item))
                break;
            SendDataToServer(item);
        }
    }

    private void SaveMaxSnapshotCount(double now)
    {
        _maxSnapshotUnsaved = false;
        _nextMaxSnapshotSaveAtMs = now + ReportIntervalMs;
        SettingKeys.MaxSnapshotCount.Set(_settings, maxSnapshotCount);
    }

    // What the bounded queues dropped is written once a second, as counts, never line by line.
    private void ReportDrops(double now)
    {
        if (now < _nextDropReportAtMs)
            return;
        _nextDropReportAtMs = now + ReportIntervalMs;
        var (confirms, resends) = _sendBufferPackets.TakeDropped();
        int incoming = _packetQueue.TakeDropped();
        int deferred = _packetQueue.TakeDeferred();
        if (confirms == 0 && resends == 0 && incoming == 0 && deferred == 0)
            return;
        _log.Warning("Battle queues full in the last second: dropped " + confirms + " confirmations, " + resends + " resends, " + incoming
            + " received messages; left " + deferred + " reliable messages unconfirmed for the server to send again");
    }

    private void SendDataToServer(OutgoingItem item)
    {
        var packet = item.Packet;
        try
        {
            var socket = _udpSocket;
            if (socket == null)
                return;
            ReadOnlySpan<byte> datagram;
            if (packet != null)
            {
                datagram = packet.Data;
            }
            else
            {
                _sendScratch.Reset(item.Kind);
                if (item.Kind == EPacketType.Confirm)
                {
                    _sendScratch.Write((ushort)item.First);
                }
                else
                {
                    _sendScratch.Write(item.First);
                    _sendScratch.Write(item.Second);
                }
                datagram = _sendScratch.Data;
            }
            socket.SendTo(datagram, SocketFlags.None, _serverAddress);
            packet?.SetSendTime();
        }
        catch (Exception e)
        {
            packet?.MarkSendAttempted();
            if (_isActive)
            {
                _log.Exception("SocketClient.SendDataToServer", e);
                AppAnalytics.ReportError(AnalyticsErrorCodes.SendDataToServer, e);
            }
        }
        finally
        {
            // The queue's hold: a confirmed packet goes back to the pool once its last send has left.
            _packetPool.Release(packet);
        }
    }

    // Delivers at most the messages present when the pass began, so a flood arriving meanwhile
    // cannot hold the frame. A handler's failure loses only its own message. A lent packet is
    // given back once its handlers have returned, failed or not.
    private void DeliveryStep()
    {
        bool lends = LendsDeliveredPackets;
        int count = _packetQueue.Count;
        for (int i = 0; i < count && _isActive; i++)
        {
            if (!_packetQueue.TryDequeue(out var packet))
                break;
            try
            {
                OnServerMessage?.Invoke(packet);
            }
            catch (Exception e)
            {
                _log.Exception("SocketClient.AcceptPacketsInMainThread", e);
                AppAnalytics.ReportError(AnalyticsErrorCodes.AcceptPacketsInMain, e);
            }
            if (lends)
                ReceivedPacketRing.GiveBack(packet);
        }
    }

    /// <summary>Empties the send queue without sending; for measuring the receive path alone.</summary>
    internal void DiscardOutgoing()
    {
        _sendBufferPackets.Clear();
    }

    /// <summary>Empties the incoming queue without delivering; for measuring the receive path alone.</summary>
    internal void DiscardIncoming()
    {
        while (_packetQueue.TryDequeue(out _))
        {
        }
    }
}
