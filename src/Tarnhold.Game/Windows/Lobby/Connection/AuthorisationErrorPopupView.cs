using Tarnhold.Engine.UI;

namespace Tarnhold.Game.Windows.Lobby.Connection;

/// <summary>
/// The view of <see cref="AuthorisationErrorPopupVM"/>; it shows one of the template's two messages:
/// a social sign-in that did not work, or a greeting the server did not answer with a session.
/// </summary>
public class AuthorisationErrorPopupView : TwoButtonPopupView
{
    public const string BackButtonPart = "Frame/BackButton";
    public const string ConfirmButtonPart = "Frame/ConfirmButton";
    public const string TextPart = "Frame/Text";
    public const string ServerTextPart = "Frame/ServerText";

    public Button? backButton;
    public Button? confirmButton;

    public event Action? OnClickBack;
    public event Action? OnClickConfirm;

    protected override void Awake()
    {
        BackLike = backButton ??= GameObject.Find(BackButtonPart)?.GetComponent<Button>();
        ConfirmLike = confirmButton ??= GameObject.Find(ConfirmButtonPart)?.GetComponent<Button>();
    }

    /// <summary>Shows the server's message when the greeting failed, the social one otherwise.</summary>
    public void ShowGreetingFailed(bool failed)
    {
        GameObject.Find(TextPart)?.SetActive(!failed);
        GameObject.Find(ServerTextPart)?.SetActive(failed);
    }

    protected override void RaiseBack() => OnClickBack?.Invoke();
    protected override void RaiseConfirm() => OnClickConfirm?.Invoke();
}
