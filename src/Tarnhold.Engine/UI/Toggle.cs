namespace Tarnhold.Engine.UI;

/// <summary>
/// An on/off control: a click flips it. Setting <see cref="IsOn"/> to a new value notifies;
/// <see cref="SetIsOnWithoutNotify"/> does not. In a <see cref="ToggleGroup"/> one toggle is on at a time.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    /// <summary>Shown while the toggle is on (a check mark).</summary>
    public Graphic? Graphic { get; set; }

    public UiEvent<bool> OnValueChanged { get; } = new();

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value)
                return;
            _group?.Remove(this);
            _group = value;
            _group?.Add(this);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        if (!value && _group != null && !_group.AllowSwitchOff && _group.ActiveCount() <= 1)
            return;
        _isOn = value;
        if (value)
            _group?.TurnOthersOff(this, notify);
        ShowGraphic();
        if (notify)
            OnValueChanged.Invoke(value, e => Context.ReportException("Toggle.OnValueChanged", e));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowGraphic();
    }

    private void ShowGraphic()
    {
        if (Graphic != null)
            Graphic.GameObject.SetActive(_isOn);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
            IsOn = !_isOn;
    }
}
