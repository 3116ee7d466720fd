using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>The view of <see cref="StoreVM"/>.</summary>
public class StoreView : ViewBase
{
}
