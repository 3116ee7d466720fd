using System.Numerics;
using Tarnhold.Engine.Input;

namespace Tarnhold.Engine.UI;

/// <summary>
/// One line of editable text. Pressing it selects it (focus); while selected it takes typed
/// characters, backspace, left and right, paste from the clipboard, and enter (which submits and
/// deselects). <see cref="CharacterLimit"/> (0: none) and the validation or
/// <see cref="AllowedCharacters"/> filter every change, typed or pasted. Its text label is drawn plain.
/// </summary>
public sealed partial class InputField : Selectable, IPointerClickHandler
{
    private string _text = "";
    private int _caret;
    private float _blink;
    private string? _measuredText;
    private int _measuredCaret = -1;
    private float _measuredSize;
    private float _caretX;
    private float _lineWidth;

    /// <summary>Shows the text; set to plain mode by the field.</summary>
    public Label? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>A thin graphic moved to the caret while the field is selected.</summary>
    public Graphic? Caret { get; set; }

    public int CharacterLimit { get; set; }

    public ECharacterValidation CharacterValidation { get; set; }

    /// <summary>When set, only these characters are accepted (on top of the validation).</summary>
    public string? AllowedCharacters { get; set; }

    public UiEvent<string> OnValueChanged { get; } = new();
    public UiEvent<string> OnEndEdit { get; } = new();
    public UiEvent<string> OnSubmit { get; } = new();
    public UiEvent<string> OnSelectEvent { get; } = new();
    public UiEvent<string> OnDeselectEvent { get; } = new();

    public bool IsFocused { get; private set; }

    public int CaretPosition
    {
        get => _caret;
        set
        {
            _caret = Math.Clamp(value, 0, _text.Length);
            _blink = 0f;
        }
    }

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    private void SetText(string? value, bool notify)
    {
        var filtered = Filter(value ?? "", 0, "");
        if (filtered == _text)
        {
            Refresh();
            return;
        }
        _text = filtered;
        _caret = Math.Min(_caret, _text.Length);
        Refresh();
        if (notify)
            OnValueChanged.Invoke(_text, Report);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable() && !IsFocused)
            Context.GetService<UiSystem>()?.Events.SetSelected(GameObject);
    }

    public override void OnSelect()
    {
        base.OnSelect();
        if (!IsInteractable())
            return;
        IsFocused = true;
        _caret = _text.Length;
        _blink = 0f;
        Context.GetService<ITextInput>()?.TakeTypedText();
        Refresh();
        OnSelectEvent.Invoke(_text, Report);
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        if (!IsFocused)
            return;
        IsFocused = false;
        Refresh();
        OnEndEdit.Invoke(_text, Report);
        OnDeselectEvent.Invoke(_text, Report);
    }

    protected override void Start() => Refresh();

    protected override void Update()
    {
        if (!IsFocused)
            return;
        if (!IsInteractable())
        {
            Context.GetService<UiSystem>()?.Events.SetSelected(null);
            return;
        }
        var keys = Context.Input;
        var typing = Context.GetService<ITextInput>();
        var typed = typing?.TakeTypedText();
        if (!string.IsNullOrEmpty(typed))
            Insert(typed);
        if (typing != null && typing.WentPaste)
        {
            var clip = typing.GetClipboardText();
            if (!string.IsNullOrEmpty(clip))
                Insert(clip);
        }
        if (keys.WentKeyDown(EKey.Backspace) && _caret > 0)
        {
            _text = _text.Remove(_caret - 1, 1);
            _caret--;
            Changed();
        }
        if (keys.WentKeyDown(EKey.Left))
            CaretPosition = _caret - 1;
        if (keys.WentKeyDown(EKey.Right))
            CaretPosition = _caret + 1;
        if (keys.WentKeyDown(EKey.Enter))
        {
            OnSubmit.Invoke(_text, Report);
            Context.GetService<UiSystem>()?.Events.SetSelected(null);
            return;
        }
        _blink += Context.Clock.UnscaledDeltaTime;
        PlaceCaret();
    }

    /// <summary>Inserts text at the caret as if typed, keeping to the limit and the allowed characters.</summary>
    public void Insert(string typed)
    {
        var before = _text.Substring(0, _caret);
        var add = Filter(typed, _text.Length, before);
        if (add.Length == 0)
            return;
        _text = _text.Insert(_caret, add);
        _caret += add.Length;
        Changed();
    }

    private void Changed()
    {
        _blink = 0f;
        Refresh();
        OnValueChanged.Invoke(_text, Report);
    }

    private void Refresh()
    {
        if (TextComponent != null)
        {
            TextComponent.RichText = false;
            TextComponent.Wrap = false;
            TextComponent.Text = _text;
        }
        if (Placeholder != null)
            Placeholder.Enabled = _text.Length == 0;
        PlaceCaret();
    }

    private void PlaceCaret()
    {
        if (Caret == null)
            return;
        bool show = IsFocused && (_blink % 1f) < 0.5f;
        Caret.Enabled = show;
        if (!show || TextComponent == null)
            return;
        var label = TextComponent;
        if (!ReferenceEquals(_measuredText, _text) || _measuredCaret != _caret || _measuredSize != label.FontSize)
        {
            // Measured only when the text or the caret moves, not every frame.
            _caretX = label.Context.Fonts.Measure(_text.AsSpan(0, _caret), label.FontSize, label.Bold).X;
            _lineWidth = label.Context.Fonts.Measure(_text, label.FontSize, label.Bold).X;
            _measuredText = _text;
            _measuredCaret = _caret;
            _measuredSize = label.FontSize;
        }
        float x = _caretX, lineWidth = _lineWidth;
        var lr = label.Rect.LocalRect;
        float left = lr.X + (lr.Width - lineWidth) * label.Alignment.Horizontal();
        var world = label.Rect.TransformPoint(new Vector2(left + x, lr.Center.Y));
        var p = Caret.Rect.Position;
        Caret.Rect.Position = new Vector3(world.X, world.Y, p.Z);
    }

    private void Report(Exception e) => Context.ReportException("InputField.Invoke", e);
}
