using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client;

/// <summary>The view of <see cref="BattleWindowVM"/>.</summary>
public class BattleWindowView : ViewBase
{
}
