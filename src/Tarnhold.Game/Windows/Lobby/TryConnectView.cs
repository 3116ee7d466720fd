using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby;

/// <summary>The view of <see cref="TryConnectVM"/>.</summary>
public class TryConnectView : ViewBase
{
}
