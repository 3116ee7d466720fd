using System.Numerics;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.UI;

/// <summary>
/// Scrolls <see cref="Content"/> inside <see cref="Viewport"/> by dragging and by the wheel, with
/// inertia and clamping to the edges. Put a <see cref="RectMask"/> on the viewport to clip the
/// content, and a graphic on this object so that drags on empty space are caught.
/// Normalized positions run from 0 (left, bottom) to 1 (right, top).
/// </summary>
public sealed partial class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _velocity;
    private bool _dragging;
    private Vector2 _lastNormalized = new(float.NaN, float.NaN);
    private Scrollbar? _vertical;
    private Scrollbar? _horizontal;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; this object's own rect when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public EMovementType MovementType { get; set; } = EMovementType.Clamped;
    public bool Inertia { get; set; } = true;

    /// <summary>The share of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Seconds an elastic view takes to spring back, roughly.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Canvas units moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public Scrollbar? VerticalScrollbar
    {
        get => _vertical;
        set
        {
            _vertical?.OnValueChanged.RemoveListener(OnVerticalBar);
            _vertical = value;
            _vertical?.OnValueChanged.AddListener(OnVerticalBar);
        }
    }

    public Scrollbar? HorizontalScrollbar
    {
        get => _horizontal;
        set
        {
            _horizontal?.OnValueChanged.RemoveListener(OnHorizontalBar);
            _horizontal = value;
            _horizontal?.OnValueChanged.AddListener(OnHorizontalBar);
        }
    }

    public Vector2 Velocity => _velocity;

    private RectTransform? View => Viewport ?? GameObject.RectTransform;

    private void OnVerticalBar(float v) => VerticalNormalizedPosition = v;

    private void OnHorizontalBar(float v) => HorizontalNormalizedPosition = v;

    public void OnBeginDrag(PointerEventData eventData)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (Content == null)
            return;
        var delta = Mask(eventData.Delta);
        if (MovementType == EMovementType.Elastic)
        {
            // Past an edge the content follows the pointer at half speed.
            var over = Overshoot(Vector2.Zero);
            if (over.X != 0f)
                delta.X *= 0.5f;
            if (over.Y != 0f)
                delta.Y *= 0.5f;
        }
        MoveContentWorld(delta);
        float dt = Context.Clock.UnscaledDeltaTime;
        if (dt > 0f)
            _velocity = Vector2.Lerp(_velocity, delta / dt, 0.5f);
        if (MovementType == EMovementType.Clamped)
            Clamp();
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content == null)
            return;
        float scale = Content.LossyScale.Y;
        float amount = eventData.ScrollDelta * ScrollSensitivity * scale;
        // Wheel away from the user shows what is above: the content moves down.
        var delta = Vertical ? new Vector2(0, -amount) : new Vector2(amount, 0);
        MoveContentWorld(Mask(delta));
        _velocity = Vector2.Zero;
        if (MovementType != EMovementType.Unrestricted)
            Clamp();
    }

    /// <summary>Stops any coasting.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    private Vector2 Mask(Vector2 delta) => new(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);

    private void MoveContentWorld(Vector2 delta)
    {
        if (Content == null || delta == Vector2.Zero)
            return;
        var p = Content.Position;
        Content.Position = new Vector3(p.X + delta.X, p.Y + delta.Y, p.Z);
    }

    protected override void LateUpdate()
    {
        if (Content == null)
            return;
        float dt = Context.Clock.UnscaledDeltaTime;
        if (!_dragging && _velocity != Vector2.Zero)
        {
            if (Inertia)
            {
                MoveContentWorld(_velocity * dt);
                _velocity *= MathF.Pow(DecelerationRate, dt);
                if (_velocity.Length() < 1f)
                    _velocity = Vector2.Zero;
            }
            else
            {
                _velocity = Vector2.Zero;
            }
        }
        if (MovementType == EMovementType.Clamped)
        {
            Clamp();
        }
        else if (MovementType == EMovementType.Elastic && !_dragging)
        {
            var over = Overshoot(Vector2.Zero);
            if (over != Vector2.Zero)
            {
                float k = Elasticity <= 0f ? 1f : 1f - MathF.Exp(-dt / Elasticity * 3f);
                MoveContentWorld(ViewDeltaToWorld(over * k));
                if (over.X != 0f)
                    _velocity.X = 0f;
                if (over.Y != 0f)
                    _velocity.Y = 0f;
            }
        }
        UpdateBars();
    }
}
