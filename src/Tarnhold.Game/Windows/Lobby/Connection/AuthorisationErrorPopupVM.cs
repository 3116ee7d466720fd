using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;

namespace Tarnhold.Game.Windows.Lobby.Connection;

/// <summary>The sign-in error popup: either button dismisses it and lets the waiting flow go on.</summary>
public class AuthorisationErrorPopupVM : TwoButtonPopupVM<AuthorisationErrorPopupView>
{
    public AuthorisationErrorPopupVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    public byte number;
    public bool continueBtnPressed;

    public void Continue() => continueBtnPressed = true;

    protected override void OnBackPressed() => Continue();

    protected override void OnConfirmPressed() => Continue();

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
