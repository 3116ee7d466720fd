using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby;

/// <summary>The view of <see cref="LobbyVm"/>.</summary>
public class LobbyView : ViewBase
{
}
