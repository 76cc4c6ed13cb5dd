namespace Vorna.Platform.Rendering;

/// <summary>
/// Builds the frame's <see cref="DrawList"/> and advances what renderers simulate (particles, trails).
/// </summary>
/// <remarks>
/// Order of work in a frame:
/// <list type="number">
/// <item>Phase 5 (<see cref="Animate"/>, before the late updates): particle systems simulate and trails record their
/// object's position and age out old points, on the frame's scaled time (nothing moves at time scale 0).</item>
/// <item>Phase 6 (<see cref="Render"/>, after the late updates): the loaded scenes are walked depth first; every
/// enabled camera on an active object gets a pass, in camera depth order (ties in hierarchy order); each pass takes
/// the enabled renderers of active objects whose layer is in the camera's culling mask and whose bounds touch the
/// view volume, and sorts them as <see cref="CameraPass"/> describes. A trail's newest point is its object's
/// position at this moment, so a camera that follows in a late update sees no lag.</item>
/// </list>
/// The module owns the engine's sorting layers (<see cref="SortingLayers"/>), its default materials and the
/// overlays. Renderers add the module to their engine when they are attached if it is not there yet; the desktop
/// adds it at start-up. A steady frame allocates nothing.
/// </remarks>
public sealed class RenderModule : EngineModule
{
    private readonly List<Renderer> _renderers = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<string> _layerNames = [SortingLayers.Default];
    private readonly Dictionary<string, int> _layerIndex = new(StringComparer.Ordinal) { [SortingLayers.Default] = 0 };
    private readonly Material?[] _defaults = new Material?[Enum.GetValues<ShaderKind>().Length];
    private readonly List<(object Overlay, int Order)> _overlays = [];
    private readonly DrawListBuilder _builder;

    /// <summary>Makes a module with an empty draw list.</summary>
    public RenderModule() => _builder = new DrawListBuilder(DrawList);

    /// <summary>The engine's render module, added on first use.</summary>
    public static RenderModule Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.GetModule<RenderModule>() ?? engine.AddModule(new RenderModule());
    }

    /// <summary>The draw list of the last frame.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>Counts the built draw lists; renderers shown in the last one carry this stamp.</summary>
    internal int RenderStamp { get; private set; }

    /// <summary>The sorting layer names in drawing order, "Default" first.</summary>
    public IReadOnlyList<string> SortingLayerNames => _layerNames;

    /// <summary>Adds a sorting layer after the existing ones (or finds it) and returns its place.</summary>
    public int RegisterSortingLayer(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A sorting layer needs a name.", nameof(name));
        if (_layerIndex.TryGetValue(name, out var index)) return index;
        _layerNames.Add(name);
        _layerIndex[name] = _layerNames.Count - 1;
        return _layerNames.Count - 1;
    }

    /// <summary>The place of a sorting layer, or -1 when unknown.</summary>
    public int SortingLayerIndex(string name) => name is not null && _layerIndex.TryGetValue(name, out var i) ? i : -1;

    /// <summary>The engine's default material of a shader kind, shared by every renderer that was given no other.</summary>
    public Material DefaultMaterial(ShaderKind kind) => _defaults[(int)kind] ??= new Material("Default-" + kind, kind);

    /// <summary>Registers something drawn over the world (the interface canvas); lower orders draw first.</summary>
    public void AddOverlay(object overlay, int order = 0)
    {
        ArgumentNullException.ThrowIfNull(overlay);
        foreach (var (o, _) in _overlays)
            if (ReferenceEquals(o, overlay)) throw new InvalidOperationException($"Overlay {overlay} was added twice.");
        var at = _overlays.Count;
        while (at > 0 && _overlays[at - 1].Order > order) at--;
        _overlays.Insert(at, (overlay, order));
        DrawList.OverlayList.Insert(at, overlay);
    }

    /// <summary>Removes an overlay; false when it was not registered.</summary>
    public bool RemoveOverlay(object overlay)
    {
        for (var i = 0; i < _overlays.Count; i++)
        {
            if (!ReferenceEquals(_overlays[i].Overlay, overlay)) continue;
            _overlays.RemoveAt(i);
            DrawList.OverlayList.RemoveAt(i);
            return true;
        }
        return false;
    }

    /// <summary>Frame phase 5: particles simulate and trails record on scaled time.</summary>
    protected internal override void Animate()
    {
        Gather();
        var time = Engine.Time;
        foreach (var r in _renderers) r.Advance(time.DeltaTime, time.TimeAsDouble);
    }

    /// <summary>Frame phase 6: builds the draw list.</summary>
    protected internal override void Render()
    {
        Gather();
        RenderStamp++;
        DrawList.Begin(Engine.Time.FrameCount);
        foreach (var r in _renderers)
        {
            r.FrameHasBounds = r.Enabled && r.TryGetWorldBounds(out r.FrameBounds);
        }
        foreach (var camera in _cameras)
        {
            var view = new CameraView(camera);
            var pass = DrawList.AddPass(camera, view);
            _builder.BeginPass(pass);
            foreach (var r in _renderers)
            {
                if (!r.FrameHasBounds || !view.DrawsLayer(r.GameObject.Layer) || !view.Overlaps(r.FrameBounds)) continue;
                r.VisibleStamp = RenderStamp;
                var layer = SortingLayerIndex(r.SortingLayerName);
                _builder.BeginRenderer(r, layer < 0 ? 0 : layer);
                r.AddItems(_builder);
            }
            _builder.FinishPass();
        }
    }

    // Collects renderers and enabled cameras of active objects, depth first over the active scene, then the kept one.
    private void Gather()
    {
        _renderers.Clear();
        _cameras.Clear();
        GatherScene(Engine.Scenes.ActiveScene.Roots);
        GatherScene(Engine.Scenes.KeptScene.Roots);
        // Insertion sort: stable, so cameras of equal depth keep their hierarchy order, and no allocation.
        for (var i = 1; i < _cameras.Count; i++)
        {
            var c = _cameras[i];
            var j = i - 1;
            while (j >= 0 && _cameras[j].Depth > c.Depth)
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }
            _cameras[j + 1] = c;
        }
    }

    private void GatherScene(List<GameObject> roots)
    {
        for (var i = 0; i < roots.Count; i++) GatherObject(roots[i]);
    }

    private void GatherObject(GameObject go)
    {
        if (!go.ActiveInHierarchy || go.IsDestroyed) return;
        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (c is Renderer r)
            {
                _renderers.Add(r);
            }
            else if (c is Camera { Enabled: true } camera)
            {
                _cameras.Add(camera);
            }
        }
        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) GatherObject(children[i].GameObject);
    }
}
