/*
 * Finds the popup's three buttons and turns their presses into two events for TelegramPopupVM,
 * with both back buttons sharing one. Hooks are added on enable and removed on disable.
 */
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>The view of <see cref="TelegramPopupVM"/>; the large back button is a plain listener without animation or sound.</summary>
public class TelegramPopupView : ViewBase
{
    public const string BackButtonPart = "Frame/BackButton";
    public const string BigBackButtonPart = "BigBackButton";
    public const string ConfirmButtonPart = "Frame/ConfirmButton";

    public Button? backButton;
    public Button? bigBackButton;
    public Button? confirmButton;

    public event Action? OnClickBack;
    public event Action? OnClickConfirm;

    protected override void Awake()
    {
        backButton ??= GameObject.Find(BackButtonPart)?.GetComponent<Button>();
        bigBackButton ??= GameObject.Find(BigBackButtonPart)?.GetComponent<Button>();
        confirmButton ??= GameObject.Find(ConfirmButtonPart)?.GetComponent<Button>();
    }

    protected override void OnEnable()
    {
        bigBackButton?.OnClick.AddListener(RaiseBack);
        ViewsHelper.AddButtonEvent(backButton, RaiseBack, ESoundType.BackButton, playAnimation: true);
        // The lambda reads the event at each press, so a subscriber that arrives after enabling is
        // still reached.
        confirmButton?.AddCustomEvent(() => OnClickConfirm?.Invoke());
    }

    protected override void OnDisable()
    {
        // Clears the button's listeners as a whole, not just RaiseBack, so one added from
        // elsewhere would not survive a disable.
        bigBackButton?.OnClick.RemoveAllListeners();
        ViewsHelper.RemoveButtonEvent(backButton, needDoKill: true);
        confirmButton?.RemoveCustomEvent();
    }

    private void RaiseBack() => OnClickBack?.Invoke();
}
