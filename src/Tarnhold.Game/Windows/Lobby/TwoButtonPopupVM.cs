using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby;

/// <summary>A popup of a back-like and a confirm-like button, bound to the two handlers while engaged.</summary>
public abstract class TwoButtonPopupVM<TView> : ViewModelBase<TView>
    where TView : TwoButtonPopupView
{
    protected TwoButtonPopupVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>What the button that backs out does.</summary>
    protected abstract void OnBackPressed();

    /// <summary>What the button that goes on does.</summary>
    protected abstract void OnConfirmPressed();

    protected override void OnEngage()
    {
        if (view == null)
            return;
        view.BackPressed += OnBackPressed;
        view.ConfirmPressed += OnConfirmPressed;
    }

    protected override void OnDisengage()
    {
        if (view == null)
            return;
        view.BackPressed -= OnBackPressed;
        view.ConfirmPressed -= OnConfirmPressed;
    }
}
