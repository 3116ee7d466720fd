using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>The view of <see cref="BagWindowVM"/>.</summary>
public class BagWindowView : ViewBase
{
}
