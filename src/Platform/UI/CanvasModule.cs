using Vorna.Platform.Scenes;

namespace Vorna.Platform.UI;

/// <summary>
/// The engine's interface canvases: their layout, the graphics the pointer can hit and the draw list.
/// </summary>
/// <remarks>
/// Layout timing: every canvas of a scene is laid out (rectangles and layout groups, active or not) when the scene
/// has been built, before any wake or start; then again in each frame's input phase (before the event system reads
/// the pointer, and before the frame's starts) and in the render phase, for active objects. Rectangles whose inputs
/// did not change cost one comparison. A screen resize lays out at once. Between passes, reading a rectangle brings
/// it up to date by itself. <see cref="DrawItems"/> is rebuilt in the render phase (frame phase 6), in draw order:
/// root canvases by sort order (then creation order), each depth first in hierarchy order; its list is reused.
/// </remarks>
public sealed class CanvasModule : EngineModule
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _ordered = [];
    private readonly CanvasWalker _walker = new();
    private long _sequence;
    private int _preparedFrame = -1;

    /// <summary>The engine's canvas module, added on first use.</summary>
    public static CanvasModule Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.GetModule<CanvasModule>() ?? engine.AddModule(new CanvasModule());
    }

    /// <summary>Every canvas of the engine, root or not, in creation order.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The graphics drawn in the last render pass (or the last <see cref="Collect"/>), in draw order.</summary>
    public IReadOnlyList<UiDrawItem> DrawItems => _walker.DrawItems;

    /// <summary>The pointer targets of the last pass, bottom first.</summary>
    internal IReadOnlyList<UiHitEntry> HitEntries => _walker.Hits;

    /// <summary>Lays out every canvas now (active objects).</summary>
    public void UpdateLayout()
    {
        Order();
        foreach (var c in _ordered) _walker.Walk(c, CanvasWalker.Mode.Layout);
    }

    /// <summary>Lays out and rebuilds the draw list now, and returns it.</summary>
    public IReadOnlyList<UiDrawItem> Collect()
    {
        Order();
        _walker.BeginOutput(draw: true);
        foreach (var c in _ordered) _walker.Walk(c, CanvasWalker.Mode.Draw);
        return _walker.DrawItems;
    }

    /// <summary>Brings layout and pointer targets up to date once per frame (the event system calls this).</summary>
    internal void PrepareForInput()
    {
        var frame = Engine.Time.FrameCount;
        if (frame == _preparedFrame) return;
        _preparedFrame = frame;
        Order();
        _walker.BeginOutput(draw: false);
        foreach (var c in _ordered) _walker.Walk(c, CanvasWalker.Mode.Hits);
    }

    internal long Register(Canvas canvas)
    {
        _canvases.Add(canvas);
        return ++_sequence;
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <inheritdoc />
    protected internal override void OnAttach()
    {
        // The canvas is the frame draw list's overlay: drawn after every camera pass.
        Rendering.RenderModule.Of(Engine).AddOverlay(this);
        Engine.Scenes.SceneBuilt += OnSceneBuilt;
        Engine.Screen.Resized += UpdateLayout;
    }

    /// <inheritdoc />
    protected internal override void Render() => Collect();

    /// <inheritdoc />
    protected internal override void Shutdown()
    {
        Engine.Scenes.SceneBuilt -= OnSceneBuilt;
        Engine.Screen.Resized -= UpdateLayout;
    }

    private void OnSceneBuilt(Scene scene)
    {
        Order();
        foreach (var c in _ordered)
            if (ReferenceEquals(c.GameObject.Scene, scene)) _walker.Walk(c, CanvasWalker.Mode.Build);
    }

    private void Order()
    {
        _ordered.Clear();
        foreach (var c in _canvases)
        {
            if (c.IsDestroyed || !c.IsRootCanvas) continue;
            // Insertion keeps creation order among equal sort orders.
            var i = _ordered.Count;
            while (i > 0 && Compare(_ordered[i - 1], c) > 0) i--;
            _ordered.Insert(i, c);
        }
    }

    private static int Compare(Canvas a, Canvas b)
    {
        var c = a.SortOrder.CompareTo(b.SortOrder);
        return c != 0 ? c : a.CreationIndex.CompareTo(b.CreationIndex);
    }
}
