using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby;

/// <summary>The view of <see cref="UnlogConfirmVM"/>.</summary>
public class UnlogConfirmViev : ViewBase
{
}
