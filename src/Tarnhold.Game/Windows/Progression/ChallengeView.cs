using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>The view of <see cref="ChallengeVM"/>.</summary>
public class ChallengeView : ViewBase
{
}
