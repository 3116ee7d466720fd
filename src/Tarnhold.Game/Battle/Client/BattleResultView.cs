using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client;

/// <summary>The view of <see cref="BattleResultVM"/>.</summary>
public class BattleResultView : ViewBase
{
}
