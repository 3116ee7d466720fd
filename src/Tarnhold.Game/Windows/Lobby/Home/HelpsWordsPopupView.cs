using System.Numerics;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Tweening;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>
/// The view of <see cref="HelpsWordsPopupVM"/>: a hint text that floats over the screen, such as
/// why a greyed button does nothing. Each hint pops in at the start mark, rises to the middle
/// mark, drifts on to the end mark while it fades, and is gone 2.9 s after it appeared.
/// </summary>
public class HelpsWordsPopupView : ViewBase
{
    /// <summary>Seconds from a hint's start until it is taken off the screen.</summary>
    public const float ShownSeconds = 2.9f;

    private const float PopSeconds = 0.2f;
    private const float PopScale = 0.7f;
    private const float FadeDelaySeconds = 2.4f;
    private const float FadeSeconds = 1f;
    private const float DriftDelaySeconds = 0.4f;
    private const float DriftSeconds = 2.5f;

    public RectTransform? transformOfHelpsTextObject;
    public RectTransform? startPos;
    public RectTransform? middlePos;
    public RectTransform? endPos;
    public Label? helpsText;
    public GameObject? textObject;
    public FadeGroup? canvasGroupOfTextObject;

    /// <summary>True while a hint text is on screen.</summary>
    public bool _helpWordsOnScreen;

    /// <summary>The text last shown.</summary>
    public string CurrentText { get; private set; } = string.Empty;

    /// <summary>Shows <paramref name="text"/> as the hint, starting its run again from the beginning.</summary>
    public virtual void InitText(string text)
    {
        CurrentText = text ?? string.Empty;
        var t = transformOfHelpsTextObject;
        var group = canvasGroupOfTextObject;
        t?.KillTweens();
        group?.KillTweens();
        textObject?.SetActive(true);
        _helpWordsOnScreen = true;
        helpsText?.SetPlainText(CurrentText);
        if (t == null || group == null)
            return;
        group.Alpha = 0f;
        t.LocalScale = new Vector3(PopScale, PopScale, PopScale);
        t.AnchoredPosition = Mark(startPos, t);
        group.TweenFade(1f, PopSeconds);
        t.TweenScale(Vector3.One, PopSeconds);
        t.TweenAnchorPos(Mark(middlePos, t), PopSeconds);
        group.TweenFade(0f, FadeSeconds).SetDelay(FadeDelaySeconds);
        t.TweenAnchorPos(Mark(endPos, t), DriftSeconds).SetDelay(DriftDelaySeconds).OnComplete(OnDriftEnded);
    }

    /// <summary>Takes the hint off the screen at once; the next hint stops what is left running.</summary>
    public virtual void FastOffHelpsWords()
    {
        _helpWordsOnScreen = false;
        textObject?.SetActive(false);
    }

    // The hint goes when its drift ends, part-way through its fade.
    private void OnDriftEnded()
    {
        _helpWordsOnScreen = false;
        textObject?.SetActive(false);
    }

    private static Vector2 Mark(RectTransform? mark, RectTransform fallback) => mark?.AnchoredPosition ?? fallback.AnchoredPosition;
}
