using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>The TournamentBattleResult window; registered by the window registry, its logic is filled in with the window.</summary>
public class TournamentBattleResultVM : ViewModelBase<TournamentBattleResultView>
{
    public TournamentBattleResultVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }
}
