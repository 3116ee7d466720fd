/*
 * Connects the medal reward popup to its view. InitWindow passes the tournament type and place
 * ranges straight on, and while the popup is engaged the view's back event runs CloseWindow, which
 * disengages the popup and so takes the handler off again.
 */
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Tournaments;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Tournaments;

/// <summary>What the tournament pays for each medal; filled at every load of the tournament window.</summary>
public class TournamentRewardPopupVM : ViewModelBase<TournamentRewardPopupView>
{
    public TournamentRewardPopupVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>
    /// Without a view the call does nothing and the ranges are not kept for later.
    /// </summary>
    public void InitWindow(ETournamentType tournamentType, GetTournamentInfoResponse.PlaceRanges[] placeRanges) => view?.InitWindow(tournamentType, placeRanges);

    protected override void OnEngage()
    {
        if (view != null)
            view.OnClickBackButton += CloseWindow;
    }

    protected override void OnDisengage()
    {
        if (view != null)
            view.OnClickBackButton -= CloseWindow;
    }

    public void CloseWindow() => Disengage();
}
