using System.Numerics;

namespace Vorna.Platform.UI;

/// <summary>
/// Turns the primary pointer into interface events: hit testing over the canvases, press, release, click, enter,
/// exit, drags, and the selected object.
/// </summary>
/// <remarks>
/// Runs in frame phase 2, after the input module has sampled (it is added after it). Each frame:
/// <list type="number">
/// <item>The pointer is tested against the graphics of every root canvas, topmost first (higher sort order, then
/// later in the hierarchy); only enabled graphics with raycast target on, not behind a canvas group that blocks no
/// raycasts and inside every mask above them, count.</item>
/// <item>Press: the selection is cleared unless the pressed object (or its nearest selectable ancestor) is the
/// selected one; the nearest object up from the hit with a press handler gets <see cref="IPointerDownHandler"/> and
/// takes the press (or, with none, the nearest click handler does); the nearest drag handler becomes the drag target
/// and gets <see cref="IInitializePotentialDragHandler"/>. Selectables select themselves on press, so the selected
/// object is set before any click handler runs.</item>
/// <item>Enter and exit follow the object under the pointer every frame, for each object between the old and the new
/// one up to their common ancestor.</item>
/// <item>Drag: while held, once the pointer is <see cref="PixelDragThreshold"/> screen pixels from where it went down
/// (or at once when the target cleared <see cref="PointerEventData.UseDragThreshold"/>), the drag target gets
/// begin-drag, then a drag event in every frame the pointer moves. When the drag target is not the pressed object,
/// the pressed object gets its release at drag start and no click follows.</item>
/// <item>Release: the pressed object gets <see cref="IPointerUpHandler"/>; if the pointer is over that same object
/// (the nearest click handler up from the hit) and no drag took the press, it gets <see cref="IPointerClickHandler"/>;
/// then the drag target gets end-drag.</item>
/// </list>
/// Every handler on the receiving object is called. The threshold is in screen pixels and not scaled by the screen's
/// density: the game's screen is a fixed design size. Collider pointer events of the input module are not blocked.
/// </remarks>
public sealed class EventSystem : EngineModule
{
    /// <summary>Default drag threshold in screen pixels.</summary>
    public const float DefaultDragThreshold = 10f;

    private static readonly Action<IPointerDownHandler, PointerEventData> s_down = static (h, e) => h.OnPointerDown(e);
    private static readonly Action<IPointerUpHandler, PointerEventData> s_up = static (h, e) => h.OnPointerUp(e);
    private static readonly Action<IPointerClickHandler, PointerEventData> s_click = static (h, e) => h.OnPointerClick(e);
    private static readonly Action<IPointerEnterHandler, PointerEventData> s_enter = static (h, e) => h.OnPointerEnter(e);
    private static readonly Action<IPointerExitHandler, PointerEventData> s_exit = static (h, e) => h.OnPointerExit(e);
    private static readonly Action<IInitializePotentialDragHandler, PointerEventData> s_init = static (h, e) => h.OnInitializePotentialDrag(e);
    private static readonly Action<IBeginDragHandler, PointerEventData> s_begin = static (h, e) => h.OnBeginDrag(e);
    private static readonly Action<IDragHandler, PointerEventData> s_drag = static (h, e) => h.OnDrag(e);
    private static readonly Action<IEndDragHandler, PointerEventData> s_end = static (h, e) => h.OnEndDrag(e);
    private static readonly Action<ISelectHandler, PointerEventData?> s_select = static (h, e) => h.OnSelect(e);
    private static readonly Action<IDeselectHandler, PointerEventData?> s_deselect = static (h, e) => h.OnDeselect(e);

    private readonly PointerEventData _pointer = new();
    private CanvasModule _canvases = null!;
    private GameObject? _selected;
    private bool _selecting;

    /// <summary>The engine's event system (adding the canvas module first), added on first use.</summary>
    public static EventSystem Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        CanvasModule.Of(engine);
        return engine.GetModule<EventSystem>() ?? engine.AddModule(new EventSystem());
    }

    /// <summary>Whether pointer events are sent.</summary>
    public bool SendPointerEvents { get; set; } = true;

    /// <summary>Screen pixels the pointer must travel from its press before a drag begins.</summary>
    public float PixelDragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>The selected object (set by selectables on press, by input fields on focus), or null.</summary>
    public GameObject? CurrentSelectedGameObject => _selected.Alive();

    /// <summary>The primary pointer's event data as of this frame.</summary>
    public PointerEventData Pointer => _pointer;

    /// <summary>True when the pointer is over a graphic that takes raycasts (as tested this frame).</summary>
    public bool IsPointerOverGameObject() => _pointer.CurrentRaycast.Alive() is not null;

    /// <summary>The topmost graphic under a screen point, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        var hits = _canvases.HitEntries;
        for (var i = hits.Count - 1; i >= 0; i--)
            if (Hits(hits[i], screenPoint)) return hits[i].Graphic;
        return null;
    }

    /// <summary>Every graphic under a screen point, topmost first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<Graphic> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        var hits = _canvases.HitEntries;
        for (var i = hits.Count - 1; i >= 0; i--)
            if (Hits(hits[i], screenPoint)) results.Add(hits[i].Graphic);
    }

    /// <summary>Moves the selection: the old object gets deselect, the new one select.</summary>
    public void SetSelectedGameObject(GameObject? go, PointerEventData? eventData = null)
    {
        if (_selecting)
        {
            Engine.Log.Warning($"Selecting '{go?.Name}' while a selection change is under way was ignored.");
            return;
        }
        var current = _selected.Alive();
        if (ReferenceEquals(current, go)) return;
        _selecting = true;
        try
        {
            ExecuteEvents.Execute(current, eventData, s_deselect);
            _selected = go;
            ExecuteEvents.Execute(go, eventData, s_select);
        }
        finally
        {
            _selecting = false;
        }
    }

    /// <inheritdoc />
    protected internal override void OnAttach() => _canvases = CanvasModule.Of(Engine);

    /// <inheritdoc />
    protected internal override void SampleInput()
    {
        _canvases.PrepareForInput();
        var input = Engine.Input;
        var p = _pointer;
        var pos = input.MousePosition;
        p.ResetUsed();
        p.Delta = pos - p.Position;
        p.Position = pos;
        p.Button = PointerButton.Left;
        if (!SendPointerEvents) return;

        var hit = Raycast(pos);
        p.CurrentRaycast = hit;
        var over = hit?.GameObject;
        if (input.GetMouseButtonDown(0)) Press(p, over);
        if (input.GetMouseButtonUp(0)) Release(p, over);
        EnterExit(p, over);
        if (input.GetMouseButton(0)) Drag(p);
    }

    private static bool Hits(in UiHitEntry e, Vector2 point)
    {
        var g = e.Graphic;
        if (g.IsDestroyed || !g.Enabled || !g.RaycastTarget || !g.GameObject.ActiveInHierarchy) return false;
        if (e.HasClip && !(point.X >= e.Clip.xMin && point.X <= e.Clip.xMax && point.Y >= e.Clip.yMin && point.Y <= e.Clip.yMax)) return false;
        return g.ContainsScreenPoint(point);
    }

    private void Press(PointerEventData p, GameObject? over)
    {
        p.EligibleForClick = true;
        p.Delta = Vector2.Zero;
        p.Dragging = false;
        p.UseDragThreshold = true;
        p.PressPosition = p.Position;
        p.PressTime = Engine.Time.UnscaledTime;

        if (ExecuteEvents.GetEventHandler<ISelectHandler>(over) != CurrentSelectedGameObject) SetSelectedGameObject(null, p);
        var pressed = ExecuteEvents.ExecuteHierarchy(over, p, s_down) ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        p.PointerPress = pressed;
        p.RawPointerPress = over;
        p.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (p.PointerDrag is not null) ExecuteEvents.Execute(p.PointerDrag, p, s_init);
    }

    private static void Release(PointerEventData p, GameObject? over)
    {
        var pressed = p.PointerPress;
        ExecuteEvents.Execute(pressed, p, s_up);
        var clickTarget = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (pressed is not null && ReferenceEquals(pressed, clickTarget) && p.EligibleForClick) ExecuteEvents.Execute(pressed, p, s_click);
        if (p.PointerDrag is not null && p.Dragging) ExecuteEvents.Execute(p.PointerDrag, p, s_end);
        p.EligibleForClick = false;
        p.PointerPress = null;
        p.RawPointerPress = null;
        p.PointerDrag = null;
        p.Dragging = false;
    }

    private void Drag(PointerEventData p)
    {
        var target = p.PointerDrag;
        if (target is null || !p.IsPointerMoving) return;
        if (!p.Dragging)
        {
            var threshold = PixelDragThreshold;
            if (p.UseDragThreshold && Vector2.DistanceSquared(p.PressPosition, p.Position) < threshold * threshold) return;
            ExecuteEvents.Execute(target, p, s_begin);
            p.Dragging = true;
        }
        if (!ReferenceEquals(p.PointerPress, target) && p.PointerPress is not null)
        {
            ExecuteEvents.Execute(p.PointerPress, p, s_up);
            p.EligibleForClick = false;
            p.PointerPress = null;
            p.RawPointerPress = null;
        }
        ExecuteEvents.Execute(target, p, s_drag);
    }

    private static void EnterExit(PointerEventData p, GameObject? over)
    {
        var old = p.PointerEnter;
        if (ReferenceEquals(old, over)) return;
        var common = CommonRoot(old, over);
        for (var t = old?.Transform; t is not null && !ReferenceEquals(t.GameObject, common); t = t.Parent)
            ExecuteEvents.Execute(t.GameObject, p, s_exit);
        p.PointerEnter = over;
        for (var t = over?.Transform; t is not null && !ReferenceEquals(t.GameObject, common); t = t.Parent)
            ExecuteEvents.Execute(t.GameObject, p, s_enter);
    }

    private static GameObject? CommonRoot(GameObject? a, GameObject? b)
    {
        if (a is null || b is null) return null;
        for (var x = a.Transform; x is not null; x = x.Parent)
            for (var y = b.Transform; y is not null; y = y.Parent)
                if (ReferenceEquals(x, y)) return x.GameObject;
        return null;
    }
}
