using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>The TournamentRewardPopup popup; registered by the window registry, its logic is filled in with the popup.</summary>
public class TournamentRewardPopupVM : ViewModelBase<TournamentRewardPopupView>
{
    public TournamentRewardPopupVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }
}
