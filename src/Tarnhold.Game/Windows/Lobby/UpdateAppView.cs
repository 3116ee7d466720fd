using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby;

/// <summary>The view of <see cref="UpdateAppVM"/>.</summary>
public class UpdateAppView : ViewBase
{
}
