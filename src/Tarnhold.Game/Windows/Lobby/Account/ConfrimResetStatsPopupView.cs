/*
 * Forwards its two buttons and click events to the two-button base, so it holds no handlers of its
 * own; the buttons are assigned from outside, by the template that builds the popup.
 */
using Tarnhold.Engine.UI;

namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>The view of <see cref="ConfrimResetStatsPopupVM"/>: cancel and confirm.</summary>
public class ConfrimResetStatsPopupView : TwoButtonPopupView
{
    public Button? cancelButton;
    public Button? confirmButton;

    public event Action? OnClickConfirmButton { add => ConfirmPressed += value; remove => ConfirmPressed -= value; }

    public event Action? OnClickCancelButton { add => BackPressed += value; remove => BackPressed -= value; }

    protected override Button? BackLike => cancelButton;

    protected override Button? ConfirmLike => confirmButton;
}
