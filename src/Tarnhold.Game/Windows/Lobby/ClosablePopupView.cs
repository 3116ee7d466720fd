using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby;

/// <summary>
/// A popup view whose close button ("Frame/CloseButton") raises <see cref="OnClickCloseButton"/>
/// with the press animation and the back sound.
/// </summary>
public abstract class ClosablePopupView : ViewBase
{
    public const string CloseButtonPart = "Frame/CloseButton";

    public Button? closeButton;

    public event Action? OnClickCloseButton;

    protected override void Awake() => closeButton ??= GameObject.Find(CloseButtonPart)?.GetComponent<Button>();

    protected override void OnEnable() =>
        ViewsHelper.AddButtonEvent(closeButton, () => OnClickCloseButton?.Invoke(), ESoundType.BackButton, playAnimation: true);

    protected override void OnDisable() => ViewsHelper.RemoveButtonEvent(closeButton, needDoKill: true);
}
