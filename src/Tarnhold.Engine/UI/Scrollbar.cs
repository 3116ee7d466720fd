using System.Numerics;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.UI;

/// <summary>
/// A bar whose handle shows where a scroll view is (<see cref="Value"/> 0..1) and how much of the
/// content is visible (<see cref="Size"/> 0..1). Dragging the handle scrolls.
/// </summary>
public sealed class Scrollbar : Selectable, IDragHandler
{
    private float _value;
    // Made once: a drag changes the value every frame.
    private Action<Exception>? _report;
    private float _size = 0.2f;

    public RectTransform? HandleRect { get; set; }

    /// <summary>True for a bar that runs bottom to top; false for left to right.</summary>
    public bool Vertical { get; set; } = true;

    public UiEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float Size
    {
        get => _size;
        set
        {
            _size = Math.Clamp(value, 0f, 1f);
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private void Set(float value, bool notify)
    {
        float v = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
        if (v == _value)
            return;
        _value = v;
        UpdateVisuals();
        if (notify)
            OnValueChanged.Invoke(v, _report ??= ReportListenerError);
    }

    private void UpdateVisuals()
    {
        if (HandleRect == null)
            return;
        float start = _value * (1f - _size);
        int axis = Vertical ? 1 : 0;
        var min = HandleRect.AnchorMin;
        var max = HandleRect.AnchorMax;
        min = axis == 0 ? new Vector2(start, 0) : new Vector2(0, start);
        max = axis == 0 ? new Vector2(start + _size, 1) : new Vector2(1, start + _size);
        HandleRect.AnchorMin = min;
        HandleRect.AnchorMax = max;
        HandleRect.SizeDelta = Vector2.Zero;
        HandleRect.AnchoredPosition = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        var rt = GameObject.RectTransform;
        if (rt == null || !IsInteractable())
            return;
        var r = rt.LocalRect;
        float length = (Vertical ? r.Height : r.Width) * (1f - _size);
        if (length <= 0f)
            return;
        float scale = Vertical ? rt.LossyScale.Y : rt.LossyScale.X;
        float delta = (Vertical ? eventData.Delta.Y : eventData.Delta.X) / MathF.Max(scale, 0.0001f);
        Value = _value + delta / length;
    }

    private void ReportListenerError(Exception e) => Context.ReportException("Scrollbar.OnValueChanged", e);
}
