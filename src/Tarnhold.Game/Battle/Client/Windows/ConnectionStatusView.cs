using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Tweening;
using Tarnhold.Engine.UI;

namespace Tarnhold.Game.Battle.Client.Windows;

/// <summary>
/// The connection bars of the battle window: as many bars as the level (0 to 3) plus one, tinted
/// good or bad, the whole indicator blinking while the connection is bad. It lives as long as the
/// window, so the last state carries over into the next battle; it starts as bad.
/// </summary>
public sealed class ConnectionStatusView : Component
{
    public const float ColorFadeSeconds = 1f;
    public const float BlinkLowAlpha = 0.1f;

    public readonly List<Image> elementImages = new();
    public Color goodColor = Color.FromBytes(96, 196, 104);
    public Color badColor = Color.FromBytes(222, 84, 72);
    public float blinkPeriodSeconds = 4f;
    private bool _oldStatus;
    private FadeGroup? _canvasGroup;
    public bool isPausedAnimation;

    /// <summary>The last good-or-bad state shown.</summary>
    public bool ShowsGood => _oldStatus;

    /// <summary>A blink is running on the indicator's fade group.</summary>
    public bool IsBlinking { get; private set; }

    /// <summary>How many bars are shown.</summary>
    public int ShownBars
    {
        get
        {
            int n = 0;
            foreach (var image in elementImages)
                if (image.GameObject.ActiveSelf)
                    n++;
            return n;
        }
    }

    /// <summary>Shows the level's bars; a change between good and bad retints them and starts or stops the blink.</summary>
    public void SetConnectionStatus(int value, bool goodConnect)
    {
        if (isPausedAnimation || value < 0 || value >= elementImages.Count)
            return;
        for (int i = 0; i < elementImages.Count; i++)
        {
            var bar = elementImages[i].GameObject;
            bool shown = value >= i;
            if (bar.ActiveSelf != shown)
                bar.SetActive(shown);
        }
        if (goodConnect == _oldStatus)
            return;
        TintBars(goodConnect ? goodColor : badColor);
        StopBlink();
        if (!goodConnect)
            StartBlink(blinkPeriodSeconds);
        _oldStatus = goodConnect;
    }

    /// <summary>The battle window fades the indicator out: reports are ignored until <see cref="ResumeAnimations"/>.</summary>
    public void PauseAnimations()
    {
        isPausedAnimation = true;
        StopBlink();
    }

    /// <summary>The indicator is back: a bad state is tinted and blinks again.</summary>
    public void ResumeAnimations()
    {
        isPausedAnimation = false;
        if (_oldStatus)
            return;
        TintBars(badColor);
        StartBlink(blinkPeriodSeconds);
    }

    public void StartBlink(float period)
    {
        var group = GetCanvasGroup();
        if (group == null)
            return;
        group.KillTweens();
        group.Alpha = 1f;
        group.TweenFade(BlinkLowAlpha, period / 2f).SetLoops(-1, ELoopType.Yoyo);
        IsBlinking = true;
    }

    public void StopBlink()
    {
        IsBlinking = false;
        var group = GetCanvasGroup();
        if (group == null)
            return;
        group.KillTweens();
        group.Alpha = 1f;
    }

    public FadeGroup? GetCanvasGroup() => _canvasGroup ??= GameObject.GetComponent<FadeGroup>();

    private void TintBars(Color color)
    {
        foreach (var image in elementImages)
        {
            image.KillTweens();
            image.TweenColor(color, ColorFadeSeconds);
        }
    }
}
