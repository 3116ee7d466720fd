using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>The TournamentBuyTickets window; registered by the window registry, its logic is filled in with the window.</summary>
public class TournamentBuyTicketsVM : ViewModelBase<TournamentBuyTicketsView>
{
    public TournamentBuyTicketsVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }
}
