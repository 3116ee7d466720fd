using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>The view of <see cref="DescriptionCardVM"/>.</summary>
public class DescriptionCardView : ViewBase
{
}
