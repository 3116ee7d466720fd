using System.Numerics;
using Tarnhold.Engine.Logging;
using Tarnhold.Game.Battle.Protocol;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Model;

/// <summary>The player's commands to the server, and the disconnection with its bounded wait.</summary>
internal sealed class BattleCommands
{
    private const int DisconnectWaitMs = 4000;
    private const int DisconnectPollMs = 200;

    private readonly Battle _battle;
    private readonly IBattleConnection _connection;
    private readonly BattleModels _models;
    private readonly BattleServices _services;
    private readonly ILog _log;
    private Task? _disconnecting;

    internal BattleCommands(Battle battle, IBattleConnection connection, BattleModels models, BattleServices services)
    {
        _battle = battle;
        _connection = connection;
        _models = models;
        _services = services;
        _log = services.Log;
    }

    /// <summary>Puts the command byte in front of the arguments and queues it reliably.</summary>
    public void SendCommand(EClientCommandType command, params ReadOnlySpan<PacketValue> arguments)
    {
        if (_battle.IsDisposed)
            return;
        _connection.SendCommand(command, arguments);
    }

    /// <summary>
    /// Sends a cohort from the tower where <paramref name="path"/> starts to the tower where it
    /// ends, with the share <paramref name="fraction"/> of the garrison. Sends nothing unless the
    /// path has two points, both ends stand on a tower object, and the source has an owner and a
    /// garrison of at least one unit that is still in it. The server decides the rest.
    /// </summary>
    public void SpawnCohort(Vector2[]? path, float fraction)
    {
        var map = _models.Map;
        if (path == null || path.Length < 2 || map == null)
            return;
        var source = map.GetTowerObjectAtCellCoords(new CellCoords(path[0]));
        var target = map.GetTowerObjectAtCellCoords(new CellCoords(path[^1]));
        if (source == null || target == null)
            return;
        var garrison = source.Cohort;
        if (garrison == null || (garrison.State != ECohortState.Created && garrison.State != ECohortState.InTower) || garrison.UnitsCount < 1)
            return;
        if (source.Owner == null)
            return;
        var args = new PacketValue[4 + path.Length];
        args[0] = source.Id;
        args[1] = target.Id;
        args[2] = path.Length;
        for (int k = 0; k < path.Length; k++)
            args[3 + k] = path[k];
        args[^1] = fraction;
        SendCommand(EClientCommandType.SpawnCohort, args);
    }

    /// <summary>Sends the player's choice from the current offer; without an offer there is nothing to answer.</summary>
    public void SendAbilityChoiceCommand(EAbilityType abilityType)
    {
        var offer = _battle.CurrentOfferedPack;
        if (offer == null)
        {
            _log.Warning("Ability " + abilityType + " chosen with no offer held");
            return;
        }
        SendCommand(EClientCommandType.ChooseAbility, (byte)abilityType, offer.PackId);
    }

    /// <summary>The player surrenders: the server hears it, and the local side turns neutral at once.</summary>
    public void LeaveBattle()
    {
        SendCommand(EClientCommandType.IAmLeave);
        if (_models.SelfPlayer != null)
            BattleModels.MakeNeutral(_models.SelfPlayer);
    }

    /// <summary>
    /// Ends the connection: the battle's state becomes End, a disconnection request goes out, and
    /// the task completes once the server confirms or, failing that, after 4 s when the battle
    /// disposes the connection itself. A second call returns the same task.
    /// </summary>
    public Task DisconnectFromBattle()
    {
        if (_disconnecting != null)
            return _disconnecting;
        _battle.State = EBattleState.End;
        if (!_battle.IsDisposed)
            _connection.Disconnect();
        _disconnecting = WaitAndTerminate(DisconnectWaitMs);
        return _disconnecting;
    }

    // Polls the connection every 200 ms of real time until the server's confirmation has closed
    // it, or disposes it itself once the whole delay has passed. The deadline is absolute, so a
    // slow frame between polls does not stretch the wait.
    private async Task WaitAndTerminate(int delayMs)
    {
        var clock = _services.Clock;
        double deadline = clock.UnscaledTime + delayMs / 1000.0;
        while (true)
        {
            double left = deadline - clock.UnscaledTime;
            if (left <= 1e-9)
            {
                _log.Info("On disconnected from server");
                _connection.DisposeConnection();
                return;
            }
            var state = _connection.State;
            if (state == EConnectionState.Disconnected || state == EConnectionState.Disposed || _battle.IsDisposed)
                return;
            try
            {
                await _services.Scheduler.Delay(Math.Min(left, DisconnectPollMs / 1000.0), realtime: true, _battle.Lifetime);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }
}
