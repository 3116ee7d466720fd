using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>The ConfrimResetStatsPopup popup; registered by the window registry, its logic is filled in with the popup.</summary>
public class ConfrimResetStatsPopupVM : ViewModelBase<ConfrimResetStatsPopupView>
{
    public ConfrimResetStatsPopupVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>The price the reset confirmation shows.</summary>
    public int resetMoneyCost;
}
