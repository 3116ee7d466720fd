using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client;

/// <summary>The view of <see cref="BattleExitPopupVM"/>.</summary>
public class BattleExitPopupView : ViewBase
{
}
