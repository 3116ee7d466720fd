using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby;

/// <summary>
/// A popup view with a back-sounding button and a confirming button under "Frame/", raising one
/// event each; the concrete views name the two parts and events.
/// </summary>
public abstract class TwoButtonPopupView : ViewBase
{
    protected Button? BackLike;
    protected Button? ConfirmLike;

    protected abstract void RaiseBack();
    protected abstract void RaiseConfirm();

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
}
