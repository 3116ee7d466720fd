using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby;

/// <summary>
/// A popup view with a button that backs out (the back sound) and one that goes on (the button
/// sound), both with the press animation while the view is shown. The concrete views name the two
/// buttons and give their events the names their view-models know; the events below carry them.
/// </summary>
public abstract class TwoButtonPopupView : ViewBase
{
    /// <summary>Raised by the button that backs out.</summary>
    public event Action? BackPressed;

    /// <summary>Raised by the button that goes on.</summary>
    public event Action? ConfirmPressed;

    protected abstract Button? BackLike { get; }

    protected abstract Button? ConfirmLike { get; }

    protected override void OnEnable()
    {
        ViewsHelper.AddButtonEvent(BackLike, RaiseBack, ESoundType.BackButton, playAnimation: true);
        ViewsHelper.AddButtonEvent(ConfirmLike, RaiseConfirm, ESoundType.Button, playAnimation: true);
    }

    protected override void OnDisable()
    {
        ViewsHelper.RemoveButtonEvent(BackLike, needDoKill: true);
        ViewsHelper.RemoveButtonEvent(ConfirmLike, needDoKill: true);
    }

    private void RaiseBack() => BackPressed?.Invoke();

    private void RaiseConfirm() => ConfirmPressed?.Invoke();
}
