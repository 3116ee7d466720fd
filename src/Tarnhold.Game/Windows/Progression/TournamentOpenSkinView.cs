using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>The view of <see cref="TournamentOpenSkinVM"/>.</summary>
public class TournamentOpenSkinView : ViewBase
{
}
