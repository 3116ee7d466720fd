using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client;

/// <summary>The TimerBeforeBattle popup; registered by the window registry, its logic is filled in with the popup.</summary>
public class TimerBeforeBattleVM : ViewModelBase<TimerBeforeBattleView>
{
    public TimerBeforeBattleVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }
}
