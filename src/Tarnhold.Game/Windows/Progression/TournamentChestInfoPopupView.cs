using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>The view of <see cref="TournamentChestInfoPopupVM"/>.</summary>
public class TournamentChestInfoPopupView : ViewBase
{
}
