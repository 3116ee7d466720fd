using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>The view of <see cref="TournamentVM"/>.</summary>
public class TournamentView : ViewBase
{
}
