using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>The floating hint popup, raised once at the controller's start and kept by it.</summary>
public class HelpsWordsPopupVM : ViewModelBase<HelpsWordsPopupView>
{
    public HelpsWordsPopupVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }
}
