using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>The view of <see cref="TournamentOpenChestVM"/>.</summary>
public class TournamentOpenChestView : ViewBase
{
}
