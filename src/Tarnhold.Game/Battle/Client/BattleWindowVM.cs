using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client;

/// <summary>The BattleWindow window; registered by the window registry, its logic is filled in with the window.</summary>
public class BattleWindowVM : ViewModelBase<BattleWindowView>
{
    public BattleWindowVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }
}
