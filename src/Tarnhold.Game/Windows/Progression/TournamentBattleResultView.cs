using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>The view of <see cref="TournamentBattleResultVM"/>.</summary>
public class TournamentBattleResultView : ViewBase
{
}
