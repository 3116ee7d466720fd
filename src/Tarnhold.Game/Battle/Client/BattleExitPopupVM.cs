using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client;

/// <summary>The BattleExitPopup popup; registered by the window registry, its logic is filled in with the popup.</summary>
public class BattleExitPopupVM : ViewModelBase<BattleExitPopupView>
{
    public BattleExitPopupVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }
}
