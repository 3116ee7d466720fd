/*
 * Ties the view's close event to Disengage for as long as the popup is engaged. A subclass that
 * overrides OnEngage or OnDisengage has to call the base, or the close handler is not added or not
 * removed.
 */
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby;

/// <summary>A popup whose close button closes it.</summary>
public abstract class ClosablePopupVM<TView> : ViewModelBase<TView> where TView : ClosablePopupView
{
    protected ClosablePopupVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    protected override void OnEngage()
    {
        if (view != null)
            view.OnClickCloseButton += GoToBack;
    }

    protected override void OnDisengage()
    {
        if (view != null)
            view.OnClickCloseButton -= GoToBack;
    }

    public void GoToBack() => Disengage();
}
