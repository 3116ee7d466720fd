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

    public event Action? OnClickBack { add => BackPressed += value; remove => BackPressed -= value; }

    public event Action? OnClickConfirm { add => ConfirmPressed += value; remove => ConfirmPressed -= value; }

    protected override Button? BackLike => backButton;

    protected override Button? ConfirmLike => confirmButton;

    protected override void Awake()
    {
        backButton ??= GameObject.Find(BackButtonPart)?.GetComponent<Button>();
        confirmButton ??= GameObject.Find(ConfirmButtonPart)?.GetComponent<Button>();
    }

    /// <summary>Shows the server's message when the greeting failed, the social one otherwise.</summary>
    public void ShowGreetingFailed(bool failed)
    {
        GameObject.Find(TextPart)?.SetActive(!failed);
        GameObject.Find(ServerTextPart)?.SetActive(failed);
    }
}
