namespace Vorna.Platform.UI;

/// <summary>
/// The root of a tree of interface objects drawn in screen space on top of the scene.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>A canvas needs a <see cref="RectTransform"/> on its object (make it with <see cref="UiObject.CreateCanvas"/>).
/// A canvas whose object has no rectangle parent is a root canvas: its rectangle covers the screen in canvas units
/// (screen pixels divided by <see cref="ScaleFactor"/>). A canvas below another canvas's rectangles is laid out, drawn
/// and hit-tested as part of that canvas.</item>
/// <item>Root canvases draw in ascending <see cref="SortOrder"/>, equal orders in the order the canvases were made;
/// the pointer tests them the other way round, topmost first.</item>
/// <item>The scale factor comes from an enabled <see cref="CanvasScaler"/> on the same object, or else from
/// <see cref="ConstantScaleFactor"/>.</item>
/// <item>Adding a canvas to an engine adds the interface modules (<see cref="CanvasModule"/>, <see cref="EventSystem"/>).</item>
/// </list>
/// </remarks>
public sealed class Canvas : Behaviour
{
    private int _sortOrder;

    /// <summary>Draw order among root canvases: higher draws later, on top.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set => _sortOrder = value;
    }

    /// <summary>The scale factor used when there is no enabled <see cref="CanvasScaler"/>.</summary>
    public float ConstantScaleFactor { get; set; } = 1f;

    /// <summary>Sprite pixels per canvas unit at native size (sprites of 100 pixels per unit show one pixel per unit).</summary>
    public float ReferencePixelsPerUnit { get; set; } = 100f;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var scaler = GameObject.GetComponent<CanvasScaler>();
            var s = scaler is { Enabled: true } ? scaler.ComputeScaleFactor(GameObject.Engine.Screen) : ConstantScaleFactor;
            return s > 1e-6f && float.IsFinite(s) ? s : 1f;
        }
    }

    /// <summary>True when no rectangle lies above this canvas.</summary>
    public bool IsRootCanvas => Transform.Parent is not UI.RectTransform;

    /// <summary>The root canvas this canvas belongs to (itself when it is one).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t is UI.RectTransform; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } c) root = c;
            return root;
        }
    }

    /// <summary>The canvas's rectangle transform.</summary>
    public RectTransform RectTransform => (UI.RectTransform)Transform;

    /// <summary>Lays out every canvas of the current engine now.</summary>
    public static void ForceUpdateCanvases() => CanvasModule.Of(Engine.Current).UpdateLayout();

    internal long CreationIndex { get; private set; }

    /// <inheritdoc />
    protected internal override void OnAttached()
    {
        if (Transform is not UI.RectTransform rt)
            throw new InvalidOperationException($"Canvas on '{Name}' needs a RectTransform; create the object with UiObject.CreateCanvas or new GameObject(name, _ => new RectTransform()).");
        rt.DrivingCanvas = this;
        EventSystem.Of(GameObject.Engine);
        CreationIndex = CanvasModule.Of(GameObject.Engine).Register(this);
    }

    internal override void OnComponentDestroyed()
    {
        if (Transform is UI.RectTransform rt && ReferenceEquals(rt.DrivingCanvas, this)) rt.DrivingCanvas = null;
        GameObject.Engine.GetModule<CanvasModule>()?.Unregister(this);
    }
}
