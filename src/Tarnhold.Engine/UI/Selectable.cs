using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.UI;

/// <summary>
/// Base of the controls: interactable or not (also through enclosing fade groups), tints its
/// <see cref="TargetGraphic"/> by state, and takes pointer down, up, enter, exit, select and
/// deselect. The handlers are virtual so a derived control can add to them.
/// </summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler,
    IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    private bool _interactable = true;

    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>Whether the state tints are applied to the target graphic.</summary>
    public bool UseColorTint { get; set; } = true;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
                return;
            _interactable = value;
            if (!value && IsPressed)
                IsPressed = false;
            ApplyTint();
        }
    }

    public bool IsPressed { get; private set; }
    public bool IsPointerInside { get; private set; }
    public bool IsSelected { get; private set; }

    /// <summary>True when the control and every enclosing fade group let it be used.</summary>
    public bool IsInteractable() => _interactable && IsActiveAndEnabled && FadeGroup.AllowsInteraction(GameObject);

    protected override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected override void OnEnable() => ApplyTint();

    protected override void OnDisable()
    {
        IsPressed = false;
        IsPointerInside = false;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable())
            return;
        IsPressed = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        ApplyTint();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        ApplyTint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        ApplyTint();
    }

    public virtual void OnSelect() => IsSelected = true;

    public virtual void OnDeselect()
    {
        IsSelected = false;
        ApplyTint();
    }

    /// <summary>The tint for the current state.</summary>
    public Color CurrentTint
    {
        get
        {
            if (!IsInteractable())
                return Colors.Disabled;
            if (IsPressed && IsPointerInside)
                return Colors.Pressed;
            if (IsPointerInside)
                return Colors.Highlighted;
            return Colors.Normal;
        }
    }

    /// <summary>Puts the state's tint on the target graphic.</summary>
    protected void ApplyTint()
    {
        if (UseColorTint && TargetGraphic != null && GameObject != null)
            TargetGraphic.StateTint = CurrentTint;
    }
}
