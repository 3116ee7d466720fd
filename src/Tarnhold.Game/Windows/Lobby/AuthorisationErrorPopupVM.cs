using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby;

/// <summary>The AuthorisationErrorPopup popup; registered by the window registry, its logic is filled in with the popup.</summary>
public class AuthorisationErrorPopupVM : ViewModelBase<AuthorisationErrorPopupView>
{
    public AuthorisationErrorPopupVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }
}
