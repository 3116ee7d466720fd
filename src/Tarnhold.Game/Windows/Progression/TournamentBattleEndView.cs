using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>The view of <see cref="TournamentBattleEndVM"/>.</summary>
public class TournamentBattleEndView : ViewBase
{
}
