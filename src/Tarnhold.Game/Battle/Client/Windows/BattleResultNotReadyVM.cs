using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client.Windows;

/// <summary>The BattleResultNotReady window; registered by the window registry, its logic is filled in with the window.</summary>
public class BattleResultNotReadyVM : ViewModelBase<BattleResultNotReadyView>
{
    public BattleResultNotReadyVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }
}
