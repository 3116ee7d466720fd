using Tarnhold.Engine.UI;

namespace Tarnhold.Game.Windows.Lobby.Connection;

/// <summary>The view of <see cref="AuthorisationErrorPopupVM"/>; its message is the template's.</summary>
public class AuthorisationErrorPopupView : TwoButtonPopupView
{
    public const string BackButtonPart = "Frame/BackButton";
    public const string ConfirmButtonPart = "Frame/ConfirmButton";

    public Button? backButton;
    public Button? confirmButton;

    public event Action? OnClickBack;
    public event Action? OnClickConfirm;

    protected override void Awake()
    {
        BackLike = backButton ??= GameObject.Find(BackButtonPart)?.GetComponent<Button>();
        ConfirmLike = confirmButton ??= GameObject.Find(ConfirmButtonPart)?.GetComponent<Button>();
    }

    protected override void RaiseBack() => OnClickBack?.Invoke();
    protected override void RaiseConfirm() => OnClickConfirm?.Invoke();
}
