using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>The view of <see cref="RatingWindowVM"/>.</summary>
public class RatingWindowView : ViewBase
{
}
