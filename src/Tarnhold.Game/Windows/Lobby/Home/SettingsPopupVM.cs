using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>The SettingsPopup popup; registered by the window registry, its logic is filled in with the popup.</summary>
public class SettingsPopupVM : ViewModelBase<SettingsPopupView>
{
    public SettingsPopupVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }
}
