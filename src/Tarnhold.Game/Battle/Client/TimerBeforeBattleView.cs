using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client;

/// <summary>The view of <see cref="TimerBeforeBattleVM"/>.</summary>
public class TimerBeforeBattleView : ViewBase
{
}
