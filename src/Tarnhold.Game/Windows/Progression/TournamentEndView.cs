using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>The view of <see cref="TournamentEndVM"/>.</summary>
public class TournamentEndView : ViewBase
{
}
