/*
 * Relays presses of the update button as ClickUpdate: Awake looks the button up by path unless one
 * is already assigned, OnEnable attaches the handler and OnDisable removes it.
 */
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Start;

/// <summary>The view of <see cref="UpdateAppVM"/>.</summary>
public class UpdateAppView : ViewBase
{
    public const string UpdateButtonPart = "Background/UpdateAppButton";

    public Button? UpdateAppButton;

    public event Action? ClickUpdate;

    protected override void Awake() => UpdateAppButton ??= GameObject.Find(UpdateButtonPart)?.GetComponent<Button>();

    protected override void OnEnable() => UpdateAppButton?.AddCustomEvent(() => ClickUpdate?.Invoke());

    protected override void OnDisable() => UpdateAppButton?.RemoveCustomEvent();
}
