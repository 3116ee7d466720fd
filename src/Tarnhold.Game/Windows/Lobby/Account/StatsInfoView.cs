using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>The view of <see cref="StatsInfoVM"/>.</summary>
public class StatsInfoView : ViewBase
{
}
