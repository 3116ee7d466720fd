/*
 * Handles the typed confirmation that signs a player out of one account kind and continues as
 * another. InitWindow has to come first: it fills the message and stores both kinds, which
 * ConfirmSelection later reads. A confirmed word reports the logout for the old kind, starts the
 * sign-in for the new one and closes the window.
 */
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Meta;

namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>
/// The sign-out confirmation: a matching typed word reports the sign-out and continues with the
/// account kind given (in practice the guest); cancel only closes.
/// </summary>
public class UnlogConfirmVM : TypedConfirmVM<UnlogConfirmViev>
{
    public UnlogConfirmVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    public EAuthType _selectAccount;
    public EAuthType _oldAccount;

    public void InitWindow(EAuthType oldAccount, EAuthType newAccount)
    {
        // Guest and other unlisted kinds give an empty name, so the message is formatted without a
        // network.
        var network = oldAccount switch
        {
            EAuthType.facebook => "facebook",
            EAuthType.google => "Google Play Games",
            EAuthType.ruvo => "Ruvo",
            _ => string.Empty,
        };
        if (view?.descriptionText != null)
            view.descriptionText.Text = StringTables.For(view.Context).GetSmart("SmartStrings", "UnlogConfirmMessage", network);
        _oldAccount = oldAccount;
        _selectAccount = newAccount;
    }

    public override void CancelSelection() => Disengage();

    public override void ConfirmSelection()
    {
        if (view == null || gameCore == null)
            return;
        // A wrong word leaves the window open and changes nothing.
        if (!TypedWordMatches(view))
            return;
        // Both values are read before the new sign-in starts, so the logout event describes the
        // account being left. Only Google and Facebook have such an event.
        var rating = gameCore.GetPlayerRating();
        var id = gameCore.GetPlayerDeviceID();
        if (_oldAccount == EAuthType.google)
            AppAnalytics.Logout_GPG(rating, id);
        else if (_oldAccount == EAuthType.facebook)
            AppAnalytics.Logout_FB(rating, id);
        var next = _selectAccount switch
        {
            EAuthType.google => gameCore.ContinueAsGoogleUser(null),
            EAuthType.facebook => gameCore.ContinueAsFBUser(null),
            _ => gameCore.ContinueAsGuest(),
        };
        // The continuation is not awaited, so the window closes while it may still be running.
        gameCore.Forget(next, "GameCore.ContinueAfterSignOut");
        Disengage();
    }
}
