/*
 * Shows one message with one accept button. Awake looks up whichever part was not assigned
 * beforehand, InitWindow fills in the text, and a press is raised as OnAcceptButtonClick while the
 * view is enabled.
 */
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby;

/// <summary>The view of <see cref="MessageBoxVM"/>.</summary>
public class MessageBoxView : ViewBase
{
    public const string MessagePart = "Frame/Message";
    public const string AcceptButtonPart = "Frame/AcceptButton";

    public Label? message;
    public Button? acceptButton;

    public event Action? OnAcceptButtonClick;

    protected override void Awake()
    {
        message ??= GameObject.Find(MessagePart)?.GetComponent<Label>();
        acceptButton ??= GameObject.Find(AcceptButtonPart)?.GetComponent<Button>();
    }

    public void InitWindow(string text)
    {
        if (message != null)
            message.Text = text ?? string.Empty;
    }

    /// <summary>
    /// The lambda reads the event at press time, so a handler subscribed after enabling is still
    /// called.
    /// </summary>
    protected override void OnEnable() => acceptButton?.AddCustomEvent(() => OnAcceptButtonClick?.Invoke());

    protected override void OnDisable() => acceptButton?.RemoveCustomEvent();
}
