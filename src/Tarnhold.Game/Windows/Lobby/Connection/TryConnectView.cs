using System.Numerics;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Tweening;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Connection;

/// <summary>
/// The view of <see cref="TryConnectVM"/>: three mode panels, a pulsing picture in the waiting
/// mode, a resend button on the resend panel only (after a refused request there is nothing to
/// resend) and an exit button outside the panels, so every mode offers a restart.
/// </summary>
public class TryConnectView : ViewBase
{
    public Button? resendRequestButton;
    public Button? exitButton;
    public Image? timeoutImage;
    public GameObject? timeoutPanel;
    public GameObject? resendRequestPanel;
    public GameObject? interruptPanel;

    public event Action? OnClickResendRequestButton;
    public event Action? OnClickRestartButton;

    /// <summary>Waiting mode: only the time-out panel, its picture pulsing between 1 and 1.2.</summary>
    public void ConnectionTimeout()
    {
        resendRequestPanel?.SetActive(false);
        interruptPanel?.SetActive(false);
        timeoutPanel?.SetActive(true);
        if (timeoutImage == null)
            return;
        var t = timeoutImage.Transform;
        t.LocalScale = Vector3.One;
        t.KillTweens();
        t.TweenScale(1.2f, 1f).SetLoops(-1, ELoopType.Yoyo);
    }

    /// <summary>Resend mode: only the resend panel.</summary>
    public void ConnectionResendRequest()
    {
        StopPulse();
        timeoutPanel?.SetActive(false);
        interruptPanel?.SetActive(false);
        resendRequestPanel?.SetActive(true);
    }

    /// <summary>Interrupted mode: only the interrupt panel.</summary>
    public void ConnectionInterrupt()
    {
        StopPulse();
        timeoutPanel?.SetActive(false);
        resendRequestPanel?.SetActive(false);
        interruptPanel?.SetActive(true);
    }

    protected override void OnEnable()
    {
        resendRequestButton?.AddCustomEvent(() => OnClickResendRequestButton?.Invoke());
        exitButton?.AddCustomEvent(() => OnClickRestartButton?.Invoke());
    }

    protected override void OnDisable()
    {
        resendRequestButton?.RemoveCustomEvent();
        exitButton?.RemoveCustomEvent();
        StopPulse();
    }

    private void StopPulse() => timeoutImage?.Transform.KillTweens();
}
