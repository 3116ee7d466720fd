using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby;

/// <summary>The view of <see cref="TelegramPopupVM"/>.</summary>
public class TelegramPopupView : ViewBase
{
}
