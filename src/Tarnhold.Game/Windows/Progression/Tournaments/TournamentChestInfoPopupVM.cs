/*
 * Passes a chest kind to the popup's view and closes the popup when the view raises its close
 * event. The close handler is attached on engaging and removed on disengaging.
 */
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.Meta;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Tournaments;

/// <summary>What a chest of a given kind may hold, shown over the tournament.</summary>
public class TournamentChestInfoPopupVM : ViewModelBase<TournamentChestInfoPopupView>
{
    public TournamentChestInfoPopupVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    public void InitWindow(EChestType chestType) => view?.InitWindow(chestType);

    protected override void OnEngage()
    {
        if (view != null)
            view.OnClickCloseButton += BackToTournament;
    }

    protected override void OnDisengage()
    {
        if (view != null)
            view.OnClickCloseButton -= BackToTournament;
    }

    /// <summary>
    /// Closing only disengages this popup and asks the window state for no other window.
    /// </summary>
    public void BackToTournament() => Disengage();
}
