using System.Numerics;

namespace Vorna.Platform.UI;

/// <summary>Which pointer button an event is about.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}

/// <summary>
/// The state of the pointer passed to the interface's handlers: positions in screen pixels (y up) and the objects
/// the current press and drag belong to. One instance per pointer is reused from frame to frame.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Pointer number (0 the primary pointer).</summary>
    public int PointerId { get; internal set; }

    /// <summary>Current position in screen pixels.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The button of the event.</summary>
    public PointerButton Button { get; internal set; }

    /// <summary>The object that took the press (it gets the release and, over it, the click), or null.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object hit when the pointer went down, before bubbling.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object that receives the drag events, or null.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object the pointer is over (after enter handling), or null.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The graphic under the pointer this frame, or null.</summary>
    public Graphic? CurrentRaycast { get; internal set; }

    /// <summary>True while a drag is under way.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>Whether this press may still end in a click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Whether the drag waits for the drag threshold; a drag target may clear it at potential-drag time.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Unscaled time of the last press.</summary>
    public float PressTime { get; internal set; }

    /// <summary>True once a handler has called <see cref="Use"/> for the current event.</summary>
    public bool Used { get; private set; }

    /// <summary>Marks the current event as handled.</summary>
    public void Use() => Used = true;

    /// <summary>True when the pointer moved this frame.</summary>
    public bool IsPointerMoving => Delta.LengthSquared() > 0f;

    internal void ResetUsed() => Used = false;
}
