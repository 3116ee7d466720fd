using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>The DescriptionCard window; registered by the window registry, its logic is filled in with the window.</summary>
public class DescriptionCardVM : ViewModelBase<DescriptionCardView>
{
    public DescriptionCardVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }
}
