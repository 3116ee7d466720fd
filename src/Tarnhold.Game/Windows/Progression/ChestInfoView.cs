using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>The view of <see cref="ChestInfoVM"/>.</summary>
public class ChestInfoView : ViewBase
{
}
