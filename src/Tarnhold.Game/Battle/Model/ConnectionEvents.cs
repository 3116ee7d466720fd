using Tarnhold.Engine.Logging;
using Tarnhold.Game.Battle.Protocol;

namespace Tarnhold.Game.Battle.Model;

/// <summary>
/// The battle's side of its connection's events. Some arrive on the receive thread; each is
/// applied on the frame thread through the dispatcher, so the model is only ever touched there.
/// </summary>
internal sealed class ConnectionEvents
{
    private readonly Battle _battle;
    private readonly IBattleConnection _connection;
    private readonly BattleServices _services;
    private readonly ILog _log;
    private bool _subscribed;

    internal ConnectionEvents(Battle battle, IBattleConnection connection, BattleServices services)
    {
        _battle = battle;
        _connection = connection;
        _services = services;
        _log = services.Log;
    }

    internal void Subscribe()
    {
        if (_subscribed)
            return;
        _subscribed = true;
        _connection.OnServerMessage += OnSocketMessage;
        _connection.OnConnected += OnSocketConnected;
        _connection.OnDisconnected += OnSocketDisconnected;
        _connection.OnPong += OnSocketPong;
        _connection.OnConnectionInterrupted += OnSocketInterrupted;
        _connection.OnConnectionRestored += OnSocketRestored;
        _connection.OnDisposed += OnSocketDisposed;
    }

    internal void Unsubscribe()
    {
        if (!_subscribed)
            return;
        _subscribed = false;
        _connection.OnServerMessage -= OnSocketMessage;
        _connection.OnConnected -= OnSocketConnected;
        _connection.OnDisconnected -= OnSocketDisconnected;
        _connection.OnPong -= OnSocketPong;
        _connection.OnConnectionInterrupted -= OnSocketInterrupted;
        _connection.OnConnectionRestored -= OnSocketRestored;
        _connection.OnDisposed -= OnSocketDisposed;
    }

    // A malformed message from the server is dropped with a warning (counted by the log when it
    // repeats): a broken or hostile server must not fill the error reports. Other failures still
    // reach the delivery loop, which reports them.
    private void OnSocketMessage(Packet packet)
    {
        try
        {
            _battle.HandleServerMessage(packet);
        }
        catch (InvalidDataException e)
        {
            _log.Warning("Malformed server message dropped: " + e.Message);
        }
    }

    private void OnSocketConnected() => _services.Dispatcher.Enqueue(OnConnected);

    private void OnSocketDisconnected() => _services.Dispatcher.Enqueue(OnDisconnected);

    private void OnSocketPong(Packet packet, int pingMs) => _services.Dispatcher.Enqueue(() => _battle.OnPong(packet, pingMs));

    private void OnSocketInterrupted() => _services.Dispatcher.Enqueue(OnConnectionInterrupted);

    private void OnSocketRestored() => _services.Dispatcher.Enqueue(OnConnectionRestored);

    private void OnSocketDisposed() => _services.Dispatcher.Enqueue(OnDisposed);

    /// <summary>The server confirmed the connection: register; every confirmation registers again.</summary>
    public void OnConnected()
    {
        if (_battle.IsDisposed)
            return;
        _battle.SendCommand(EClientCommandType.BattleReg, _battle.ClientUUID);
        _log.Info("On connected to server");
    }

    /// <summary>
    /// The connection has closed (the server announced it, the link timed out, or the server never
    /// confirmed the connection): dispose it. Unless the battle was already ending, it ends here
    /// and the battle tells the driver.
    /// </summary>
    public void OnDisconnected()
    {
        _log.Info("On disconnected from server");
        _connection.DisposeConnection();
        if (_battle.IsDisposed || _battle.State == EBattleState.End)
            return;
        _battle.State = EBattleState.End;
        _battle.RaiseConnectionClosed();
    }

    public void OnConnectionInterrupted()
    {
        if (_battle.IsDisposed)
            return;
        _log.Warning("Connection was interrupted!");
        _battle.RaiseConnectionLost();
    }

    public void OnConnectionRestored()
    {
        if (_battle.IsDisposed)
            return;
        _log.Info("Connection was restored!");
        _battle.RaiseConnectionRestored();
    }

    public void OnDisposed() => _log.Info("Connection was disposed!");
}
