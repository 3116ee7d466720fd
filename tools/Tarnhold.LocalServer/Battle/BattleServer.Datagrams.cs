/*
 * Acts on client datagrams that the receive loop hands over under the server's lock.
 * HandleDatagram finds the peer by address, or makes one on a connect, and switches on the type
 * byte. Datagrams with an index are confirmed first and then applied once, as FirstTime decides.
 * Commands, whether sent whole or joined from parts, go to HandleCommand, which wants a matching
 * session for everything but registration; Register ties a peer to its side. Replies are queued
 * here and sent after the lock is released, while input that cannot be parsed throws
 * MalformedDatagramException for the receive loop to count.
 */
using System.Net;
using System.Numerics;

namespace Tarnhold.LocalServer.Battle;

public sealed partial class BattleServer
{
    private const byte ClientReliable = 1, ClientPart = 4, ClientConnect = 5, ClientDisconnect = 7, ClientPing = 9, ClientConfirm = 11;
    private const byte CommandBattleReg = 4, CommandSpawnCohort = 5, CommandIAmLeave = 9, CommandChooseAbility = 11;

    // A flood of connects beyond the cap costs one log line a second, not one a datagram.
    private void RefuseConnect(long now)
    {
        // Counted before the time check, so the next log line includes the silent ones: a refusal
        // at 5000 ms is logged, one at 5400 only counted, and one at 6000 logs 2. The first is
        // logged at once, as the limit starts at long.MinValue.
        _refusedSinceLog++;
        if (now < _nextRefusalLogMs)
            return;
        _log.Warning("Battle server: " + _peers.Count + " clients, the most it keeps; refused " + _refusedSinceLog + " connect(s)");
        _refusedSinceLog = 0;
        _nextRefusalLogMs = now + RefusalLogMs;
    }

    /// <summary>Acts on one client datagram: the type byte, then tagged values.</summary>
    private void HandleDatagram(SocketAddress from, ReadOnlySpan<byte> data)
    {
        if (data.Length < 1)
            throw new MalformedDatagramException("an empty datagram");
        long now = _clock.ElapsedMilliseconds;
        byte type = data[0];
        var r = new WireReader(data[1..]);
        _peers.TryGetValue(from, out var peer);
        if (peer == null)
        {
            // Only a connect may create a peer, so stray datagrams from unknown addresses take no
            // place under MaxPeers.
            if (type != ClientConnect)
                throw new MalformedDatagramException("type " + type + " before any connect");
            if (_peers.Count >= _options.MaxPeers)
            {
                RefuseConnect(now);
                return;
            }
            // The receive loop reuses the from buffer for later reads, so the dictionary key must
            // be the peer's own Address; keyed by from, the entry would change under the
            // dictionary.
            peer = new BattlePeer((IPEndPoint)new IPEndPoint(IPAddress.Any, 0).Create(from), now);
            _peers.Add(peer.Address, peer);
        }
        peer.LastHeardMs = now;
        switch (type)
        {
            case ClientConnect:
            {
                ushort index = r.UShort();
                // Confirmed even when the index was seen before: a resend may mean the earlier
                // confirmation was lost, and without a new one the client could keep sending.
                SendNow(peer, ServerFrames.ConfirmFrame(index));
                if (peer.FirstTime(index))
                    SendReliable(peer, ServerFrames.Connected, [], now);
                break;
            }
            case ClientReliable:
            {
                ushort index = r.UShort();
                SendNow(peer, ServerFrames.ConfirmFrame(index));
                // The reader began after the type byte, so 1 is added to its offset to find where
                // the command starts in data.
                if (peer.FirstTime(index))
                    HandleCommand(peer, data[(1 + r.Offset)..], now);
                break;
            }
            case ClientPart:
            {
                ushort index = r.UShort();
                SendNow(peer, ServerFrames.ConfirmFrame(index));
                // A repeated part stops here, before it can reach the collector a second time.
                if (!peer.FirstTime(index))
                    break;
                byte slice = r.Byte();
                int stamp = r.Int();
                int number = r.Int();
                int count = r.Int();
                r.Byte();
                var bytes = r.Block(ServerFrames.PartSize);
                // The collector gives null until the message is complete; the joined bytes then
                // run as if they had come in one reliable datagram.
                var whole = peer.Parts.Add(slice, stamp, number, count, bytes);
                if (whole != null)
                    HandleCommand(peer, whole, now);
                break;
            }
            case ClientDisconnect:
            {
                ushort index = r.UShort();
                SendNow(peer, ServerFrames.ConfirmFrame(index));
                if (!peer.FirstTime(index))
                    break;
                // An ended battle is left alone. The peer itself stays in _peers until ForgetIdle
                // removes it, so a repeated disconnect still finds it and is confirmed.
                if (peer.Player != null && peer.Battle is { Ended: false } battle)
                    battle.Leave(peer.Player, true);
                SendReliable(peer, ServerFrames.Disconnected, [], now);
                peer.Disconnected = true;
                break;
            }
            case ClientPing:
                r.Int();
                r.Int();
                // A ping has no index and gets no confirmation; the pong carries the battle's
                // tick, or 0 before registration.
                SendNow(peer, ServerFrames.PongFrame(peer.Battle?.Tick ?? 0));
                break;
            case ClientConfirm:
                // Removing an index that is no longer there does nothing, so duplicate
                // confirmations have no effect.
                peer.Unconfirmed.Remove(r.UShort());
                break;
            default:
                throw new MalformedDatagramException("unknown type " + type);
        }
    }

    /// <summary>One client command: the command byte, the session uid, then its arguments.</summary>
    private void HandleCommand(IPEndPoint from, BattlePeer peer, ReadOnlySpan<byte> payload, long now)
    {
        var r = new WireReader(payload);
        byte command = r.Byte();
        string session = r.String();
        // Handled ahead of the session check, since a peer has no session until it registers.
        if (command == CommandBattleReg)
        {
            Register(peer, r.String(), now);
            return;
        }
        if (peer.Player == null || peer.Battle == null || session != peer.SessionUid)
        {
            _log.Warning("Battle server: command " + command + " from " + from + " without its session; ignored");
            return;
        }
        var battle = peer.Battle;
        switch (command)
        {
            case CommandSpawnCohort:
            {
                string source = r.String();
                string target = r.String();
                int n = r.Int();
                // Checked before the array is made, because the count comes from the client and
                // would otherwise set the size of the allocation.
                if (n < 0 || n > SimBattle.MaxPathPoints)
                    throw new MalformedDatagramException("a path of " + n + " points");
                var path = new Vector2[n];
                for (int k = 0; k < n; k++)
                    path[k] = r.Vector2();
                float fraction = r.Float();
                string? refused = battle.SpawnCohort(peer.Player, source, target, path, fraction);
                if (refused != null)
                    _log.Info("Battle server: refused a cohort of " + peer.Player.Id + ": " + refused);
                break;
            }
            case CommandIAmLeave:
                battle.Leave(peer.Player, false);
                break;
            case CommandChooseAbility:
            {
                byte ability = r.Byte();
                // The pack is optional: the next tag is looked at without being consumed, and null
                // is passed on when it is not a string.
                string? pack = r.PeekTag == WireWriter.TagString ? r.String() : null;
                string? refused = battle.ChooseAbility(peer.Player, ability, pack);
                _log.Info("Battle server: ability " + ability + " of " + peer.Player.Id + (refused == null ? " chosen" : " refused: " + refused));
                break;
            }
            default:
                _log.Warning("Battle server: command " + command + " is not served; ignored");
                break;
        }
    }

    private void HandleCommand(BattlePeer peer, ReadOnlySpan<byte> payload, long now) => HandleCommand(peer.EndPoint, peer, payload, now);

    /// <summary>Binds the end point to the side whose account uuid it names, in a battle still to be fought.</summary>
    private void Register(BattlePeer peer, string uuid, long now)
    {
        // A peer that already has a side keeps it; a further registration changes nothing.
        if (peer.Player != null)
            return;
        if (_seats.Find(uuid) is { } seat)
        {
            var (battle, player) = seat;
            if (player.Peer != null && player.Peer != peer)
            {
                // The same account from a new end point: the client came back; the old one is dropped.
                player.Peer.Player = null;
                // With player and battle cleared, later commands from the old end point fail the
                // session check, and its disconnect cannot make the side leave.
                player.Peer.Battle = null;
                player.Peer.Outbox.Clear();
            }
            battle.Register(peer, player, Meta.MetaState.NewToken(), now);
            return;
        }
        _log.Warning("Battle server: a registration names no open battle; ignored");
    }
}
