using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby;

/// <summary>The view of <see cref="NewsPopupVM"/>.</summary>
public class NewsPopupView : ViewBase
{
}
