using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client.Windows;

/// <summary>The view of <see cref="BattleResultNotReadyVM"/>.</summary>
public class BattleResultNotReadyView : ViewBase
{
}
