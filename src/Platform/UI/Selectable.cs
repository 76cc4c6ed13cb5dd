namespace Vorna.Platform.UI;

/// <summary>
/// Base of the widgets the pointer operates: an interactable flag, pointer state, selection and a colour tint.
/// </summary>
/// <remarks>
/// A selectable is interactable while <see cref="Interactable"/> is set, it is active and enabled, and no enabled
/// <see cref="CanvasGroup"/> above it has interactable off. Pressing an interactable selectable makes it the event
/// system's selected object. With <see cref="SelectionTransition.ColorTint"/> the <see cref="TargetGraphic"/>'s
/// tint shows the state: disabled, pressed, selected, highlighted (pointer over) or normal, in that precedence;
/// the tint follows changes of the groups above within a frame (checked in late update).
/// </remarks>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    private bool _interactable = true;
    private Graphic? _targetGraphic;
    private Color? _shownTint;

    /// <summary>Whether the widget accepts input.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            RefreshTint();
        }
    }

    /// <summary>The graphic tinted by the state (usually the background image).</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            _targetGraphic = value;
            _shownTint = null;
            RefreshTint();
        }
    }

    /// <summary>How the state is shown.</summary>
    public SelectionTransition Transition { get; set; } = SelectionTransition.ColorTint;

    /// <summary>The tints of the states.</summary>
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>True while the pointer that pressed this widget is held.</summary>
    protected bool IsPointerDown { get; private set; }

    /// <summary>True while the pointer is over this widget.</summary>
    protected bool IsPointerInside { get; private set; }

    /// <summary>True while this widget is the selected object.</summary>
    protected bool HasSelection { get; private set; }

    /// <summary>The event system of this widget's engine.</summary>
    protected EventSystem Events => EventSystem.Of(GameObject.Engine);

    /// <summary>True when the widget accepts input now.</summary>
    public virtual bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>Makes this widget the selected object.</summary>
    public void Select() => Events.SetSelectedGameObject(GameObject);

    /// <inheritdoc />
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button != PointerButton.Left) return;
        if (IsInteractable()) Events.SetSelectedGameObject(GameObject, eventData);
        IsPointerDown = true;
        RefreshTint();
    }

    /// <inheritdoc />
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button != PointerButton.Left) return;
        IsPointerDown = false;
        RefreshTint();
    }

    /// <inheritdoc />
    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        RefreshTint();
    }

    /// <inheritdoc />
    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        RefreshTint();
    }

    /// <inheritdoc />
    public virtual void OnSelect(PointerEventData? eventData)
    {
        HasSelection = true;
        RefreshTint();
    }

    /// <inheritdoc />
    public virtual void OnDeselect(PointerEventData? eventData)
    {
        HasSelection = false;
        RefreshTint();
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => RefreshTint();

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        IsPointerDown = false;
        IsPointerInside = false;
        RefreshTint();
    }

    /// <inheritdoc />
    protected internal override void LateUpdate() => RefreshTint();

    /// <summary>Applies the state's tint to the target graphic.</summary>
    protected void RefreshTint()
    {
        if (Transition != SelectionTransition.ColorTint || _targetGraphic is null) return;
        var c = Colors;
        var tint = !IsInteractable() ? c.Disabled : IsPointerDown ? c.Pressed : HasSelection ? c.Selected : IsPointerInside ? c.Highlighted : c.Normal;
        if (_shownTint == tint) return;
        _shownTint = tint;
        _targetGraphic.TintColor = tint;
    }
}
