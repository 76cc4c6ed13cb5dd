namespace Vorna.Platform.UI;

/// <summary>Receives the press of the pointer over the object (or a child without its own press handler).</summary>
public interface IPointerDownHandler
{
    /// <summary>Called when the pointer goes down.</summary>
    void OnPointerDown(PointerEventData eventData);
}

/// <summary>Receives the release of a pointer that was pressed on the object, wherever it is released.</summary>
public interface IPointerUpHandler
{
    /// <summary>Called when the pointer goes up (or when a drag takes the press away).</summary>
    void OnPointerUp(PointerEventData eventData);
}

/// <summary>Receives a click: press and release over the same object, with no drag in between.</summary>
public interface IPointerClickHandler
{
    /// <summary>Called on release over the object that was pressed.</summary>
    void OnPointerClick(PointerEventData eventData);
}

/// <summary>Receives the pointer entering the object's graphics (or its children's).</summary>
public interface IPointerEnterHandler
{
    /// <summary>Called when the pointer comes over the object.</summary>
    void OnPointerEnter(PointerEventData eventData);
}

/// <summary>Receives the pointer leaving the object's graphics.</summary>
public interface IPointerExitHandler
{
    /// <summary>Called when the pointer leaves the object.</summary>
    void OnPointerExit(PointerEventData eventData);
}

/// <summary>Told at press time that a drag may follow (scroll views stop their motion here).</summary>
public interface IInitializePotentialDragHandler
{
    /// <summary>Called on press on the object that would receive the drag.</summary>
    void OnInitializePotentialDrag(PointerEventData eventData);
}

/// <summary>Receives the start of a drag, once the pointer has moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    /// <summary>Called once per drag, before the first drag event.</summary>
    void OnBeginDrag(PointerEventData eventData);
}

/// <summary>Receives every movement of a drag; an object needs this to be a drag target.</summary>
public interface IDragHandler
{
    /// <summary>Called in each frame the pointer moves during a drag.</summary>
    void OnDrag(PointerEventData eventData);
}

/// <summary>Receives the end of a drag.</summary>
public interface IEndDragHandler
{
    /// <summary>Called when the pointer is released after a drag began.</summary>
    void OnEndDrag(PointerEventData eventData);
}

/// <summary>Told when the object becomes the event system's selected object.</summary>
public interface ISelectHandler
{
    /// <summary>Called after the object was selected.</summary>
    void OnSelect(PointerEventData? eventData);
}

/// <summary>Told when the object stops being the selected object.</summary>
public interface IDeselectHandler
{
    /// <summary>Called before the selection moves away.</summary>
    void OnDeselect(PointerEventData? eventData);
}
