using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>The view of <see cref="ChooseAvatarVM"/>.</summary>
public class ChooseAvatarView : ViewBase
{
}
