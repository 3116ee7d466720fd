using System.Numerics;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.UI;

/// <summary>
/// Sends the pointer to the UI. The top-most raycast target under the pointer wins: canvases
/// higher in the draw order first (popups above windows), later children above earlier ones.
/// Enter and exit follow the pointer, also while it is held; a click is sent only when the
/// pointer is released over the object that got the press; a drag that starts elsewhere cancels
/// the click. Pressing selects the nearest selectable and deselects the previous one.
/// </summary>
public sealed partial class EventSystem
{
    private const float DragThreshold = 10f;

    private readonly EngineContext _context;
    private readonly UiSystem _ui;
    private readonly PointerEventData _data = new();
    private readonly List<GameObject> _hovered = new();
    private readonly List<GameObject> _nextHovered = new();
    private readonly List<Canvas> _sorted = new();
    private Vector2 _lastPosition;
    private bool _hasLastPosition;

    internal EventSystem(EngineContext context, UiSystem ui)
    {
        _context = context;
        _ui = ui;
    }

    /// <summary>The selected object (a focused input field, the last pressed button), or null.</summary>
    public GameObject? CurrentSelected { get; private set; }

    /// <summary>True when the pointer is over a raycast target of any canvas.</summary>
    public bool IsPointerOverUI => _data.PointerCurrentRaycast != null;

    /// <summary>The top-most target under the pointer as of this frame.</summary>
    public GameObject? Hovered => _data.PointerCurrentRaycast;

    /// <summary>Selects <paramref name="go"/> (null: nothing), deselecting what was selected.</summary>
    public void SetSelected(GameObject? go)
    {
        if (CurrentSelected == go)
            return;
        var previous = CurrentSelected;
        CurrentSelected = go;
        if (previous != null && previous.IsAlive)
            Send<IDeselectHandler>(previous, static (h, _) => h.OnDeselect());
        if (go != null)
            Send<ISelectHandler>(go, static (h, _) => h.OnSelect());
    }

    internal void Process()
    {
        var input = _context.Input;
        var pos = input.Position;
        _data.Delta = _hasLastPosition ? pos - _lastPosition : Vector2.Zero;
        _lastPosition = pos;
        _hasLastPosition = true;
        _data.Position = pos;
        var hit = Raycast(pos);
        _data.PointerCurrentRaycast = hit?.GameObject;
        if (CurrentSelected != null && !CurrentSelected.IsAlive)
            CurrentSelected = null;

        UpdateHover(_data.PointerCurrentRaycast);

        if (input.WentDown)
            Press(_data.PointerCurrentRaycast);

        if (_data.IsPressed && _data.PointerDrag != null)
            Drag(pos);

        if (input.WentUp && _data.IsPressed)
            Release(_data.PointerCurrentRaycast);

        if (input.Wheel != 0f && _data.PointerCurrentRaycast != null)
        {
            _data.ScrollDelta = input.Wheel;
            var target = FindHandler<IScrollHandler>(_data.PointerCurrentRaycast);
            if (target != null)
                Send<IScrollHandler>(target, static (h, d) => h.OnScroll(d));
        }
        _data.ScrollDelta = 0f;
    }

    private void Press(GameObject? hit)
    {
        _data.IsPressed = true;
        _data.PressPosition = _data.Position;
        _data.EligibleForClick = true;
        _data.Dragging = false;
        GameObject? press = null, selectable = null;
        if (hit != null)
        {
            press = FindHandler<IPointerDownHandler>(hit) ?? FindHandler<IPointerClickHandler>(hit);
            selectable = FindHandler<ISelectHandler>(hit);
            _data.PointerDrag = FindHandler<IDragHandler>(hit);
        }
        else
        {
            _data.PointerDrag = null;
        }
        SetSelected(selectable);
        _data.PointerPress = press;
        if (press != null)
            Send<IPointerDownHandler>(press, static (h, d) => h.OnPointerDown(d));
    }

    private void Drag(Vector2 pos)
    {
        var drag = _data.PointerDrag!;
        if (!drag.IsAlive)
        {
            _data.PointerDrag = null;
            return;
        }
        if (!_data.Dragging)
        {
            if (Vector2.Distance(pos, _data.PressPosition) < DragThreshold)
                return;
            _data.Dragging = true;
            Send<IBeginDragHandler>(drag, static (h, d) => h.OnBeginDrag(d));
            if (_data.PointerPress != null && _data.PointerPress != drag)
            {
                // Dragging a list under a button: the button is released and gets no click.
                Send<IPointerUpHandler>(_data.PointerPress, static (h, d) => h.OnPointerUp(d));
                _data.PointerPress = null;
                _data.EligibleForClick = false;
            }
        }
        if (_data.Delta != Vector2.Zero)
            Send<IDragHandler>(drag, static (h, d) => h.OnDrag(d));
    }

    private void Release(GameObject? hit)
    {
        _data.IsPressed = false;
        var press = _data.PointerPress;
        if (press != null && press.IsAlive)
        {
            Send<IPointerUpHandler>(press, static (h, d) => h.OnPointerUp(d));
            var clickTarget = hit != null ? FindHandler<IPointerClickHandler>(hit) : null;
            if (_data.EligibleForClick && clickTarget == press)
                Send<IPointerClickHandler>(press, static (h, d) => h.OnPointerClick(d));
        }
        if (_data.Dragging && _data.PointerDrag != null && _data.PointerDrag.IsAlive)
            Send<IEndDragHandler>(_data.PointerDrag, static (h, d) => h.OnEndDrag(d));
        _data.PointerPress = null;
        _data.PointerDrag = null;
        _data.Dragging = false;
    }

    private void UpdateHover(GameObject? hit)
    {
        _nextHovered.Clear();
        for (var g = hit; g != null; g = g.Parent)
            _nextHovered.Add(g);
        for (int i = 0; i < _hovered.Count; i++)
        {
            var old = _hovered[i];
            if (!_nextHovered.Contains(old) && old.IsAlive)
                Send<IPointerExitHandler>(old, static (h, d) => h.OnPointerExit(d));
        }
        for (int i = _nextHovered.Count - 1; i >= 0; i--)
        {
            var now = _nextHovered[i];
            if (!_hovered.Contains(now))
                Send<IPointerEnterHandler>(now, static (h, d) => h.OnPointerEnter(d));
        }
        _hovered.Clear();
        _hovered.AddRange(_nextHovered);
    }
}
