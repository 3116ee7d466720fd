using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>The view of <see cref="RewardVM"/>.</summary>
public class RewardView : ViewBase
{
}
