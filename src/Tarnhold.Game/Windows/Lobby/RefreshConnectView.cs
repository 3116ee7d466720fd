using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby;

/// <summary>The view of <see cref="RefreshConnectVM"/>.</summary>
public class RefreshConnectView : ViewBase
{
}
