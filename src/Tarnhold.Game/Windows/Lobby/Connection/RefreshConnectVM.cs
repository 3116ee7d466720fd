using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Connection;

/// <summary>
/// The refresh-connection popup: registered at start, opened by no flow. Engaging and
/// disengaging only show and hide its view.
/// </summary>
public class RefreshConnectVM : ViewModelBase<RefreshConnectView>
{
    public RefreshConnectVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }
}
