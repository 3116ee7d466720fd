using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>The view of <see cref="DayRewardVM"/>.</summary>
public class DayRewardView : ViewBase
{
}
