using System.Numerics;
using Tarnhold.Engine.Tweening;
using Tarnhold.Engine.UI;

namespace Tarnhold.Game.UI;

/// <summary>
/// A button with press feedback (the pressed colour and a slight shrink while held) and an
/// optional long press. Leaving the button while held restores its look but keeps the press, so a
/// long press still counts and returning shows the press again.
/// </summary>
public class CustomButton : Button
{
    private const float PressedShrink = 0.95f;

    private bool _pressed;

    /// <summary>Seconds a press must last to count as a long press.</summary>
    public float longPressDuration = 0.5f;

    /// <summary>How long the current press has lasted, in seconds.</summary>
    public float timeToLongPressDuration;

    /// <summary>Whether a long press raises <see cref="OnLongPress"/>.</summary>
    public bool HaveLongPressAction;

    private Tween? _currentTweener;

    public UiEvent OnLongPress { get; } = new();

    /// <summary>
    /// The scale the button stands at when nobody presses it; a press shrinks it from there and
    /// lets it go back there. A tile drawn smaller than its template sets its own.
    /// </summary>
    public Vector3 RestScale { get; set; } = Vector3.One;

    private Vector3 PressedScale => new(RestScale.X * PressedShrink, RestScale.Y * PressedShrink, RestScale.Z);

    public bool IsHeld => _pressed;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        _pressed = true;
        _currentTweener?.Kill();
        SetColor(Colors.Pressed);
        _currentTweener = Transform.TweenScale(PressedScale, 0.1f);
        timeToLongPressDuration = 0f;
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        _currentTweener?.Kill();
        _pressed = false;
        _currentTweener = Transform.TweenScale(RestScale, 0.1f);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        if (_pressed)
            SetColor(Colors.Normal);
        _currentTweener?.Kill();
        _currentTweener = Transform.TweenScale(RestScale, 0.1f);
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        if (!_pressed)
            return;
        SetColor(Colors.Pressed);
        _currentTweener?.Kill();
        _currentTweener = Transform.TweenScale(PressedScale, 0.1f);
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        SetColor(Colors.Normal);
        _currentTweener?.Kill();
        _currentTweener = Transform.TweenScale(RestScale, 0.1f);
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        SetColor(Colors.Normal);
    }

    // A window hidden mid-press never gets the pointer's release: drop the press, so the button
    // comes back unpressed, full-sized and in its normal colour when the window shows again.
    protected override void OnDisable()
    {
        base.OnDisable();
        _pressed = false;
        timeToLongPressDuration = 0f;
        _currentTweener?.Kill();
        _currentTweener = null;
        Transform.LocalScale = RestScale;
        SetColor(Colors.Normal);
    }

    protected override void Update()
    {
        if (!HaveLongPressAction || !_pressed)
            return;
        timeToLongPressDuration += Context.Clock.DeltaTime;
        if (timeToLongPressDuration < longPressDuration)
            return;
        _pressed = false;
        timeToLongPressDuration = 0f;
        OnLongPress.Invoke(e => Context.ReportException(nameof(CustomButton) + ".OnLongPress", e));
    }

    // The press colours are tints over the image's own colour (an accent, a greyed twin, an offer
    // card's state), so restoring the normal tint brings back that colour instead of plain white.
    private void SetColor(Tarnhold.Engine.Rendering.Color color)
    {
        if (TargetGraphic != null)
            TargetGraphic.StateTint = color;
    }
}
