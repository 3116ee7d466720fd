using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>The view of <see cref="ChangeNameVM"/>.</summary>
public class ChangeNameView : ViewBase
{
}
