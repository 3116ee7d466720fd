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

    /// <summary>Redraws the popup for the player's account; the popup fills it.</summary>
    public virtual void InitWindow()
    {
    }
}
