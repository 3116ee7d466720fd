using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby;

/// <summary>The ServerWork window; registered by the window registry, its logic is filled in with the window.</summary>
public class ServerWorkVM : ViewModelBase<ServerWorkView>
{
    public ServerWorkVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }
}
