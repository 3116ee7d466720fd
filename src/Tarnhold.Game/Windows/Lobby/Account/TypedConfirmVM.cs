using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;

namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>
/// Base of the view-models of the typed-word confirmations: binds the view's cancel and confirm
/// while engaged and tells whether the typed word is the expected answer.
/// </summary>
public abstract class TypedConfirmVM<TView> : TwoButtonPopupVM<TView>
    where TView : TypedConfirmView
{
    protected TypedConfirmVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    public abstract void CancelSelection();

    public abstract void ConfirmSelection();

    protected sealed override void OnBackPressed() => CancelSelection();

    protected sealed override void OnConfirmPressed() => ConfirmSelection();

    /// <summary>True when the typed word matches the answer the player is asked to type.</summary>
    protected static bool TypedWordMatches(TView view) =>
        ConfirmWord.Matches(view.Typed, StringTables.For(view.Context).Get("CustomStrings", "PlayerResponse"));
}
