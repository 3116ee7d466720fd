using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby;

/// <summary>The view of <see cref="ServerWorkVM"/>.</summary>
public class ServerWorkView : ViewBase
{
}
