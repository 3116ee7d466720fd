/*
 * Turns a press of either continue button into one event, which NewsPopupVM listens to while it is
 * engaged. Awake finds the buttons, OnEnable hooks them and OnDisable unhooks them.
 */
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>The view of <see cref="NewsPopupVM"/>: two continue buttons raising one event.</summary>
public class NewsPopupView : ViewBase
{
    public const string ContinueButtonPart = "Frame/ContinueButton";
    public const string SecondContinueButtonPart = "Frame/SecondContinueButton";

    public Button? continueButton;
    public Button? secondContinueButton;

    public event Action? OnClickContinueButton;

    protected override void Awake()
    {
        // A button that is already assigned is kept; one that cannot be found stays null, and the
        // hooking and unhooking skip it.
        continueButton ??= GameObject.Find(ContinueButtonPart)?.GetComponent<Button>();
        secondContinueButton ??= GameObject.Find(SecondContinueButtonPart)?.GetComponent<Button>();
    }

    protected override void OnEnable()
    {
        continueButton?.AddCustomEvent(Raise);
        secondContinueButton?.AddCustomEvent(Raise);
    }

    protected override void OnDisable()
    {
        continueButton?.RemoveCustomEvent();
        secondContinueButton?.RemoveCustomEvent();
    }

    private void Raise() => OnClickContinueButton?.Invoke();
}
