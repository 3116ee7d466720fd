using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.Meta;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Connection;

/// <summary>
/// The connection popup: waiting, resend and interrupted modes. Its callers (the meta transport,
/// the battle driver) take it from the registry, engage it and then switch it to a mode; it is
/// never the registry's active window. Resend lets the meta client send the failed request again;
/// exit relaunches the application.
/// </summary>
public class TryConnectVM : ViewModelBase<TryConnectView>, IConnectionPopup
{
    public TryConnectVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>The meta client whose resend flag this popup clears; given by the installer.</summary>
    public MetaClient? metaClient { get; set; }

    /// <summary>Relaunches the application (the controller's restart); given by the installer.</summary>
    public Action? restart { get; set; }

    public void ConnectionTimeout() => view?.ConnectionTimeout();

    public void ConnectionResendRequest() => view?.ConnectionResendRequest();

    public void ConnectionInterrupt() => view?.ConnectionInterrupt();

    /// <summary>Lets the meta request loop send its failed request again, and closes the popup.</summary>
    public void ResendRequest()
    {
        if (metaClient != null)
            metaClient.awaitingUserRequestRetry = false;
        Disengage();
    }

    protected override void OnEngage()
    {
        if (view == null)
            return;
        view.OnClickResendRequestButton += ResendRequest;
        view.OnClickRestartButton += Restart;
    }

    protected override void OnDisengage()
    {
        if (view == null)
            return;
        view.OnClickResendRequestButton -= ResendRequest;
        view.OnClickRestartButton -= Restart;
    }

    private void Restart() => restart?.Invoke();
}
