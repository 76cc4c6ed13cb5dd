namespace Vorna.Platform.UI;

/// <summary>
/// An on/off switch: a click flips <see cref="IsOn"/>.
/// </summary>
/// <remarks>
/// Rules: <see cref="OnValueChanged"/> runs only when the value really changes, whether from a click or from code;
/// <see cref="SetIsOnWithoutNotify"/> changes it silently. In a <see cref="ToggleGroup"/>, turning one toggle on turns
/// the others off (each notifying as the first did), and a group that does not allow switching off keeps the last
/// toggle on. The <see cref="Graphic"/> (the check mark) is shown while on, through its tint alpha.
/// Starts on, as a fresh switch does.
/// </remarks>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn = true;
    private Graphic? _graphic;
    private ToggleGroup? _group;

    /// <summary>Makes a toggle that is on, with no listeners.</summary>
    public Toggle() => OnValueChanged = new UiEvent<bool>(this);

    /// <summary>Runs with the new value whenever the value changes.</summary>
    public UiEvent<bool> OnValueChanged { get; }

    /// <summary>The value; setting a different value notifies.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The check mark shown while on.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowState();
        }
    }

    /// <summary>The group this toggle belongs to, or null.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (ReferenceEquals(_group, value)) return;
            _group?.Unregister(this);
            _group = value;
            value?.Register(this);
            if (_isOn && value is not null) value.NotifyToggleOn(this, notify: true);
        }
    }

    /// <summary>Sets the value without running <see cref="OnValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <inheritdoc />
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button != PointerButton.Left || !IsActiveAndEnabled || !IsInteractable()) return;
        IsOn = !_isOn;
    }

    internal void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        if (!value && _group is { AllowSwitchOff: false } g && !g.AnyOtherOn(this)) return;
        _isOn = value;
        if (value) _group?.NotifyToggleOn(this, notify);
        ShowState();
        if (notify) OnValueChanged.Invoke(value);
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowState();
    }

    /// <inheritdoc />
    protected internal override void OnDestroy() => _group?.Unregister(this);

    private void ShowState()
    {
        if (_graphic is null) return;
        var t = _graphic.TintColor;
        _graphic.TintColor = t.WithAlpha(_isOn ? 1f : 0f);
    }
}
