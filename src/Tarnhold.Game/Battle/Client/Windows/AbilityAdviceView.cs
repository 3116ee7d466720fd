using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Tweening;
using Tarnhold.Engine.UI;

namespace Tarnhold.Game.Battle.Client.Windows;

/// <summary>
/// One slot of the battle window's chosen-ability strip: the ability's icon and, while the player
/// presses it, a bubble with the ability's description. The bubble opens over 0.5 s, closes 1.5 s
/// after the release, or at once (over 0.5 s) when another hint opens or the map is pressed.
/// </summary>
public sealed class AbilityAdviceView : Component
{
    public const float FadeSeconds = 0.5f;
    public const float HideDelaySeconds = 1.5f;

    public Label? hintText;
    public Image? iconOfAbility;
    public FadeGroup? adviceCanvasGroup;
    public EventTrigger? showAdviceTrigger;
    public bool isOpened;
    public string hint = string.Empty;

    /// <summary>Raised with the slot itself when it is pressed, before its hint opens.</summary>
    public event Action<AbilityAdviceView>? OnClickShowAdvice;

    protected override void Awake()
    {
        iconOfAbility ??= GameObject.GetComponent<Image>();
        showAdviceTrigger ??= GameObject.GetComponent<EventTrigger>();
        adviceCanvasGroup ??= GameObject.Find("Advice")?.GetComponent<FadeGroup>();
        hintText ??= GameObject.Find("Advice/Hint")?.GetComponent<Label>();
        if (adviceCanvasGroup != null)
            adviceCanvasGroup.Alpha = 0f;
    }

    protected override void OnEnable()
    {
        showAdviceTrigger?.OnPress.AddListener(OnPress);
        showAdviceTrigger?.OnRelease.AddListener(OnRelease);
    }

    protected override void OnDisable()
    {
        showAdviceTrigger?.OnPress.RemoveListener(OnPress);
        showAdviceTrigger?.OnRelease.RemoveListener(OnRelease);
    }

    public void SetSprite(Sprite? sprite)
    {
        if (iconOfAbility != null)
            iconOfAbility.Sprite = sprite;
    }

    public void SetDescription(string text)
    {
        hint = text;
        hintText?.SetPlainText(text);
    }

    public void ShowAdvice()
    {
        var group = adviceCanvasGroup;
        if (group == null)
            return;
        group.KillTweens();
        isOpened = true;
        group.TweenFade(1f, FadeSeconds).SetEase(EEase.Linear).OnComplete(OnShown);
    }

    private void OnShown() => hintText?.SetPlainText(hint + " ");

    public void HideAdvice()
    {
        var group = adviceCanvasGroup;
        if (group == null)
            return;
        group.TweenFade(0f, FadeSeconds).SetEase(EEase.Linear).SetDelay(HideDelaySeconds).OnComplete(OnClosed);
    }

    /// <summary>
    /// Closes the hint over 0.5 s. The fades already running are stopped first, so a pending
    /// close or a half-done opening cannot pull the bubble back up or close it twice.
    /// </summary>
    public void FastHideAdvice()
    {
        var group = adviceCanvasGroup;
        if (group == null)
            return;
        group.KillTweens();
        group.TweenFade(0f, FadeSeconds).SetEase(EEase.Linear).OnComplete(OnClosed);
    }

    private void OnClosed() => isOpened = false;

    /// <summary>Closes the hint at once, as when the strip is reset for a new battle.</summary>
    public void ResetAdvice()
    {
        if (adviceCanvasGroup != null)
        {
            adviceCanvasGroup.KillTweens();
            adviceCanvasGroup.Alpha = 0f;
        }
        isOpened = false;
    }

    private void OnPress(PointerEventData data)
    {
        OnClickShowAdvice?.Invoke(this);
        ShowAdvice();
    }

    private void OnRelease(PointerEventData data) => HideAdvice();
}
