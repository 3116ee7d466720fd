using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>The BagWindow window; registered by the window registry, its logic is filled in with the window.</summary>
public class BagWindowVM : ViewModelBase<BagWindowView>
{
    public BagWindowVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }
}
