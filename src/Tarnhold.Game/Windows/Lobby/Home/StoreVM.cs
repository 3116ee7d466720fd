using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>The Store window; registered by the window registry, its logic is filled in with the window.</summary>
public class StoreVM : ViewModelBase<StoreView>
{
    public StoreVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }
}
