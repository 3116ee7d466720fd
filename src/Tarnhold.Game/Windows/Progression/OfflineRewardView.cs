using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>The view of <see cref="OfflineRewardVM"/>.</summary>
public class OfflineRewardView : ViewBase
{
}
