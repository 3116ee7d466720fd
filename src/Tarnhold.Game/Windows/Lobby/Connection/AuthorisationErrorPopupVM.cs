using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Connection;

/// <summary>The sign-in error popup: either button dismisses it and lets the waiting flow go on.</summary>
public class AuthorisationErrorPopupVM : ViewModelBase<AuthorisationErrorPopupView>
{
    public AuthorisationErrorPopupVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    public byte number;
    public bool continueBtnPressed;

    protected override void OnEngage()
    {
        if (view == null)
            return;
        view.OnClickBack += Continue;
        view.OnClickConfirm += Continue;
    }

    protected override void OnDisengage()
    {
        if (view == null)
            return;
        view.OnClickBack -= Continue;
        view.OnClickConfirm -= Continue;
    }

    public void Continue() => continueBtnPressed = true;

    /// <summary>Picks the message: true for a greeting the server refused, false for a social sign-in.</summary>
    public void SetGreetingFailed(bool failed) => view?.ShowGreetingFailed(failed);

    /// <summary>Completes when a button is pressed, or as soon as the popup is closed some other way; the popup closes first.</summary>
    public async Task WaitUserAction()
    {
        continueBtnPressed = false;
        while (!continueBtnPressed && IsEngaged)
            await _canvas!.Context.Scheduler.NextFrame();
        Disengage();
    }
}
