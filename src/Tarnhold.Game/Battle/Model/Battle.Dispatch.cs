/*
 * Reads the command byte of a server message and passes the rest of the packet to the handler for
 * that command. The handlers share the packet's read position, so each must read its values in the
 * order they were sent. The setup message moves the battle from Starting to Going and builds the
 * first models; later messages change, add or retire them, or end the battle. Handlers store their
 * result in the battle before raising the event that announces it.
 */
using System.Globalization;
using Tarnhold.Engine.Logging;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Battle.Protocol;
using Tarnhold.Game.Battle.Protocol.Chat;
using Tarnhold.Game.Battle.Protocol.Offers;

namespace Tarnhold.Game.Battle.Model;

// The receiving side: one delivered server message at a time, on the frame thread.
public sealed partial class Battle
{
    // Smallest setup entry: a tagged type byte (2), a tagged empty string (5), a tagged length (5).
    private const int MinSetupEntryBytes = 12;

    /// <summary>
    /// Applies one server message. A malformed message stops where it fails; what it applied
    /// before stays. The connection's delivery loop logs and reports what escapes from here.
    /// </summary>
    public void HandleServerMessage(Packet packet)
    {
        if (_disposed)
            return;
        packet.TryRead(out var first);
        // An int in first place is taken as a log id and any other non-byte tag as an error;
        // neither reaches a handler.
        if (first.Tag == EValueTag.Int)
        {
            _log.Warning("Received packet log_id " + packet.LogId);
            _log.Warning("Invalid command!");
            return;
        }
        if (first.Tag != EValueTag.Byte)
        {
            _log.Error("Error!");
            return;
        }
        // A command byte without a case here is ignored without a log entry.
        switch ((EServerCommandType)first.AsByte)
        {
            case EServerCommandType.OnGetSetup: OnGetSetup(packet); break;
            case EServerCommandType.PlayerLeave: OnPlayerLeave(packet); break;
            case EServerCommandType.ModelChanged: OnModelChanged(packet); break;
            case EServerCommandType.BattleEnd: OnBattleEnd(packet); break;
            case EServerCommandType.PlayerLose: OnPlayerLose(packet); break;
            case EServerCommandType.AbilityOffer: OnAbilityOffer(packet); break;
            case EServerCommandType.AbilityInfo: OnAbilityInfo(packet); break;
            case EServerCommandType.DeliverChatMessage: OnChatMessage(packet); break;
        }
    }

    private void OnGetSetup(Packet packet)
    {
        // Only the first setup counts. The state changes before anything is read, so a repeated
        // setup is ignored even when the first one failed.
        if (State != EBattleState.Starting)
            return;
        _log.Info("On get setup info at " + Services.Time.GetLocalNow().DateTime.ToString(CultureInfo.InvariantCulture));
        State = EBattleState.Going;
        // A failure here does not end the battle by itself. If the map, its storm and the local
        // player were built before the error, the battle still starts; the test below decides.
        try
        {
            ReadSetup(packet);
        }
        catch (Exception e)
        {
            _log.Exception("Battle.OnGetSetup", e);
        }
        if (Map != null && Map.SandStorm != null && _selfPlayer != null)
        {
            OnInitBattle?.Invoke(this, EventArgs.Empty);
            return;
        }
        // The driver cannot show a battle without these; end it instead of waiting for ever.
        _log.Error("Setup is incomplete: " + (Map == null ? "no map" : Map.SandStorm == null ? "no sandstorm" : "no local player"));
        AppAnalytics.ReportError("exception_battle_setup");
        // Ends as a loss, so a local player that was built is marked as not alive.
        EndBattle(false);
    }

    /// <summary>
    /// The order is fixed: session uid, milliseconds to battle, the local player's server uid, two
    /// skipped values, the entry count, then the entries.
    /// </summary>
    private void ReadSetup(Packet packet)
    {
        if (!packet.ReadString(out var sessionUid) || sessionUid == null)
            throw new InvalidDataException("Setup without a session uid");
        _socketClient.SessionUid = sessionUid;
        if (!packet.ReadValue<float>(out float ms))
            throw new InvalidDataException("Setup without the time to battle");
        _millisecondsToBattle = ms;
        if (!packet.ReadString(out var selfUid))
            throw new InvalidDataException("Setup without the local player's server uid");
        // Must be stored before the entries are built, because AddPlayer compares each real player
        // with it to find the local one.
        _battlePlayerServerUid = selfUid;
        packet.TryRead(out _);
        if (!packet.ReadString(out _))
            throw new InvalidDataException("Setup without its second skipped value");
        packet.ReadValue<int>(out int count);
        // Bounds the count by what the packet could hold: with 100 bytes left, 100 / 12 gives 8,
        // so a count of 9 throws. A negative count passes and the loop does not run.
        if (count > packet.Remaining / MinSetupEntryBytes)
            throw new InvalidDataException("Setup lists " + count + " models in " + packet.Remaining + " bytes");
        for (int k = 0; k < count; k++)
        {
            if (!packet.ReadValue<byte>(out byte type))
                throw new InvalidDataException("Setup entry " + k + " has no model type");
            bool hasId = packet.ReadString(out var id);
            if (!packet.ReadValue<int>(out int length))
                throw new InvalidDataException("Setup entry " + k + " has no block length");
            if (!hasId || id == null)
                continue;
            // An overrun stops the whole setup, unlike a record that fails to build, because the
            // start of the next entry can no longer be found.
            if (!packet.ReadBytes(out var block, length) || block == null)
                throw new InvalidDataException("Setup entry " + k + " (" + id + ") block of " + length + " bytes runs past the end");
            // One pair of lines per record: debug only.
            _log.Debug("Model type: " + (EModelType)type + "; Model id: " + id);
            // The block has been read by now, so skipping a known id leaves the packet at the next
            // entry.
            if (IsModelExist(id))
                continue;
            _log.Debug("Model is not exist!");
            try
            {
                AddModel((EModelType)type, block, id);
            }
            catch (Exception e)
            {
                // Each entry stands on its own bytes: a bad one is skipped and the rest still build.
                _log.Exception("Battle.AddModel", e);
            }
        }
    }

    private void OnModelChanged(Packet packet)
    {
        if (!packet.ReadString(out var id) || id == null)
            return;
        // The type is read before the id is looked up, as it is needed on both paths: to route an
        // update or to build a new object.
        if (!packet.ReadValue<byte>(out byte type))
            throw new InvalidDataException("Model change of " + id + " without a model type");
        // The storm's batch starts with an int32 count, never a block: it always goes to the map's storm.
        if (IsModelExist(id) || type == (byte)EModelType.Sandstorm)
        {
            UpdateModel((EModelType)type, packet, id);
            return;
        }
        // An id not held yet must bring an int length and a full record. Anything else, such as a
        // partial update for an object that is gone, is dropped quietly.
        if (!packet.TryRead(out var next) || next.Tag != EValueTag.Int)
            return;
        if (!packet.ReadBytes(out var block, next.AsInt) || block == null)
            throw new InvalidDataException("Model " + id + " block of " + next.AsInt + " bytes runs past the end");
        AddModel((EModelType)type, block, id);
    }

    private void OnPlayerLeave(Packet packet)
    {
        if (!packet.ReadValue<int>(out int count))
            return;
        // The count is not trusted alone: the loop also stops when the bytes run out, so a count
        // of 1000 with two uids in the packet ends after two.
        for (int k = 0; k < count && packet.Remaining > 0; k++)
        {
            // An empty uid or our own names nobody to neutralise; the others still leave.
            if (!packet.ReadString(out var uid) || string.IsNullOrEmpty(uid) || uid == _selfPlayer?.ExternalPlayerUid)
                continue;
            foreach (var p in _players)
            {
                // Only a RealPlayer matches, so bots, the local player and players already made
                // neutral are left as they are.
                if (p.Type == EPlayerType.RealPlayer && p.ExternalPlayerUid == uid)
                {
                    MakeNeutral(p);
                    break;
                }
            }
        }
    }

    private void OnPlayerLose(Packet packet)
    {
        packet.ReadString(out var serverUid);
        packet.ReadValue<bool>(out bool isDisconnect);
        // Only the local player's own loss is handled here. The null test keeps a missing uid from
        // matching a local uid that was not set yet.
        if (serverUid == null || serverUid != _battlePlayerServerUid)
            return;
        // Cleared before the event is raised, so its handlers already see the player as not alive.
        if (_selfPlayer != null)
            _selfPlayer.IsAlive = false;
        onLostBattle?.Invoke(isDisconnect);
    }

    private void OnBattleEnd(Packet packet)
    {
        packet.ReadString(out var winner);
        // Without the null test, an unset local uid and a missing winner would compare equal and
        // count as a win.
        EndBattle(_battlePlayerServerUid != null && _battlePlayerServerUid == winner);
    }

    private void EndBattle(bool won)
    {
        if (!won && _selfPlayer != null)
            _selfPlayer.IsAlive = false;
        // The result is discarded, so onEndBattle is raised without awaiting the disconnect.
        _ = DisconnectFromBattle();
        onEndBattle?.Invoke(won);
    }

    private void OnAbilityOffer(Packet packet)
    {
        var block = ReadBlock(packet, "Ability offer");
        // Kept in the field before the event, so handlers can read the pack from either place. A
        // failed decode leaves the earlier offer in place.
        _currentOfferedPack = AbilityOffer.FromByteArray(block);
        _log.Info("Ability offer " + _currentOfferedPack.PackId + " of " + _currentOfferedPack.Abilities.Length);
        OnAbilitiesOffered?.Invoke(_currentOfferedPack);
    }

    private void OnChatMessage(Packet packet)
    {
        // A chat message with a bad length is dropped without a warning, whereas ReadBlock throws
        // for the same fault.
        if (!packet.ReadValue<int>(out int length) || !packet.ReadBytes(out var bytes, length) || bytes == null)
            return;
        OnChatMessageReceived?.Invoke(BattleMessage.FromByteArray(bytes, _selfPlayer?.ExternalPlayerUid));
    }

    /// <summary>
    /// Reads an int length and then that many bytes. The caller's text in what only names the
    /// message in the exception.
    /// </summary>
    private static byte[] ReadBlock(Packet packet, string what)
    {
        if (!packet.ReadValue<int>(out int length))
            throw new InvalidDataException(what + " without a block length");
        if (!packet.ReadBytes(out var block, length) || block == null)
            throw new InvalidDataException(what + " block of " + length + " bytes runs past the end");
        return block;
    }

    private static void MakeNeutral(BattlePlayer p)
    {
        // With the type changed, a second leave message for the same uid finds no RealPlayer and
        // does nothing.
        p.Type = EPlayerType.Neutral;
        p.PlayerColor = Config.NEUTRAL_COLOR;
        p.DisactivatePlayer();
    }
}
