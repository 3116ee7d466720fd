using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>The view of <see cref="TournamentInfoPopupVM"/>.</summary>
public class TournamentInfoPopupView : ViewBase
{
}
