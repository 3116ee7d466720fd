using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby;

/// <summary>The view of <see cref="MessageBoxVM"/>.</summary>
public class MessageBoxView : ViewBase
{
}
