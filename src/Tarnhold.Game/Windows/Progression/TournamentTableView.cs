using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>The view of <see cref="TournamentTableVM"/>.</summary>
public class TournamentTableView : ViewBase
{
}
