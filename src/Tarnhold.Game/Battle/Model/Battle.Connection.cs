using Tarnhold.Game.Battle.Protocol;

namespace Tarnhold.Game.Battle.Model;

// Connection events. Some arrive on the receive thread; each is applied on the frame thread
// through the dispatcher, so the model is only ever touched there.
public sealed partial class Battle
{
    private void SubscribeConnection()
    {
        _socketClient.OnServerMessage += OnSocketMessage;
        _socketClient.OnConnected += OnSocketConnected;
        _socketClient.OnDisconnected += OnSocketDisconnected;
        _socketClient.OnPong += OnSocketPong;
        _socketClient.OnConnectionInterrupted += OnSocketInterrupted;
        _socketClient.OnConnectionRestored += OnSocketRestored;
        _socketClient.OnDisposed += OnSocketDisposed;
    }

    private void UnsubscribeConnection()
    {
        _socketClient.OnServerMessage -= OnSocketMessage;
        _socketClient.OnConnected -= OnSocketConnected;
        _socketClient.OnDisconnected -= OnSocketDisconnected;
        _socketClient.OnPong -= OnSocketPong;
        _socketClient.OnConnectionInterrupted -= OnSocketInterrupted;
        _socketClient.OnConnectionRestored -= OnSocketRestored;
        _socketClient.OnDisposed -= OnSocketDisposed;
    }

    // A malformed message from the server is dropped with a warning (counted by the log when it
    // repeats): a broken or hostile server must not fill the error reports. Other failures still
    // reach the delivery loop, which reports them.
    private void OnSocketMessage(Packet packet)
    {
        try
        {
            HandleServerMessage(packet);
        }
        catch (InvalidDataException e)
        {
            _log.Warning("Malformed server message dropped: " + e.Message);
        }
    }

    private void OnSocketConnected() => Services.Dispatcher.Enqueue(OnConnected);

    private void OnSocketDisconnected() => Services.Dispatcher.Enqueue(OnDisconnected);

    private void OnSocketPong(Packet packet, int pingMs) => Services.Dispatcher.Enqueue(() => OnPong(packet, pingMs));

    private void OnSocketInterrupted() => Services.Dispatcher.Enqueue(OnConnectionInterrupted);

    private void OnSocketRestored() => Services.Dispatcher.Enqueue(OnSocketConnectionRestored);

    private void OnSocketDisposed() => Services.Dispatcher.Enqueue(OnDisposed);

    /// <summary>The server confirmed the connection: register; every confirmation registers again.</summary>
    public void OnConnected()
    {
        if (_disposed)
            return;
        SendCommand(EClientCommandType.BattleReg, _clientUUID);
        _log.Info("On connected to server");
    }

    /// <summary>
    /// The connection has closed (the server announced it, the link timed out, or the server never
    /// confirmed the connection): dispose it. Unless the battle was already ending, it ends here:
    /// <see cref="OnConnectionClosed"/> tells the driver.
    /// </summary>
    public void OnDisconnected()
    {
        _log.Info("On disconnected from server");
        _socketClient.DisposeConnection();
        if (_disposed || State == EBattleState.End)
            return;
        State = EBattleState.End;
        OnConnectionClosed?.Invoke();
    }

    public void OnConnectionInterrupted()
    {
        if (_disposed)
            return;
        _log.Warning("Connection was interrupted!");
        OnConnectionLost?.Invoke();
    }

    public void OnSocketConnectionRestored()
    {
        if (_disposed)
            return;
        _log.Info("Connection was restored!");
        OnConnectionRestored?.Invoke();
    }

    public void OnDisposed() => _log.Info("Connection was disposed!");
}
