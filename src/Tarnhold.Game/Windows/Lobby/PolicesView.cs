using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby;

/// <summary>The view of <see cref="PolicesVM"/>.</summary>
public class PolicesView : ViewBase
{
}
