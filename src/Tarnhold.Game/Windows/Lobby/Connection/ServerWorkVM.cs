using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Connection;

/// <summary>
/// The maintenance window, also the screen of a version check that got no usable answer: the
/// reboot button and a return to the application ask the version check again.
/// </summary>
public class ServerWorkVM : ViewModelBase<ServerWorkView>
{
    public ServerWorkVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>Maintenance with the server's text (an empty one keeps the template's) and its end.</summary>
    public void InitWindow(string? description, DateTimeOffset timeEndWork) => view?.InitWindow(description, timeEndWork);

    /// <summary>The server could not be reached: <paramref name="text"/> and no countdown.</summary>
    public void InitUnreachable(string text) => view?.InitUnreachable(text);

    protected override void OnEngage()
    {
        if (view == null)
            return;
        view.ApplicationFocus += ApplicationIsFocus;
        view.OnClickRebootButton += RequestVersion;
    }

    protected override void OnDisengage()
    {
        if (view == null)
            return;
        view.ApplicationFocus -= ApplicationIsFocus;
        view.OnClickRebootButton -= RequestVersion;
    }

    private void ApplicationIsFocus(bool focus)
    {
        if (focus)
            gameCore?.CheckVersion();
    }

    private void RequestVersion() => gameCore?.CheckVersion();
}
