using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby;

/// <summary>The view of <see cref="AuthorisationErrorPopupVM"/>.</summary>
public class AuthorisationErrorPopupView : ViewBase
{
}
