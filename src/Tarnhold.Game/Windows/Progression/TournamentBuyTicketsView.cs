using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>The view of <see cref="TournamentBuyTicketsVM"/>.</summary>
public class TournamentBuyTicketsView : ViewBase
{
}
