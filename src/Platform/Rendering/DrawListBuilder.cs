/*
 * Collects one camera's draw items and puts them in drawing order. BeginPass comes first, because
 * Add measures depth with the view copied there; BeginRenderer then sets the renderer and layer
 * that Add stamps on items until its next call. FinishPass sorts the pass's own list in place and
 * counts its opaque items.
 */
using System.Numerics;

namespace Vorna.Platform.Rendering;

/// <summary>
/// Fills one camera pass: renderers add their items through <see cref="Add"/>, then <see cref="FinishPass"/> puts
/// them in drawing order (see <see cref="CameraPass"/>).
/// </summary>
internal sealed class DrawListBuilder(DrawList list)
{
    private static readonly Comparison<DrawItem> s_order = Compare;

    private CameraPass _pass = null!;
    private Renderer _renderer = null!;
    private int _layer;

    /// <summary>The view of the pass being filled.</summary>
    public CameraView View { get; private set; }

    public void BeginPass(CameraPass pass)
    {
        _pass = pass;
        View = pass.View;
    }

    public void BeginRenderer(Renderer renderer, int sortingLayer)
    {
        _renderer = renderer;
        _layer = sortingLayer;
    }

    /// <summary>Adds an item of the current renderer with the common values filled in.</summary>
    public DrawItem Add(DrawKind kind, Material material, in Matrix4x4 world, bool transparent, Color tint)
    {
        var item = list.RentItem();
        item.Kind = kind;
        item.Renderer = _renderer;
        item.World = world;
        item.Material = material;
        item.Transparent = transparent;
        item.Tint = tint;
        item.SortingLayer = _layer;
        item.SortingOrder = _renderer.SortingOrder;
        var bounds = _renderer.FrameBounds;
        item.Depth = View.DepthOf(bounds.center);
        // Projects the box's extents onto the forward axis: forward (0.6, 0, 0.8) with extents (1,
        // 1, 1) puts the farthest corner 1.4 beyond the centre.
        item.FarDepth = item.Depth + Vector3.Dot(Vector3.Abs(View.Forward), bounds.extents);
        // Taken before the add, so it is the insertion index; List.Sort is unstable, and Compare
        // needs this to settle ties.
        item.Sequence = _pass.ItemList.Count;
        _pass.ItemList.Add(item);
        return item;
    }

    public void FinishPass()
    {
        var items = _pass.ItemList;
        items.Sort(s_order);
        // Compare puts opaque items first, so the count ends at the first transparent one.
        var opaque = 0;
        while (opaque < items.Count && !items[opaque].Transparent) opaque++;
        _pass.OpaqueCount = opaque;
    }

    private static int Compare(DrawItem a, DrawItem b)
    {
        if (a.Transparent != b.Transparent) return a.Transparent ? 1 : -1;
        int c;
        if (!a.Transparent)
        {
            c = a.FarDepth.CompareTo(b.FarDepth);
            if (c != 0) return c;
            c = a.Depth.CompareTo(b.Depth);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        }
        c = a.Material.RenderQueue.CompareTo(b.Material.RenderQueue);
        if (c != 0) return c;
        c = a.SortingLayer.CompareTo(b.SortingLayer);
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0) return c;
        // Operands are swapped for farthest first: a at 9 and b at 4 compare negative, so a draws
        // before b.
        c = b.Depth.CompareTo(a.Depth);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }
}
