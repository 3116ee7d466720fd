using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>The view of <see cref="ConfrimResetStatsPopupVM"/>: cancel and confirm.</summary>
public class ConfrimResetStatsPopupView : ViewBase
{
    public Button? cancelButton;
    public Button? confirmButton;

    public event Action? OnClickConfirmButton;
    public event Action? OnClickCancelButton;

    protected override void OnEnable()
    {
        ViewsHelper.AddButtonEvent(cancelButton, () => OnClickCancelButton?.Invoke(), ESoundType.BackButton, true);
        ViewsHelper.AddButtonEvent(confirmButton, () => OnClickConfirmButton?.Invoke(), ESoundType.Button, true);
    }

    protected override void OnDisable()
    {
        ViewsHelper.RemoveButtonEvent(cancelButton, needDoKill: true);
        ViewsHelper.RemoveButtonEvent(confirmButton, needDoKill: true);
    }
}
