using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>The Tournament window; registered by the window registry, its logic is filled in with the window.</summary>
public class TournamentVM : ViewModelBase<TournamentView>
{
    public TournamentVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }
}
