using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>The view of <see cref="TrophyRoadVM"/>.</summary>
public class TrophyRoadView : ViewBase
{
}
