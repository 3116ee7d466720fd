using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>The view of <see cref="SettingsPopupVM"/>.</summary>
public class SettingsPopupView : ViewBase
{
}
