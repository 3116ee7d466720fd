using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>The view of <see cref="TournamentRewardPopupVM"/>.</summary>
public class TournamentRewardPopupView : ViewBase
{
}
