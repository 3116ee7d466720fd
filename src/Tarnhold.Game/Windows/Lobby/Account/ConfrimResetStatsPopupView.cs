using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>The view of <see cref="ConfrimResetStatsPopupVM"/>.</summary>
public class ConfrimResetStatsPopupView : ViewBase
{
}
