using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Rendering;
using Vorna.Platform.Textures;

namespace Vorna.Desktop.Rendering;

/// <summary>What a frame does with the cached picture of its still opaque meshes.</summary>
internal enum LayerAction
{
    /// <summary>No cache this frame: the pass is drawn whole, as without one.</summary>
    DrawAll,

    /// <summary>The cache is right: its colour and depth are copied in, and only the items outside it are drawn.</summary>
    Copy,

    /// <summary>The members changed: they are drawn into the cache first, then as for <see cref="Copy"/>.</summary>
    Rebuild,
}

/// <summary>
/// What the picture of a pass depends on besides its items: the area it is drawn in (size, lower left corner, and the
/// window's size), the rows left undrawn, the
/// camera's matrices and clear colour, and the light.
/// </summary>
internal readonly record struct LayerScene(
    int Width, int Height, int OriginX, int OriginY, int WindowWidth, int WindowHeight, int HiddenRows,
    Matrix4x4 View, Matrix4x4 Projection, Color Background,
    Vector3 LightDirection, Color LightColor, Color AmbientColor);

/// <summary>Everything a mesh item's pixels depend on, compared from one frame to the next.</summary>
internal readonly record struct LayerItem(
    Mesh? Mesh, int MeshVersion, Material Material, int MaterialVersion,
    Texture2D? Texture, int TextureVersion, int TextureWidth, int TextureHeight, FilterMode Filter, WrapMode Wrap,
    Matrix4x4 World, Color Tint)
{
    /// <summary>The state of a draw item now.</summary>
    public static LayerItem Of(DrawItem item)
    {
        var m = item.Material;
        var t = m.MainTexture;
        return new LayerItem(
            item.Mesh, item.Mesh?.Version ?? 0, m, m.Version,
            t, t?.Version ?? 0, t?.Width ?? 0, t?.Height ?? 0, t?.FilterMode ?? default, t?.WrapMode ?? default,
            item.World, item.Tint);
    }

    // Engine objects compare equal to null once destroyed; the items are told apart by reference only.
    public bool Equals(LayerItem o) =>
        ReferenceEquals(Mesh, o.Mesh) && MeshVersion == o.MeshVersion && ReferenceEquals(Material, o.Material) &&
        MaterialVersion == o.MaterialVersion && ReferenceEquals(Texture, o.Texture) && TextureVersion == o.TextureVersion &&
        TextureWidth == o.TextureWidth && TextureHeight == o.TextureHeight && Filter == o.Filter && Wrap == o.Wrap &&
        World.Equals(o.World) && Tint.Equals(o.Tint);

    public override int GetHashCode() => HashCode.Combine(MeshVersion, MaterialVersion, TextureVersion, World, Tint);
}

/// <summary>
/// Decides which opaque meshes of a frame's first pass are drawn from a cached picture (colour and depth) instead of
/// being shaded again, and when that picture is copied, rebuilt or dropped. It holds no GPU state.
/// </summary>
/// <remarks>
/// Each frame the window's first pass is given to <see cref="Plan"/>; <see cref="InLayer"/> then tells which of its
/// opaque items the cache holds. A frame that cannot use the cache calls <see cref="Drop"/> instead.
/// An item is known by its renderer and its place among that renderer's items (a renderer with several materials
/// gives several). It joins the cache once it has drawn the same for <see cref="SettleFrames"/> frames in a row, so a
/// piece that moves now and then does not rebuild the cache every frame; any change takes it out at once, and each
/// time a member is taken out it waits twice as long to join again (up to <see cref="LongestSettleFrames"/>), so a
/// pet that pauses and moves again costs few rebuilds. A changed
/// scene (camera, area, hidden rows, light) forgets every item, so nothing is cached until the view has been still for
/// as long. The cache is rebuilt whenever its members differ from those of the last picture, in members or order.
/// </remarks>
internal sealed class OpaqueLayerCache
{
    /// <summary>Frames an item must draw unchanged before it joins the cache.</summary>
    public const int SettleFrames = 30;

    /// <summary>The longest wait of a member that keeps leaving the cache before it may join again.</summary>
    public const int LongestSettleFrames = 8 * SettleFrames;

    // Room for the items of a busy room, made up front so that the first rooms do not grow the collections.
    private const int ExpectedItems = 256;

    private readonly Dictionary<(object Owner, int Slot), Entry> _entries = new(ExpectedItems, KeyComparer.Instance);
    private readonly Stack<Entry> _spare = new(ExpectedItems);
    private readonly List<(object Owner, int Slot)> _gone = new(ExpectedItems);
    private readonly List<(object Owner, int Slot)> _cached = new(ExpectedItems);
    private readonly List<(object Owner, int Slot)> _wanted = new(ExpectedItems);
    private readonly List<bool> _inLayer = new(ExpectedItems);
    private LayerScene _scene;
    private bool _hasScene, _valid;
    private int _frame;

    /// <summary>True while the cache holds the picture of its members (after a rebuild, until a change).</summary>
    public bool Valid => _valid;

    /// <summary>How many items the cache holds.</summary>
    public int Count => _valid ? _cached.Count : 0;

    /// <summary>How many items are followed from frame to frame.</summary>
    public int Tracked => _entries.Count;

    /// <summary>
    /// Plans the cache for a frame's first pass drawn in <paramref name="scene"/>: only a pass that clears its whole
    /// area to a colour, with rows left to draw, keeps a cache; its opaque meshes are observed, every other item is
    /// left out. <see cref="InLayer"/> then answers by the index of the pass's items.
    /// </summary>
    public LayerAction Plan(CameraPass pass, in LayerScene scene)
    {
        ArgumentNullException.ThrowIfNull(pass);
        var view = pass.View;
        if (!DrawArea.ClearsWhole(view.ClearFlags, view.ViewportRect, scene.Width, scene.Height) || scene.HiddenRows >= scene.Height)
        {
            Drop();
            return LayerAction.DrawAll;
        }
        Begin(scene);
        var items = pass.Items;
        for (var i = 0; i < pass.OpaqueCount; i++)
        {
            var item = items[i];
            if (item.Kind == DrawKind.Mesh && item.Mesh is not null && !item.Transparent) Observe(item.Renderer, LayerItem.Of(item));
            else Skip();
        }
        return Decide();
    }

    /// <summary>Starts a frame whose first pass has the given scene; a different scene from the last forgets all.</summary>
    private void Begin(in LayerScene scene)
    {
        _frame++;
        _inLayer.Clear();
        _wanted.Clear();
        if (_hasScene && scene == _scene) return;
        (_scene, _hasScene) = (scene, true);
        Forget();
    }

    /// <summary>
    /// Records the next opaque mesh item of the pass (call in drawing order); <paramref name="owner"/> is the renderer
    /// that drew it. Returns whether it has been still long enough to be cached.
    /// </summary>
    private bool Observe(object owner, in LayerItem item)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var slot = 0;
        Entry? entry;
        while (_entries.TryGetValue((owner, slot), out entry) && entry.Seen == _frame) slot++;
        if (entry is null)
        {
            entry = _spare.Count > 0 ? _spare.Pop() : new Entry();
            entry.Still = 0;
            entry.Wait = SettleFrames;
            entry.Item = item;
            _entries.Add((owner, slot), entry);
        }
        else if (entry.Item == item) entry.Still++;
        else
        {
            if (entry.Still >= entry.Wait) entry.Wait = Math.Min(2 * entry.Wait, LongestSettleFrames);
            entry.Item = item;
            entry.Still = 0;
        }
        entry.Seen = _frame;
        var settled = entry.Still >= entry.Wait;
        _inLayer.Add(settled);
        if (settled) _wanted.Add((owner, slot));
        return settled;
    }

    /// <summary>Records the next opaque item of the pass as one the cache never holds (not a mesh).</summary>
    private void Skip() => _inLayer.Add(false);

    /// <summary>Ends the observing: forgets items that did not draw, and says what the frame does with the cache.</summary>
    private LayerAction Decide()
    {
        foreach (var (key, entry) in _entries)
            if (entry.Seen != _frame) _gone.Add(key);
        foreach (var key in _gone)
        {
            _spare.Push(_entries[key]);
            _entries.Remove(key);
        }
        _gone.Clear();

        if (_wanted.Count == 0)
        {
            _valid = false;
            return LayerAction.DrawAll;
        }
        if (_valid && SameMembers()) return LayerAction.Copy;
        _cached.Clear();
        _cached.AddRange(_wanted);
        _valid = true;
        return LayerAction.Rebuild;
    }

    /// <summary>Whether the <paramref name="index"/>th item observed this frame is drawn from the cache.</summary>
    public bool InLayer(int index) => _valid && index < _inLayer.Count && _inLayer[index];

    /// <summary>Forgets the cache and every item (a frame drawn without it, or a cache that could not be made).</summary>
    public void Drop()
    {
        _hasScene = false;
        _inLayer.Clear();
        Forget();
    }

    private bool SameMembers()
    {
        if (_wanted.Count != _cached.Count) return false;
        for (var i = 0; i < _wanted.Count; i++)
            if (!ReferenceEquals(_wanted[i].Owner, _cached[i].Owner) || _wanted[i].Slot != _cached[i].Slot) return false;
        return true;
    }

    private void Forget()
    {
        foreach (var entry in _entries.Values) _spare.Push(entry);
        _entries.Clear();
        _cached.Clear();
        _valid = false;
    }

    private sealed class KeyComparer : IEqualityComparer<(object Owner, int Slot)>
    {
        public static readonly KeyComparer Instance = new();

        public bool Equals((object Owner, int Slot) a, (object Owner, int Slot) b) => ReferenceEquals(a.Owner, b.Owner) && a.Slot == b.Slot;

        public int GetHashCode((object Owner, int Slot) key) => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(key.Owner) * 31 + key.Slot;
    }

    private sealed class Entry
    {
        public LayerItem Item;
        public int Still, Wait, Seen;
    }
}
