namespace Vorna.Platform.UI;

/// <summary>
/// A push button: <see cref="OnClick"/> runs when the pointer is released over the same button it was pressed on.
/// </summary>
/// <remarks>
/// No click when the button is not interactable, disabled or inactive, when the press began elsewhere, when the
/// release is elsewhere, or when a drag (a scroll view above) took the press. The button is the event system's
/// selected object when its listeners run.
/// </remarks>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Makes a button with no listeners.</summary>
    public Button() => OnClick = new UiEvent(this);

    /// <summary>Runs on each click.</summary>
    public UiEvent OnClick { get; }

    /// <inheritdoc />
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button != PointerButton.Left) return;
        Press(eventData);
    }

    /// <summary>Clicks the button from code, as the pointer would (nothing when not interactable).</summary>
    public void Click() => Press(null);

    private void Press(PointerEventData? eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        if (Events.CurrentSelectedGameObject != GameObject) Events.SetSelectedGameObject(GameObject, eventData);
        OnClick.Invoke();
    }
}
