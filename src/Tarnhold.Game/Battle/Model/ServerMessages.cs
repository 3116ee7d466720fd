using System.Globalization;
using Tarnhold.Engine.Logging;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Battle.Protocol;
using Tarnhold.Game.Battle.Protocol.Chat;
using Tarnhold.Game.Battle.Protocol.Offers;

namespace Tarnhold.Game.Battle.Model;

/// <summary>
/// The receiving side of a battle: one delivered server message at a time, on the frame thread.
/// The setup builds the players, the map and the rest; later messages create or update model
/// objects, end the battle, or become the battle's events. It keeps what the setup and the offers
/// bring: the time to the start and the latest offer.
/// </summary>
internal sealed class ServerMessages
{
    // Smallest setup entry: a tagged type byte (2), a tagged empty string (5), a tagged length (5).
    private const int MinSetupEntryBytes = 12;

    private readonly Battle _battle;
    private readonly IBattleConnection _connection;
    private readonly BattleModels _models;
    private readonly BattleServices _services;
    private readonly ILog _log;
    private readonly Action<Packet> _onAbilityInfo;
    private float _millisecondsToBattle;
    private AbilityOffer? _currentOfferedPack;

    internal ServerMessages(Battle battle, IBattleConnection connection, BattleModels models, BattleServices services, Action<Packet> onAbilityInfo)
    {
        _battle = battle;
        _connection = connection;
        _models = models;
        _services = services;
        _log = services.Log;
        _onAbilityInfo = onAbilityInfo;
    }

    /// <summary>Milliseconds until the battle starts, as the setup gave them.</summary>
    public float MillisecondsToBattle => _millisecondsToBattle;

    /// <summary>The latest ability offer; its pack id goes back with the player's choice.</summary>
    public AbilityOffer? CurrentOfferedPack => _currentOfferedPack;

    /// <summary>
    /// Applies one server message. A malformed message stops where it fails; what it applied
    /// before stays. The connection's delivery loop logs and reports what escapes from here.
    /// </summary>
    public void HandleServerMessage(Packet packet)
    {
        if (_battle.IsDisposed)
            return;
        packet.TryRead(out var first);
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
        switch ((EServerCommandType)first.AsByte)
        {
            case EServerCommandType.OnGetSetup: OnGetSetup(packet); break;
            case EServerCommandType.PlayerLeave: OnPlayerLeave(packet); break;
            case EServerCommandType.ModelChanged: OnModelChanged(packet); break;
            case EServerCommandType.BattleEnd: OnBattleEnd(packet); break;
            case EServerCommandType.PlayerLose: OnPlayerLose(packet); break;
            case EServerCommandType.AbilityOffer: OnAbilityOffer(packet); break;
            case EServerCommandType.AbilityInfo: _onAbilityInfo(packet); break;
            case EServerCommandType.DeliverChatMessage: OnChatMessage(packet); break;
        }
    }

    /// <summary>Reads a tagged length and that many bytes; a missing or short block is malformed.</summary>
    internal static byte[] ReadBlock(Packet packet, string what)
    {
        if (!packet.ReadValue<int>(out int length))
            throw new InvalidDataException(what + " without a block length");
        if (!packet.ReadBytes(out var block, length) || block == null)
            throw new InvalidDataException(what + " block of " + length + " bytes runs past the end");
        return block;
    }

    private void OnGetSetup(Packet packet)
    {
        if (_battle.State != EBattleState.Starting)
            return;
        _log.Info("On get setup info at " + _services.Time.GetLocalNow().DateTime.ToString(CultureInfo.InvariantCulture));
        _battle.State = EBattleState.Going;
        try
        {
            ReadSetup(packet);
        }
        catch (Exception e)
        {
            _log.Exception("Battle.OnGetSetup", e);
        }
        var map = _models.Map;
        if (map != null && map.SandStorm != null && _models.SelfPlayer != null)
        {
            _battle.RaiseInitBattle();
            return;
        }
        // The driver cannot show a battle without these; end it instead of waiting for ever.
        _log.Error("Setup is incomplete: " + (map == null ? "no map" : map.SandStorm == null ? "no sandstorm" : "no local player"));
        AppAnalytics.ReportError("exception_battle_setup");
        EndBattle(false);
    }

    private void ReadSetup(Packet packet)
    {
        if (!packet.ReadString(out var sessionUid) || sessionUid == null)
            throw new InvalidDataException("Setup without a session uid");
        _connection.SessionUid = sessionUid;
        if (!packet.ReadValue<float>(out float ms))
            throw new InvalidDataException("Setup without the time to battle");
        _millisecondsToBattle = ms;
        if (!packet.ReadString(out var selfUid))
            throw new InvalidDataException("Setup without the local player's server uid");
        _models.SelfServerUid = selfUid;
        packet.TryRead(out _);
        if (!packet.ReadString(out _))
            throw new InvalidDataException("Setup without its second skipped value");
        packet.ReadValue<int>(out int count);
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
            if (!packet.ReadBytes(out var block, length) || block == null)
                throw new InvalidDataException("Setup entry " + k + " (" + id + ") block of " + length + " bytes runs past the end");
            // One pair of lines per record: debug only.
            _log.Debug("Model type: " + (EModelType)type + "; Model id: " + id);
            if (_models.IsModelExist(id))
                continue;
            _log.Debug("Model is not exist!");
            try
            {
                _models.AddModel((EModelType)type, block, id);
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
        if (!packet.ReadValue<byte>(out byte type))
            throw new InvalidDataException("Model change of " + id + " without a model type");
        // The storm's batch starts with an int32 count, never a block: it always goes to the map's storm.
        if (_models.IsModelExist(id) || type == (byte)EModelType.Sandstorm)
        {
            _models.UpdateModel((EModelType)type, packet, id);
            return;
        }
        if (!packet.TryRead(out var next) || next.Tag != EValueTag.Int)
            return;
        if (!packet.ReadBytes(out var block, next.AsInt) || block == null)
            throw new InvalidDataException("Model " + id + " block of " + next.AsInt + " bytes runs past the end");
        _models.AddModel((EModelType)type, block, id);
    }

    private void OnPlayerLeave(Packet packet)
    {
        if (!packet.ReadValue<int>(out int count))
            return;
        var players = _models.Players;
        for (int k = 0; k < count && packet.Remaining > 0; k++)
        {
            // An empty uid or our own names nobody to neutralise; the others still leave.
            if (!packet.ReadString(out var uid) || string.IsNullOrEmpty(uid) || uid == _models.SelfPlayer?.ExternalPlayerUid)
                continue;
            foreach (var p in players)
            {
                if (p.Type == EPlayerType.RealPlayer && p.ExternalPlayerUid == uid)
                {
                    BattleModels.MakeNeutral(p);
                    break;
                }
            }
        }
    }

    private void OnPlayerLose(Packet packet)
    {
        packet.ReadString(out var serverUid);
        packet.ReadValue<bool>(out bool isDisconnect);
        if (serverUid == null || serverUid != _models.SelfServerUid)
            return;
        if (_models.SelfPlayer != null)
            _models.SelfPlayer.IsAlive = false;
        _battle.onLostBattle?.Invoke(isDisconnect);
    }

    private void OnBattleEnd(Packet packet)
    {
        packet.ReadString(out var winner);
        string? self = _models.SelfServerUid;
        EndBattle(self != null && self == winner);
    }

    private void EndBattle(bool won)
    {
        if (!won && _models.SelfPlayer != null)
            _models.SelfPlayer.IsAlive = false;
        _ = _battle.DisconnectFromBattle();
        _battle.onEndBattle?.Invoke(won);
    }

    private void OnAbilityOffer(Packet packet)
    {
        var block = ReadBlock(packet, "Ability offer");
        _currentOfferedPack = AbilityOffer.FromByteArray(block);
        _log.Info("Ability offer " + _currentOfferedPack.PackId + " of " + _currentOfferedPack.Abilities.Length);
        _battle.RaiseAbilitiesOffered(_currentOfferedPack);
    }

    private void OnChatMessage(Packet packet)
    {
        if (!packet.ReadValue<int>(out int length) || !packet.ReadBytes(out var bytes, length) || bytes == null)
            return;
        _battle.RaiseChatMessage(BattleMessage.FromByteArray(bytes, _models.SelfPlayer?.ExternalPlayerUid));
    }
}
