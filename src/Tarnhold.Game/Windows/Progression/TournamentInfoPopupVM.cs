using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>The TournamentInfoPopup popup; registered by the window registry, its logic is filled in with the popup.</summary>
public class TournamentInfoPopupVM : ViewModelBase<TournamentInfoPopupView>
{
    public TournamentInfoPopupVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }
}
