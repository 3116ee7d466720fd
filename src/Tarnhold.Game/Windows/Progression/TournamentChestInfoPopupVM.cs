using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>The TournamentChestInfoPopup popup; registered by the window registry, its logic is filled in with the popup.</summary>
public class TournamentChestInfoPopupVM : ViewModelBase<TournamentChestInfoPopupView>
{
    public TournamentChestInfoPopupVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }
}
