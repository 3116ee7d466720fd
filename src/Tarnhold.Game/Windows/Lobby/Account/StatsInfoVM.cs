using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>The StatsInfo window; registered by the window registry, its logic is filled in with the window.</summary>
public class StatsInfoVM : ViewModelBase<StatsInfoView>
{
    public StatsInfoVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>The talents window with the reset price on its reset button; the window fills it.</summary>
    public virtual void InitWindow(int cost, int[]? levelTable)
    {
    }
}
