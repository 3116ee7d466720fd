using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>The view of <see cref="ChestVM"/>.</summary>
public class ChestView : ViewBase
{
}
