using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client;

/// <summary>The matchmaking popup; registered by the window registry, its logic is filled in with the popup.</summary>
public class TimerBeforeBattleVM : ViewModelBase<TimerBeforeBattleView>
{
    public TimerBeforeBattleVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>How many times a normal match was asked for; the matchmaking flow replaces this.</summary>
    public int BattleRequests { get; private set; }

    /// <summary>Starts matchmaking for a normal battle.</summary>
    public virtual void InitWindowForBattle() => BattleRequests++;
}
