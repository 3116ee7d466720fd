using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>The view of <see cref="CardInfoPopupVM"/>.</summary>
public class CardInfoPopupView : ViewBase
{
}
