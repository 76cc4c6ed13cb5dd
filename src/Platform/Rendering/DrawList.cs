namespace Vorna.Platform.Rendering;

/// <summary>
/// The frame's drawing, in order: one pass per enabled camera by depth, then the overlays (the interface canvas).
/// </summary>
/// <remarks>
/// Rules: the render module rebuilds this object in place at frame phase 6 (passes and items come from pools, so a
/// steady frame allocates nothing); read it after the frame's step and before the next. Cameras of equal depth keep
/// their hierarchy order. <see cref="Overlays"/> holds whatever other modules registered with
/// <see cref="RenderModule.AddOverlay"/> (the interface module adds its canvas list), in their order; the desktop
/// draws them over every camera pass, each with the renderer that knows its type.
/// </remarks>
public sealed class DrawList
{
    private readonly List<CameraPass> _passes = [];
    private readonly List<CameraPass> _passPool = [];
    private readonly List<DrawItem> _itemPool = [];
    private int _itemsUsed;

    internal readonly List<object> OverlayList = [];

    internal DrawList()
    {
    }

    /// <summary>The frame number the list was built in (0 before the first build).</summary>
    public int Frame { get; internal set; }

    /// <summary>The camera passes in drawing order.</summary>
    public IReadOnlyList<CameraPass> Passes => _passes;

    /// <summary>What is drawn over the world, in order.</summary>
    public IReadOnlyList<object> Overlays => OverlayList;

    /// <summary>Every item of every pass, for tests and tools (allocates an enumerator).</summary>
    public IEnumerable<DrawItem> AllItems => _passes.SelectMany(p => p.ItemList);

    internal void Begin(int frame)
    {
        Frame = frame;
        for (var i = 0; i < _itemsUsed; i++) _itemPool[i].Reset();
        _itemsUsed = 0;
        foreach (var p in _passes) p.ItemList.Clear();
        _passes.Clear();
    }

    internal CameraPass AddPass(Camera camera, in CameraView view)
    {
        var index = _passes.Count;
        if (index == _passPool.Count) _passPool.Add(new CameraPass());
        var pass = _passPool[index];
        pass.Camera = camera;
        pass.View = view;
        pass.OpaqueCount = 0;
        _passes.Add(pass);
        return pass;
    }

    internal DrawItem RentItem()
    {
        if (_itemsUsed == _itemPool.Count) _itemPool.Add(new DrawItem());
        return _itemPool[_itemsUsed++];
    }
}
